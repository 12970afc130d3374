namespace Stonemark;

/// <summary>What the tutorial's hand can point at.</summary>
public enum FTUEHandState
{
    BuyUnit,
    UpgradeView,
    ManaUpgrade,
    BattleView,
    PlayBattle,
    Ascension,
    GachaView,
    PurchasePotions,
    ClaimPotions,
    HomeView,
    DailyRewardPopup,
    DailyReward,
}

/// <summary>The tutorial's pointing hand. As a child of its anchor it moves, grows and vanishes with the control.</summary>
public sealed class FTUEHand : Component
{
    public Transform? buyUnitViewTransform;
    public Transform? upgradeViewTransform;
    public Transform? upgradeManaButtonTransform;
    public Transform? battleViewTransform;
    public Transform? playBattleButtonTransform;
    public Transform? ascensionButtonTransform;
    public Transform? gachaViewButtonTransform;
    public Transform? PurchasePotionsButtonTransform;
    public Transform? claimPotionsButtonTransform;
    public Transform? homeViewButtonTransform;
    public Transform? dailyRewardPopupButtonTransform;
    public Transform? dailyRewardButtonTransform;

    public void ShowHand(FTUEHandState state)
    {
        UpdateParent(state);
        SceneObject.SetActive(true);
    }

    public void HideHand() => SceneObject.SetActive(false);

    /// <summary>Leaves the hand where it is when nothing anchors the state.</summary>
    public void UpdateParent(FTUEHandState state)
    {
        if (AnchorOf(state) is { } anchor)
        {
            SceneObject.SetParent(anchor.SceneObject);
        }
    }

    private Transform? AnchorOf(FTUEHandState state) => state switch
    {
        FTUEHandState.BuyUnit => buyUnitViewTransform,
        FTUEHandState.UpgradeView => upgradeViewTransform,
        FTUEHandState.ManaUpgrade => upgradeManaButtonTransform,
        FTUEHandState.BattleView => battleViewTransform,
        FTUEHandState.PlayBattle => playBattleButtonTransform,
        FTUEHandState.Ascension => ascensionButtonTransform,
        FTUEHandState.GachaView => gachaViewButtonTransform,
        FTUEHandState.PurchasePotions => PurchasePotionsButtonTransform,
        FTUEHandState.ClaimPotions => claimPotionsButtonTransform,
        FTUEHandState.HomeView => homeViewButtonTransform,
        FTUEHandState.DailyRewardPopup => dailyRewardPopupButtonTransform,
        FTUEHandState.DailyReward => dailyRewardButtonTransform,
        _ => null,
    };
}
