namespace Stonemark;

/// <summary>Leads to the upgrade screen, and has the player buy mana production for as long as the coins last.</summary>
public sealed class IncreaseManaFTUEElement : MenuLockingFTUEElement
{
    private bool validNavigationChange;

    private static bool CanAffordNextUpgrade
    {
        get
        {
            var player = GameDataStore.GetGameData().Value;
            return player.Coins >= GameManager.Data.GetManaUpgradeById(player.Upgrades.ManaUpgrade + 1)?.Cost;
        }
    }

    public override void Init(bool first)
    {
        if (first)
        {
            RouterManager.NavigateTo(ERoute.HomeBattle);
        }

        // After a poor first battle the step begins as the second one starts, with the home screen still on show.
        validNavigationChange = ConditionalPlayBattleFTUEElement.LastBattleEarnedEnough || ActiveRoute != ERoute.HomeBattle;
        WatchRoute(HandleRoute);
        Subscriptions.Add(GameDataEvents.OnManaUpgrade, OnManaUpgrade);
    }

    private void HandleRoute(ERoute route)
    {
        switch (route)
        {
            case ERoute.Game:
                UIEvents.OnHidePauseButton.Invoke();
                break;
            case ERoute.HomeUpgrade:
                AskForUpgrade();
                break;
            case ERoute.HomeBattle when validNavigationChange:
                LockHomeBattleScreen();
                GameDataStore.SetFTUEIndex();
                LeadTo(ERoute.HomeUpgrade, FTUEHandState.UpgradeView);
                break;
        }

        validNavigationChange = true;
    }

    private void OnManaUpgrade(ManaUpgradeData _) => AskForUpgrade();

    private void AskForUpgrade()
    {
        HideHand();
        if (!CanAffordNextUpgrade)
        {
            Completed();
            return;
        }

        // Every purchase redraws the screen and lifts these locks, and coins spent elsewhere would leave no way on.
        Lock(
            UIEvents.OnAscensionButtonInteractable,
            UIEvents.OnHealthIncreaseButtonInteractable,
            UIEvents.OnBuyUnitButtonsInteractable);
        PointAt(FTUEHandState.ManaUpgrade);
    }
}
