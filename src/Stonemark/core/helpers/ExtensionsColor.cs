/// <summary>Lighter, darker and written forms of a colour.</summary>
public static class ExtensionsColor
{
    /// <summary>
    /// The percent is a fraction: 0 keeps the colour, 0.5 goes halfway and 1 gives white.
    /// </summary>
    public static Color LightenColor(this Color color, float percent) => Toward(color, byte.MaxValue, percent);

    public static Color DarkenColor(this Color color, float percent) => Toward(color, 0, percent);

    public static Color Alpha(this Color color, float percentage) => color.WithAlpha(percentage);

    /// <summary>
    /// Alpha is left out of the text.
    /// </summary>
    public static string ToHex(this Color color) => $"#{color.R.ToByte():X2}{color.G.ToByte():X2}{color.B.ToByte():X2}";

    private static Color Toward(Color color, float target, float fraction)
    {
        // Works on the 0 to 255 scale: 0.2 is 51, halfway to 255 is 153, which returns as 0.6.
        float Move(float part) => MathF.Round(float.Lerp(part * byte.MaxValue, target, fraction)) / byte.MaxValue;

        return new Color(Move(color.R), Move(color.G), Move(color.B), color.A);
    }
}

/// <summary>Conversions of a part of a colour.</summary>
public static class ExtensionsFloat
{
    /// <summary>
    /// Clamps first so that the cast stays in range, then truncates: 0.5 gives 127.
    /// </summary>
    public static byte ToByte(this float part) => (byte)(Math.Clamp(part, 0, 1) * byte.MaxValue);
}
