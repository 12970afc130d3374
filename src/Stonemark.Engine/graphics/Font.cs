using System.Collections.Concurrent;
using SkiaSharp;

namespace Stonemark.Engine;

/// <summary>One weight of the typeface. Its measures are fractions of the font size.</summary>
public sealed class Font
{
    // Measured large and unhinted, so that a layout is the same at every window size.
    private const float MeasuringSize = 256;

    // Lazy, so that a damaged font is reported as itself, and not as a type that failed to initialise.
    private static readonly Lazy<Font> RegularWeight = new(() => new Font("Roboto-Medium.ttf"));
    private static readonly Lazy<Font> HeavyWeight = new(() => new Font("Roboto-Black.ttf"));

    private readonly SKFont measuring;
    private readonly ConcurrentDictionary<int, float> advances = new();

    private Font(string fileName)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", fileName);
        Typeface = SKTypeface.FromFile(path) ?? throw new AssetException(path, "it is missing, or is no font.");
        measuring = new SKFont(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        Ascent = -measuring.Metrics.Ascent / MeasuringSize;
        Descent = measuring.Metrics.Descent / MeasuringSize;
        CapHeight = measuring.Metrics.CapHeight / MeasuringSize;
    }

    public static Font Regular => RegularWeight.Value;

    public static Font Heavy => HeavyWeight.Value;

    public float Ascent { get; }

    public float Descent { get; }

    public float CapHeight { get; }

    internal SKTypeface Typeface { get; }

    /// <summary>How far the pen moves after a character.</summary>
    public float Advance(int codePoint) => advances.GetOrAdd(codePoint, static (key, font) => font.Measure(key), this);

    private float Measure(int codePoint)
    {
        lock (measuring)
        {
            return measuring.MeasureText([measuring.GetGlyph(codePoint)]) / MeasuringSize;
        }
    }
}
