namespace Stonemark.Engine;

/// <summary>The size in pixels at which a drawing's whole frame is rasterised.</summary>
internal readonly record struct Resolution(int Width, int Height)
{
    private const int MaxSide = 4000;
    private const int MaxOversampledSide = 640;
    private const int LowestRung = -8;
    private const int HighestRung = 6;
    private const int RungsPerDoubling = 2;

    // Keeps rounding errors from tipping a natural size over to the next rung.
    private const float Tolerance = 0.02f;

    public int Area => Width * Height;

    public bool IsLarge => Math.Max(Width, Height) > MaxOversampledSide;

    /// <summary>A ninth of the pixels, to stand in while a large drawing is painted.</summary>
    public Resolution Rough => new(Math.Max(Width / 3, 1), Math.Max(Height / 3, 1));

    /// <summary>
    /// Picks a rung on a ladder of scales that starts from the natural one, so that a tween passes only a few of them.
    /// Small art gets up to twice the pixels that it covers, which keeps it sharp when it is turned or between pixels.
    /// </summary>
    /// <param name="size">In art units.</param>
    /// <param name="drawnScale">Pixels per art unit as drawn.</param>
    /// <param name="naturalScale">Pixels per art unit of art that nothing scales.</param>
    public static Resolution For(Vector2 size, Vector2 drawnScale, float naturalScale)
    {
        var rungs = Vector2.Log2(drawnScale / naturalScale) * RungsPerDoubling;
        if (MathF.Abs(rungs.X - rungs.Y) < 1)
        {
            rungs = new Vector2(Math.Max(rungs.X, rungs.Y));
        }

        var natural = size * naturalScale;
        var below = Vector2.Round(rungs + new Vector2(Tolerance), MidpointRounding.ToNegativeInfinity);
        var above = Vector2.Round(rungs - new Vector2(Tolerance), MidpointRounding.ToPositiveInfinity);
        var oversampled = At(natural, below + new Vector2(RungsPerDoubling));
        return oversampled.IsLarge ? At(natural, above) : oversampled;
    }

    private static Resolution At(Vector2 natural, Vector2 rungs) => new(Side(natural.X, rungs.X), Side(natural.Y, rungs.Y));

    private static int Side(float natural, float rung)
    {
        var scale = float.Exp2(Math.Clamp(rung, LowestRung, HighestRung) / RungsPerDoubling);
        return Math.Clamp((int)MathF.Round(natural * scale), 1, MaxSide);
    }
}
