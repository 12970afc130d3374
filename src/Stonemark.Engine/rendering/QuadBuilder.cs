using System.Runtime.CompilerServices;

namespace Stonemark.Engine;

/// <summary>Turns draw lists into quads over atlases of art rasterised for the size at which it is drawn.</summary>
public sealed class QuadBuilder(ITextureDevice device) : IDisposable
{
    // While a window is dragged to size, what was rasterised before is stretched.
    private const int FramesBeforeRescaling = 10;

    private readonly RasterCache cache = new(device);
    private readonly ConditionalWeakTable<Sprite, SpriteDrawing> sprites = [];
    private readonly Dictionary<GlyphShape, GlyphDrawing> glyphs = [];
    private readonly QuadList quads = new();
    private float naturalScale;
    private float latestScale;
    private int steadyFrames;

    /// <summary>Parses intricate art in the background, one piece after another, ahead of its first appearance.</summary>
    public Task Prepare(IEnumerable<Sprite> upcoming)
    {
        var drawings = upcoming.Select(DrawingOf).ToList();
        return Task.Run(() => drawings.ForEach(drawing => drawing.Prepare()));
    }

    /// <summary>The list is reused by the next call.</summary>
    /// <param name="patience">
    /// How long a frame waits for art that has no pixels yet before it is drawn without. With an infinite span it also
    /// waits for every resolution to be the right one, as a screenshot should.
    /// </param>
    public QuadList Build(DrawList list, TimeSpan patience)
    {
        cache.IsExacting = patience == Timeout.InfiniteTimeSpan;
        FollowScale(list.PixelsPerArtUnit);
        cache.BeginFrame();
        AddAll(list);
        while (cache.HasMissed)
        {
            cache.Collect(patience);
            AddAll(list);
            if (!cache.IsExacting)
            {
                break;
            }
        }

        return quads;
    }

    public void Dispose() => cache.Dispose();

    private static Rect Remap(Rect part, Rect from, Rect to)
    {
        var scale = to.Size / from.Size;
        return new Rect(to.Min + ((part.Min - from.Min) * scale), part.Size * scale);
    }

    /// <summary>Large art has no pixels to spare, and is only sharp when each of them falls on one of the screen's.</summary>
    private static Quad AlignToPixels(in Quad quad)
    {
        var (across, down) = (new Vector2(quad.Texels.Width, 0), new Vector2(0, quad.Texels.Height));
        var isUnscaled = Vector2.Distance(quad.Across, across) < 1 && Vector2.Distance(quad.Down, down) < 1;
        return isUnscaled ? quad with { TopLeft = Vector2.Round(quad.TopLeft), Across = across, Down = down } : quad;
    }

    /// <summary>Rounding errors would let a pixel on the very edge between two slices fall to neither, or to both.</summary>
    private static Quad AlignToNeighbours(in Quad quad)
    {
        const float StepsPerPixel = 256;
        var corner = Snap(quad.TopLeft);
        return quad with
        {
            TopLeft = corner,
            Across = Snap(quad.TopLeft + quad.Across) - corner,
            Down = Snap(quad.TopLeft + quad.Down) - corner,
        };

        static Vector2 Snap(Vector2 point) => Vector2.Round(point * StepsPerPixel) / StepsPerPixel;
    }

    private void FollowScale(float scale)
    {
        steadyFrames = scale == latestScale ? steadyFrames + 1 : 0;
        latestScale = scale;
        if (steadyFrames == FramesBeforeRescaling || naturalScale == 0 || cache.IsExacting)
        {
            naturalScale = scale;
        }
    }

    private SpriteDrawing DrawingOf(Sprite sprite) => sprites.GetValue(sprite, static key => new SpriteDrawing(key));

    private GlyphDrawing DrawingOf(GlyphShape shape) =>
        glyphs.TryGetValue(shape, out var drawing) ? drawing : glyphs[shape] = new GlyphDrawing(shape);

    private void AddAll(DrawList list)
    {
        quads.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Sprite is { } sprite)
            {
                var isSlice = command.Source != Rect.Unit && sprite.Slice != default;
                Add(DrawingOf(sprite), command.Source, command.Area, isSlice, command, list.ScreenSize.Y);
            }
            else
            {
                var glyph = DrawingOf(GlyphShape.Of(command.Glyph));
                Add(glyph, Rect.Unit, glyph.AreaAt(command.Glyph.Size), isSlice: false, command, list.ScreenSize.Y);
            }
        }
    }

    private void Add(Drawing drawing, Rect source, Rect area, bool isSlice, in DrawCommand command, float screenHeight)
    {
        var matrix = command.ToScreen;
        if (source.IsEmpty || area.Transform(matrix).Intersect(command.Clip).IsEmpty)
        {
            return;
        }

        // The nine slices are stretched differently, and must come from one raster to meet without seams.
        var (right, up) = (new Vector2(matrix.M11, -matrix.M12), new Vector2(matrix.M21, -matrix.M22));
        var drawnScale = isSlice
            ? new Vector2(latestScale)
            : new Vector2(right.Length(), up.Length()) * area.Size / (source.Size * drawing.Size);
        var raster = cache.Find(drawing, Resolution.For(drawing.Size, drawnScale, naturalScale));
        if (raster?.Texture is not { } texture || source.Intersect(raster.Covers) is not { IsEmpty: false } painted)
        {
            return;
        }

        var shown = Remap(painted, source, area);
        var corner = Vector2.Transform(new Vector2(shown.X, shown.Max.Y), matrix);
        var texels = Remap(painted, raster.Covers, raster.Texels);
        texels = texels with { Y = raster.Texels.Y + raster.Texels.Max.Y - texels.Max.Y };
        corner.Y = screenHeight - corner.Y;
        var quad = new Quad(corner, right * shown.Width, -up * shown.Height, texels, command.Tint);

        var (clipMin, clipMax) = (Vector2.Round(command.Clip.Min), Vector2.Round(command.Clip.Max));
        var clip = new Rect(clipMin with { Y = screenHeight - clipMax.Y }, clipMax - clipMin);
        quads.Add(isSlice ? AlignToNeighbours(quad) : raster.Resolution.IsLarge ? AlignToPixels(quad) : quad, texture, clip);
    }
}
