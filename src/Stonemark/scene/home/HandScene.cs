namespace Stonemark.Scenes;

/// <summary>The tutorial's hand, and the places that it points at.</summary>
public static class HandScene
{
    private const float Size = 124;
    private const float TiltDegrees = 24;

    /// <summary>Where the fingertip lies in the art, as a fraction of its size from the lower left.</summary>
    private static readonly Vector2 Fingertip = new(0.4f, 0.95f);

    public static SceneObject Build(out FTUEHand hand)
    {
        var glove = Icon("hand", Size).Named("Glove").Turned(TiltDegrees);
        glove.RectTransform.Pivot = Fingertip;
        return Element("TutorialHand").SwitchedOff()
            .WithChildren(Picture("art/ui/ripple").As(out Image ripple), glove)
            .With(new Canvas { SortingLayer = SortingLayers.Interface, SortingOrder = CanvasOrder.Hand })
            .With(new TappingMotion { glove = glove.RectTransform, ripple = ripple })
            .With(new FTUEHand(), out hand);
    }

    /// <summary>The middle of its parent, which the hand reaches from the lower right.</summary>
    public static SceneObject Target(FTUEHandState state) =>
        Element("HandAnchor").Floating().With(new FTUEHandAnchor { state = state });

    /// <summary>For a control at the foot of the screen, with no room below it.</summary>
    public static SceneObject TargetFromAbove(FTUEHandState state) => Mirrored(Target(state), new Vector2(1, -1));

    /// <summary>For a control at the right edge.</summary>
    public static SceneObject TargetFromLeft(FTUEHandState state) => Mirrored(Target(state), new Vector2(-1, 1));

    private static SceneObject Mirrored(SceneObject target, Vector2 scale)
    {
        target.Transform.LocalScale = scale;
        return target;
    }
}
