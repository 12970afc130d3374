/*
 * Holds colours as plain values, and neither the constructor nor the arithmetic clamps the parts
 * to their range.
 */
namespace Stonemark.Engine;

/// <summary>A colour with straight alpha, each part from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Red => new(1, 0, 0);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>
    /// Tints part by part, alpha included, so white changes nothing and black keeps only the alpha.
    /// </summary>
    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    /// <summary>The opaque colour written as 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => new((byte)(rgb >> 16) / 255f, (byte)(rgb >> 8) / 255f, (byte)rgb / 255f);

    /// <summary>
    /// Blends each part on its own: halfway from Red to Clear is (0.5, 0, 0, 0.5), darker as well
    /// as fainter. Use WithAlpha to fade without darkening.
    /// </summary>
    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
