using SkiaSharp;

namespace Stonemark.Engine;

/// <summary>A glyph whatever its size, so that labels of like sizes share their pixels.</summary>
/// <param name="OutlineSteps">The width of the outline in <see cref="StepsPerEm"/>ths of the font size.</param>
internal readonly record struct GlyphShape(Font Font, int CodePoint, int OutlineSteps)
{
    public const float StepsPerEm = 100;

    public static GlyphShape Of(in Glyph glyph) =>
        new(glyph.Font, glyph.CodePoint, (int)MathF.Round(glyph.Outline / glyph.Size * StepsPerEm));
}

/// <summary>Paints a glyph in white, to be tinted.</summary>
internal sealed class GlyphDrawing : Drawing
{
    private const float ArtUnitsPerEm = 32;

    // Room for the soft edge, which is wider the smaller the glyph is drawn.
    private const float MarginArtUnits = 2;

    private readonly SKPath path;
    private readonly SKRect bounds;
    private readonly float outline;

    public GlyphDrawing(GlyphShape shape)
    {
        using var font = new SKFont(shape.Font.Typeface, ArtUnitsPerEm) { Hinting = SKFontHinting.None };
        Name = $"U+{shape.CodePoint:X4}";
        path = font.GetGlyphPath(font.GetGlyph(shape.CodePoint)) ?? new SKPath();
        outline = shape.OutlineSteps / GlyphShape.StepsPerEm * ArtUnitsPerEm;
        bounds = SKRect.Inflate(path.Bounds, outline + MarginArtUnits, outline + MarginArtUnits);
    }

    public override string Name { get; }

    public override Vector2 Size => new(bounds.Width, bounds.Height);

    /// <summary>Where the frame lies from the pen, with y up, at a font size.</summary>
    public Rect AreaAt(float fontSize)
    {
        var scale = fontSize / ArtUnitsPerEm;
        return new Rect(new Vector2(bounds.Left, -bounds.Bottom) * scale, Size * scale);
    }

    protected override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPath(path, paint);
        if (outline > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 2 * outline;
            canvas.DrawPath(path, paint);
        }
    }
}
