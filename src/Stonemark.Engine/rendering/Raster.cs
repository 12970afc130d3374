namespace Stonemark.Engine;

/// <summary>One drawing at one resolution: first being painted, then on a texture, and at last evicted from it.</summary>
internal sealed class Raster(Resolution resolution)
{
    public Resolution Resolution => resolution;

    public RasterState State { get; set; }

    /// <summary>Nothing, once ready, when the drawing paints nothing.</summary>
    public ITexture? Texture { get; set; }

    /// <summary>Where it lies on the texture, from the upper left corner.</summary>
    public Rect Texels { get; set; }

    /// <summary>The part of the drawing's frame that the texels show, from (0, 0) at its lower left to (1, 1).</summary>
    public Rect Covers { get; set; }

    public long LastUsedFrame { get; set; }
}

internal enum RasterState
{
    Painting,
    Ready,
    Evicted,
}
