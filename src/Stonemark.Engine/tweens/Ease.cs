namespace Stonemark.Engine;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
}

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class EaseExtensions
{
    // Overshoots the end by a tenth of the way.
    private const float BackTension = 1.70158f;

    /// <summary>The share of the change that is done after the share <paramref name="t"/> of the time.</summary>
    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.Evaluate(1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.Evaluate(1 - t),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.InBack => t * t * ((BackTension + 1) * t - BackTension),
        Ease.OutBack => 1 - Ease.InBack.Evaluate(1 - t),
        _ => t,
    };
}
