/*
 * Draws through a camera and checks either the finished pixels or the work done to prepare them. A
 * test gives the Painter a Paint function, and host.Application.Draw calls it to fill a draw list.
 * SoftwareRenderer turns that list into a bitmap, while QuadBuilder turns it into quads and writes
 * textures to a CountingDevice. The screen shows 100 art units in height, so positions can be
 * given in pixels.
 */
using SkiaSharp;

namespace Stonemark.Tests;

public sealed class RenderingTests
{
    private readonly HeadlessHost host = new(Path.GetTempPath());
    private readonly Painter painter = new();
    private readonly Camera camera = new() { OrthographicSize = 50 };

    /// <summary>A screen of 100 by 100 pixels at one art unit to the pixel.</summary>
    public RenderingTests()
    {
        // The size is half the height of the view, here 50 art units, converted to world units. It
        // has to be set before anything is drawn.
        camera.OrthographicSize /= Sprite.ArtUnitsPerWorldUnit;
        host.Application.Resize(100, 100);
        host.Application.Start(() => [new SceneObject("camera").With(camera, painter)]);
    }

    /// <summary>
    /// Moves the origin to the lower left corner of the screen and scales art units to world units.
    /// As y grows upwards, y = 30 lies at row 70 of a picture 100 pixels high.
    /// </summary>
    private static Matrix3x2 FromPixels =>
        Matrix3x2.CreateTranslation(-50, -50) * Matrix3x2.CreateScale(1 / Sprite.ArtUnitsPerWorldUnit);

    [Theory]
    [InlineData(100)]
    [InlineData(400)]
    public void Trimmed_art_lands_where_it_lies_in_its_frame_with_sharp_edges_at_any_window_size(int side)
    {
        var corner = Art(100, """<rect x="60" y="10" width="30" height="20" fill="#FF0000"/>""");
        painter.Paint = list => list.AddSprite(corner, Rect.Unit, new Rect(0, 0, 100, 100), FromPixels, Color.White);
        host.Application.Resize(side, side);
        var scale = side / 100;

        using var picture = Render();

        // At 400 pixels the scale is 4, and the rectangle must fill columns 240 to 359 and rows 40
        // to 119 exactly, without a blended edge.
        AssertOnly(picture, SKRectI.Create(60 * scale, 10 * scale, 30 * scale, 20 * scale), SKColors.Red);
    }

    [Fact]
    public void Stretched_slices_meet_without_seams_or_colour_from_a_neighbour_and_stop_at_the_clip()
    {
        var neighbour = Art(8, """<rect width="8" height="8" fill="#00FF00"/>""");
        var panel = Art(9, """<rect width="9" height="9" fill="#FFFFFF"/>""", """data-slice="3 3 3 3" """);
        // The inner edges lie within a pixel, where two slices rounded differently would leave a
        // gap or overlap.
        float[] edges = [10, 13.3f, 87.5f, 90];
        painter.Paint = list =>
        {
            // The green square gives the panel a neighbour that could bleed into its edges. The
            // middle slice covers it completely, so any green left is an error.
            list.AddSprite(neighbour, Rect.Unit, new Rect(40, 40, 8, 8), FromPixels, Color.White);
            // Keeps what lies above y = 30, so the panel ends at row 70 instead of 90.
            list.PushClip(new Rect(0, 30, 100, 100).Transform(FromPixels));
            for (var i = 0; i < 9; i++)
            {
                var (column, row) = (i % 3, i / 3);
                var area = Rect.Between(new(edges[column], edges[row]), new(edges[column + 1], edges[row + 1]));
                list.AddSprite(panel, new Rect(column / 3f, row / 3f, 1 / 3f, 1 / 3f), area, FromPixels, Color.Red);
            }

            list.PopClip();
        };

        using var picture = Render();

        AssertOnly(picture, new SKRectI(10, 10, 90, 70), SKColors.Red);
    }

    [Fact]
    public void A_glyph_stands_on_its_baseline_inside_its_outline()
    {
        var letter = new Glyph(Font.Heavy, 'I', Size: 60);
        painter.Paint = list =>
        {
            // The outline is drawn first, as the letter has to cover its inner part.
            list.AddGlyph(letter with { Outline = 6 }, new Vector2(40, 30), FromPixels, Color.Red);
            list.AddGlyph(letter, new Vector2(40, 30), FromPixels, Color.White);
        };
        var middle = 40 + (int)(Font.Heavy.Advance('I') * 30);

        using var picture = Render();

        // The baseline is at row 70: 68 lies in the letter, 71 and 74 in the outline of 6 below
        // it, and 77 beyond both.
        int[] rows = [68, 71, 74, 77];
        Assert.Equal([SKColors.White, SKColors.Red, SKColors.Red, SKColors.Black], rows.Select(y => picture.GetPixel(middle, y)));
    }

