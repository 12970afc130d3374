namespace Stonemark.Scenes;

/// <summary>Marks the place where the fingertip of the tutorial's hand rests for one state.</summary>
public sealed class FTUEHandAnchor : Component
{
    public required FTUEHandState state;
}

/// <summary>The tutorial's hand, and the places that it points at.</summary>
public static class HandScene
{
    private const float Size = 124;
    private const float TiltDegrees = 24;

    /// <summary>Where the fingertip lies in the art, as a fraction of its size from the lower left.</summary>
    private static readonly Vector2 Fingertip = new(0.4f, 0.95f);

    /// <param name="screens">Between them they hold one target for each state of the hand.</param>
    public static SceneObject Build(SceneObject[] screens, out FTUEHand hand)
    {
        var targets = screens.SelectMany(screen => screen.FindAllBelow<FTUEHandAnchor>(includeInactive: true))
            .ToDictionary(anchor => anchor.state, anchor => anchor.Transform);
        hand = new FTUEHand
        {
            buyUnitViewTransform = targets[FTUEHandState.BuyUnit],
            upgradeViewTransform = targets[FTUEHandState.UpgradeView],
            upgradeManaButtonTransform = targets[FTUEHandState.ManaUpgrade],
            battleViewTransform = targets[FTUEHandState.BattleView],
            playBattleButtonTransform = targets[FTUEHandState.PlayBattle],
            ascensionButtonTransform = targets[FTUEHandState.Ascension],
            gachaViewButtonTransform = targets[FTUEHandState.GachaView],
            PurchasePotionsButtonTransform = targets[FTUEHandState.PurchasePotions],
            claimPotionsButtonTransform = targets[FTUEHandState.ClaimPotions],
            homeViewButtonTransform = targets[FTUEHandState.HomeView],
            dailyRewardPopupButtonTransform = targets[FTUEHandState.DailyRewardPopup],
            dailyRewardButtonTransform = targets[FTUEHandState.DailyReward],
        };

        var glove = Icon("hand", Size).Named("Glove").Turned(TiltDegrees);
        glove.RectTransform.Pivot = Fingertip;
        return Element("TutorialHand").SwitchedOff()
            .WithChildren(Picture("art/ui/ripple").As(out Image ripple), glove)
            .With(new TappingMotion { glove = glove.RectTransform, ripple = ripple }, hand);
    }

    /// <summary>The middle of its parent, which the hand reaches from the lower right.</summary>
    public static SceneObject Target(FTUEHandState state) => Target(state, CanvasOrder.Hand);

    public static SceneObject TargetInPopup(FTUEHandState state) => Target(state, CanvasOrder.HandInPopup);

    /// <summary>For a control at the foot of the screen, with no room below it.</summary>
    public static SceneObject TargetFromAbove(FTUEHandState state) => Mirrored(Target(state), new Vector2(1, -1));

    /// <summary>For a control at the right edge.</summary>
    public static SceneObject TargetFromLeft(FTUEHandState state) => Target(state).FromTheLeft();

    /// <summary>Has the hand reach its target from the lower left, past what lies below and to the right of it.</summary>
    public static SceneObject FromTheLeft(this SceneObject target) => Mirrored(target, new Vector2(-1, 1));

    private static SceneObject Target(FTUEHandState state, int order) => Element("HandAnchor").Floating()
        .With(new FTUEHandAnchor { state = state }, new Canvas { SortingLayer = SortingLayers.Interface, SortingOrder = order });

    private static SceneObject Mirrored(SceneObject target, Vector2 scale)
    {
        target.Transform.LocalScale = scale;
        return target;
    }
}
