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

/// <summary>Marks the place where the fingertip of the tutorial's hand rests for one state.</summary>
public sealed class FTUEHandAnchor : Component
{
    public required FTUEHandState state;
}

/// <summary>The tutorial's pointing hand. As a child of its anchor it moves, grows and vanishes with the control.</summary>
public sealed class FTUEHand : Component
{
    public void ShowHand(FTUEHandState state)
    {
        UpdateParent(state);
        SceneObject.SetActive(true);
    }

    public void HideHand() => SceneObject.SetActive(false);

    /// <summary>Leaves the hand where it is when nothing anchors the state.</summary>
    public void UpdateParent(FTUEHandState state)
    {
        if (Scene.FindAll<FTUEHandAnchor>(includeInactive: true).Find(anchor => anchor.state == state) is { } found)
        {
            SceneObject.SetParent(found.SceneObject);
        }
    }
}