    [Fact]
    public void A_tween_rasterises_a_few_times_and_a_frame_like_the_last_allocates_nothing()
    {
        var device = new CountingDevice();
        using var builder = new QuadBuilder(device);
        var (disc, side) = (Art(80, """<circle cx="40" cy="40" r="40"/>"""), 0f);
        painter.Paint = list =>
        {
            list.AddSprite(disc, Rect.Unit, new Rect(0, 0, side, side), FromPixels, Color.White);
            list.AddGlyph(new Glyph(Font.Heavy, 'A', side), new Vector2(10), FromPixels, Color.White);
        };

        // The Paint function reads the same variable, so each of the 120 frames draws both shapes
        // a little larger. One batch means that art and glyph share a texture.
        for (side = 20; side < 80; side += 0.5f)
        {
            Assert.Equal(1, builder.Build(host.Application.Draw(), Timeout.InfiniteTimeSpan).Batches.Length);
        }

        var list = host.Application.Draw();
        // This first build at size 80 may still rasterise and allocate; the second one gets the
        // same list and must not.
        builder.Build(list, Timeout.InfiniteTimeSpan);
        var before = GC.GetAllocatedBytesForCurrentThread();
        builder.Build(list, Timeout.InfiniteTimeSpan);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Two shapes in 120 frames would take 240 writes if each size were drawn anew. So few are
        // enough only if a picture is reused for a range of sizes.
        Assert.InRange(device.Writes, 4, 12);
    }

    [Theory]
    [InlineData(250, 0)]
    [InlineData(900, 8 * 1024 * 1024)]
    public void Texture_memory_stays_bounded_as_art_comes_and_goes_and_what_returns_is_drawn_again(int side, int mostTexels)
    {
        var device = new CountingDevice();
        using var builder = new QuadBuilder(device);
        // Textures that the builder makes at the start are not counted against the limit.
        var pagesMadeAhead = device.LiveTexels;
        var pictures = Enumerable.Range(0, 70).Select(_ => Art(side, $"""<rect width="{side}" height="{side}"/>""")).ToList();

        foreach (var shown in pictures.Append(pictures[0]))
        {
            painter.Paint = list => list.AddSprite(shown, Rect.Unit, new Rect(0, 0, side, side), FromPixels, Color.White);
            Assert.Equal(1, builder.Build(host.Application.Draw(), Timeout.InfiniteTimeSpan).Quads.Length);
        }

        // 70 pictures and the first one again make 71 writes, so the first must have been dropped
        // in between. The small pictures have to fit into the pages made ahead; the large ones, of
        // 810,000 texels each, may keep about ten alive.
        Assert.Equal(pictures.Count + 1, device.Writes);
        Assert.InRange(device.LiveTexels - pagesMadeAhead, 0, mostTexels);
    }

    [Fact]
    public void A_frame_goes_on_without_art_that_is_slow_or_broken_and_broken_art_is_reported_once()
    {
        using var builder = new QuadBuilder(new CountingDevice());
        var patience = TimeSpan.FromMilliseconds(1);
        using var gate = new ManualResetEventSlim();
        // The source waits until the gate opens and then returns text that can't be parsed, so one
        // sprite is first slow and then broken.
        var stuck = new VectorSprite("stuck", new Vector2(8), default, default, () =>
            gate.Wait(Timeout.Infinite) ? "<broken" : "");
        painter.Paint = list => list.AddSprite(stuck, Rect.Unit, new Rect(0, 0, 8, 8), FromPixels, Color.White);
        using var scope = host.Application.Enter();

        Assert.Equal(0, builder.Build(host.Application.Draw(), patience).Quads.Length);

        gate.Set();
        // Parsing finishes at a time of its own, so frames are built until the error arrives. The
        // extra build after the loop would show a second report.
        while (host.Recorded.Exceptions.IsEmpty)
        {
            builder.Build(host.Application.Draw(), patience);
        }

        builder.Build(host.Application.Draw(), patience);
        Assert.Contains("stuck", Assert.Single(host.Recorded.Exceptions).Message);
    }

    /// <summary>
    /// Sprites made here share the name "art", so the code that draws them must not take equal
    /// names for equal pictures.
    /// </summary>
    private static Sprite Art(int side, string shapes, string attributes = "") => VectorArt
        .Parse($"""<svg xmlns="http://www.w3.org/2000/svg" width="{side}" height="{side}" {attributes}>{shapes}</svg>""")
        .ToSprite("art");

    private static void AssertOnly(SKBitmap picture, SKRectI area, SKColor colour)
    {
        // Compares each pixel exactly, without tolerance, and takes black as the background. The
        // right and bottom edges of the area don't belong to it.
        var wrong = from y in Enumerable.Range(0, picture.Height)
                    from x in Enumerable.Range(0, picture.Width)
                    where picture.GetPixel(x, y) != (area.Contains(x, y) ? colour : SKColors.Black)
                    select (x, y, picture.GetPixel(x, y));
        Assert.Empty(wrong);
    }

    /// <summary>
    /// The caller owns the bitmap and disposes it; it outlives the renderer, which is disposed
    /// here.
    /// </summary>
    private SKBitmap Render()
    {
        using var renderer = new SoftwareRenderer();
        return renderer.Render(host.Application.Draw());
    }

    private sealed class Painter : Renderer
    {
        public Action<DrawList>? Paint { get; set; }

        protected internal override void Draw(DrawList list) => Paint?.Invoke(list);
    }

    /// <summary>
    /// Keeps no pixels, only the number of writes and the texels of textures not yet disposed. A
    /// write stands for a picture that had to be rasterised and uploaded.
    /// </summary>
    private sealed class CountingDevice : ITextureDevice
    {
        public int Writes { get; private set; }

        public int LiveTexels { get; private set; }

        public ITexture CreateTexture(int width, int height)
        {
            LiveTexels += width * height;
            return new Texture(this, width * height);
        }

        private sealed class Texture(CountingDevice device, int texels) : ITexture
        {
            public void Write(int x, int y, int width, int height, uint[] pixels) => device.Writes++;

            public void Dispose() => device.LiveTexels -= texels;
        }
    }
}
