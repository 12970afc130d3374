namespace Stonemark;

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

/// <summary>The tutorial's pointing hand.</summary>
public sealed class FTUEHand : Component
{
    public void ShowHand(FTUEHandState state)
    {
        if (Scene.FindAll<FTUEHandAnchor>(includeInactive: true).Find(anchor => anchor.state == state) is { } found)
        {
            SceneObject.SetParent(found.SceneObject);
        }

        SceneObject.SetActive(true);
    }

    public void HideHand() => SceneObject.SetActive(false);
}
