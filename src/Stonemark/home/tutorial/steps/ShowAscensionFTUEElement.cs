/*
 * Waits for a battle, then leads to the upgrade screen and stays until the player changes its
 * view. The hasPlayed flag gates only the home battle screen; reaching the upgrade screen locks
 * its buttons and points onward either way. Deinit lifts those locks.
 */
namespace Stonemark;

/// <summary>After the next battle, leads to the evolutions tab of the upgrade screen.</summary>
public sealed class ShowAscensionFTUEElement : MenuLockingFTUEElement
{
    private bool hasPlayed;

    private static UIEvent<bool>[] UpgradesTab =>
    [
        UIEvents.OnUpgradeButtonInteractable,
        UIEvents.OnManaIncreaseButtonInteractable,
        UIEvents.OnHealthIncreaseButtonInteractable,
        UIEvents.OnBuyUnitButtonsInteractable,
    ];

    public override void Init(bool first)
    {
        GoHomeOrSavePlace(first);
        WatchRoute(HandleRoute);
        Subscriptions.Add(UIEvents.OnUpgradeChangeView, OnChangeView);
        // A step that comes first skips the wait for a battle; otherwise only the Game route sets
        // this.
        hasPlayed = first;
    }

    public override void Deinit()
    {
        base.Deinit();
        Unlock(UpgradesTab);
    }

    private void HandleRoute(ERoute route)
    {
        switch (route)
        {
            case ERoute.HomeBattle when hasPlayed:
                LockHomeBattleScreen();
                LeadTo(ERoute.HomeUpgrade, FTUEHandState.UpgradeView);
                break;
            case ERoute.HomeUpgrade:
                Lock(UpgradesTab);
                PointAt(FTUEHandState.Ascension);
                break;
            case ERoute.Game:
                hasPlayed = true;
                break;
        }
    }

    /// <summary>
    /// The view's name is ignored: any change of view completes the step.
    /// </summary>
    private void OnChangeView(string _) => ElementCompleted();
}
