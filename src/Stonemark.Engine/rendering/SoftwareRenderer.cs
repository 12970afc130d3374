/*
 * Turns a draw list into a bitmap by acting as the texture device of its own QuadBuilder. The
 * builder creates and fills textures through ITextureDevice while it builds; each batch that it
 * returns is then drawn as tinted triangles, in list order, so that later quads cover earlier
 * ones. The renderer owns the builder and must be disposed, while the bitmaps it returns are the
 * caller's to dispose.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stonemark.Engine;

/// <summary>Draws the same quads as a window would, in main memory, for screenshots without a display.</summary>
public sealed class SoftwareRenderer : ITextureDevice, IDisposable
{
    private static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);
    /// <summary>
    /// Two triangles that share the diagonal from (1, 0) to (0, 1), as fractions of a quad's Across
    /// and Down.
    /// </summary>
    private static readonly Vector2[] TriangleCorners = [new(0, 0), new(1, 0), new(0, 1), new(0, 1), new(1, 0), new(1, 1)];

    private readonly QuadBuilder builder;

    public SoftwareRenderer() => builder = new QuadBuilder(this);

    /// <summary>Saves what an application shows now.</summary>
    public static void SaveScreenshot(Application application, string path)
    {
        using var renderer = new SoftwareRenderer();
        renderer.SavePng(application.Draw(), path);
    }

    /// <summary>One sprite by itself, in premultiplied RGBA.</summary>
    public static SKBitmap Render(Sprite sprite, int width, int height) => new SpriteDrawing(sprite).ToBitmap(width, height);

    public SKBitmap Render(DrawList list)
    {
        var bitmap = new SKBitmap((int)list.ScreenSize.X, (int)list.ScreenSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ToSkia(list.Background.WithAlpha(1)));
        // Only one frame is drawn, so with a shorter wait, art still being painted on a worker
        // thread could be absent from it.
        var quads = builder.Build(list, Timeout.InfiniteTimeSpan);
        foreach (var batch in quads.Batches)
        {
            Draw(canvas, batch, quads.Quads.Slice(batch.First, batch.Count));
        }

        return bitmap;
    }

    public void SavePng(DrawList list, string path)
    {
        using var bitmap = Render(list);
        PngFile.Save(bitmap, path);
    }

    public void Dispose() => builder.Dispose();

    ITexture ITextureDevice.CreateTexture(int width, int height) =>
        new Texture(new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private static void Draw(SKCanvas canvas, QuadBatch batch, ReadOnlySpan<Quad> quads)
    {
        List<SKPoint> positions = [];
        List<SKPoint> texels = [];
        List<SKColor> tints = [];
        foreach (var quad in quads)
        {
            foreach (var corner in TriangleCorners)
            {
                positions.Add(quad.TopLeft + (quad.Across * corner.X) + (quad.Down * corner.Y));
                // In texels rather than from 0 to 1, as the image shader counts in pixels of its
                // image.
                texels.Add(quad.Texels.Min + (quad.Texels.Size * corner));
                tints.Add(ToSkia(quad.Tint));
            }
        }

        using var pixels = ((Texture)batch.Texture).Bitmap.PeekPixels();
        // Wraps the bitmap's memory without copying it, so the texture must outlive the draw call.
        using var image = SKImage.FromPixels(pixels);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Bilinear);
        using var paint = new SKPaint { Shader = shader };
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, [.. positions], [.. texels], [.. tints]);
        // Clips only ever shrink by intersection, so without the save and restore each batch would
        // also be cut by the clips before it.
        canvas.Save();
        canvas.ClipRect(SKRect.Create(batch.Clip.X, batch.Clip.Y, batch.Clip.Width, batch.Clip.Height));
        // Modulate multiplies texel and tint, so an opaque white tint leaves the texture
        // unchanged.
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    private sealed record Texture(SKBitmap Bitmap) : ITexture
    {
        public void Write(int x, int y, int width, int height, uint[] pixels)
        {
            var target = MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());
            for (var row = 0; row < height; row++)
            {
                // Source rows lie width apart, target rows Bitmap.Width apart: on a bitmap 100
                // wide, x 5 and y 2 start at index 205.
                pixels.AsSpan(row * width, width).CopyTo(target[(((y + row) * Bitmap.Width) + x)..]);
            }
        }

        public void Dispose() => Bitmap.Dispose();
    }
}
