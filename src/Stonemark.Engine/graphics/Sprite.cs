using SkiaSharp;

namespace Stonemark.Engine;

/// <summary>A picture. It knows its measures; its pixels are made by whoever draws it, at the size that they need.</summary>
public abstract class Sprite(string key, Vector2 size, Vector2 pivot, Insets slice)
{
    /// <summary>Art is measured in the units of the interface, of which this many make one unit of the world.</summary>
    public const float ArtUnitsPerWorldUnit = 48;

    /// <summary>A plain square, for shades and fills.</summary>
    public static Sprite White { get; } = VectorArt
        .Parse("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#FFFFFF"/></svg>""")
        .ToSprite("white");

    public string Key => key;

    /// <summary>In art units.</summary>
    public Vector2 Size => size;

    /// <summary>From (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot => pivot;

    /// <summary>The borders, in art units, that keep their size when the sprite is stretched.</summary>
    public Insets Slice => slice;

    /// <summary>A sprite of a PNG or JPEG file's bytes, one art unit to the pixel; nothing when they hold no whole picture.</summary>
    public static Sprite? Decode(string key, byte[] encoded)
    {
        const int MaxSidePixels = 4096;
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= MaxSidePixels, Height: > 0 and <= MaxSidePixels } info })
        {
            return null;
        }

        using var pixels = new SKBitmap(info);
        return codec.GetPixels(info, pixels.GetPixels()) == SKCodecResult.Success
            ? new BitmapSprite(key, new Vector2(info.Width, info.Height), encoded)
            : null;
    }

    public override string ToString() => Key;
}

internal sealed class VectorSprite(string key, Vector2 size, Vector2 pivot, Insets slice, Func<string> markup)
    : Sprite(key, size, pivot, slice)
{
    /// <summary>A whole SVG document of the sprite's size. Safe to call from any thread.</summary>
    public string WriteMarkup() => markup();
}

internal sealed class BitmapSprite(string key, Vector2 size, byte[] encoded) : Sprite(key, size, new Vector2(0.5f), default)
{
    public byte[] Encoded => encoded;
}
