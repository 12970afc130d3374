namespace Stonemark.Scenes;

/// <summary>Turns its object for ever.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; init; } = -18;

    protected override void OnFrame() => Transform.LocalRotation = (float)(Time.Elapsed * DegreesPerSecond % 360);
}

/// <summary>Swells and shrinks its object, to draw the eye.</summary>
public sealed class Pulse : Component
{
    /// <summary>As a fraction of the object's size.</summary>
    public float Swell { get; init; } = 0.06f;

    public float PeriodSeconds { get; init; } = 1.2f;

    /// <summary>How far through its period it begins, from 0 to 1.</summary>
    public float Phase { get; init; }

    protected override void OnFrame() =>
        Transform.LocalScale = new Vector2(1 + (Swell * (float)Math.Sin(Math.Tau * ((Time.Elapsed / PeriodSeconds) + Phase))));
}

/// <summary>Springs its object up from nothing, a moment after the sibling before it.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.25f;
    private const float SecondsBetweenSiblings = 0.06f;

    protected override void OnEnabled()
    {
        var place = SceneObject.Parent?.Children.IndexOf(SceneObject) ?? 0;
        Transform.ScaleTo(1, Seconds).From(0).After((place + 1) * SecondsBetweenSiblings).Eased(Ease.OutBack);
    }
}

/// <summary>Fades the group on its object in from nothing.</summary>
public sealed class FadeIn : Component
{
    private const float Seconds = 0.4f;

    protected override void OnEnabled() => SceneObject.Get<CanvasGroup>().FadeTo(1, Seconds).From(0);
}

/// <summary>Enlarges its object until it meets its parent's edge, so that few things fill a room made for many.</summary>
public sealed class GrowToFit : Component
{
    private const float LargestScale = 2;

    protected override void OnLateFrame()
    {
        if (Transform.Parent is RectTransform parent)
        {
            var room = parent.Size / this.RectTransform.Size;
            Transform.LocalScale = new Vector2(Math.Clamp(Math.Min(room.X, room.Y), 1, LargestScale));
        }
    }
}
