namespace Stonemark;

/// <summary>Makes a glove tap its object's position again and again, with a ripple where it lands.</summary>
public sealed class TappingMotion : Component
{
    private const float SecondsPerTap = 1.1f;

    private static readonly Vector2 Lift = new(16, -36);

    // Each runs over one tap. The finger lands a little before half-way.
    private static readonly Curve Height = new((0, 1), (0.25f, 1), (0.42f, 0), (0.62f, 0), (1, 1));
    private static readonly Curve RippleScale = new((0, 0), (0.4f, 0), (0.45f, 0.4f), (1, 1.2f));
    private static readonly Curve RippleAlpha = new((0, 1), (0.6f, 1), (1, 0));

    public required RectTransform glove;
    public required Image ripple;

    private float phase;

    protected override void OnEnabled() => Pose(0);

    protected override void OnFrame() => Pose((phase + (Time.DeltaTime / SecondsPerTap)) % 1);

    private void Pose(float newPhase)
    {
        phase = newPhase;
        var height = Height.Evaluate(phase);
        glove.AnchoredPosition = Lift * height;
        glove.LocalScale = new Vector2(float.Lerp(0.92f, 1.04f, height));
        ripple.Transform.LocalScale = new Vector2(Math.Max(0, RippleScale.Evaluate(phase)));
        ripple.Color = ripple.Color.WithAlpha(Math.Clamp(RippleAlpha.Evaluate(phase), 0, 1));
    }
}
