using SkiaSharp;

namespace Stonemark.Engine;

/// <summary>A sprite or a glyph in a form that can be painted at any resolution, on any thread.</summary>
internal abstract class Drawing
{
    public abstract string Name { get; }

    /// <summary>The frame that is painted, in art units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The resolutions at which it has been asked for, oldest first. Main thread only.</summary>
    public List<Raster> Rasters { get; } = [];

    public SKBitmap ToBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        Paint(canvas);
        return bitmap;
    }

    /// <summary>Paints in art units from the frame's upper left corner, with y down.</summary>
    protected abstract void Paint(SKCanvas canvas);
}
