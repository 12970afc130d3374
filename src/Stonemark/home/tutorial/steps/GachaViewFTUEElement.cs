/*
 * Completes once the potion screen is reached, whichever home screen the player comes from. Each
 * route is handled as it arrives: the battle and upgrade screens get their own locks and a lead
 * onward, so a detour through upgrades still ends at the potions.
 */
namespace Stonemark;

/// <summary>Leads to the potion screen.</summary>
public sealed class GachaViewFTUEElement : MenuLockingFTUEElement
{
    public override void Init(bool first)
    {
        GoHomeOrSavePlace(first);
        WatchRoute(HandleRoute);
    }

    private void HandleRoute(ERoute route)
    {
        switch (route)
        {
            case ERoute.HomeGacha:
                ElementCompleted();
                break;
            case ERoute.HomeUpgrade:
                // These belong to the upgrade screen; the battle screen's branch uses
                // LockHomeBattleScreen instead.
                Lock(
                    UIEvents.OnUpgradeButtonInteractable,
                    UIEvents.OnAscensionButtonInteractable,
                    UIEvents.OnManaIncreaseButtonInteractable,
                    UIEvents.OnHealthIncreaseButtonInteractable,
                    UIEvents.OnBuyUnitButtonsInteractable,
                    UIEvents.OnAscensionInfoButtonInteractable);
                LeadTo(ERoute.HomeGacha, FTUEHandState.GachaView);
                break;
            case ERoute.HomeBattle:
                LockHomeBattleScreen();
                LeadTo(ERoute.HomeGacha, FTUEHandState.GachaView);
                break;
        }
    }
}
