/*
 * Checks what the interface draws: its order, fading, sliced images, styled and fitted text, and
 * that a settled frame allocates no memory. Each test builds a small tree with the helpers of
 * Stage, shows it, and reads the draw commands in the order they are drawn. Tints tell the
 * elements apart, and Spell turns glyph commands back into text.
 */
using static Stonemark.Tests.Stage;

namespace Stonemark.Tests;

public sealed class CanvasTests
{
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Canvases_and_sprites_sort_in_one_order_and_a_disabled_canvas_hides_all_below_it()
    {
        // The popup is given first but has the higher order, so its place in the tree cannot
        // produce the expected result. The coin, a sprite outside the canvases, has order 2 in the
        // popup's layer and must fall between the screen and the popup at 3.
        using var stage = Show(
            Area("Popup").With(OwnCanvas(3), out var popup).Painted(Color.Red)
                .WithChildren(Area("Hand").With(OwnCanvas(4)).Painted(Color.White)),
            Area("Screen").Painted(Green)
                .WithChildren(new SceneObject("Figure").With(new SpriteRenderer { Sprite = Sprite.White, Color = Blue })));
        var coin = new SpriteRenderer
        {
            Sprite = Sprite.White,
            Color = Color.Grey,
            SortingLayer = popup.SortingLayer,
            SortingOrder = 2,
        };
        Scene.Current.Add(new SceneObject("Coin").With(coin));
        Assert.Equal([Green, Blue, Color.Grey, Color.Red, Color.White], stage.Drawn().Select(drawn => drawn.Tint));

        // Hand has a canvas of its own, yet it disappears too because it lies below the popup.
        popup.Enabled = false;
        Assert.Equal([Green, Blue, Color.Grey], stage.Drawn().Select(drawn => drawn.Tint));
    }

    [Fact]
    public void Groups_fade_what_is_below_them_and_nothing_else()
    {
        using var stage = Show(
            Area("Outer").With(new CanvasGroup { Alpha = 0.5f }).WithChildren(
                Area("Inner").With(new CanvasGroup { Alpha = 0.5f }).Painted(Green),
                Area("Popup").With(OwnCanvas(1)).Painted(Blue)),
            Area("Beside").Painted(Color.Red));

        // Alphas multiply down the tree: 0.5 * 0.5 = 0.25 for Inner. Popup's own canvas draws it
        // last but does not free it from the outer group, so it has 0.5.
        Assert.Equal([0.25f, 1, 0.5f], stage.Drawn().Select(drawn => drawn.Tint.A));
    }

    [Theory]
    [InlineData(1, 200, 10)]
    [InlineData(0.5f, 100, 10)]
    [InlineData(0.075f, 15, 5)]
    public void A_sliced_bar_keeps_its_ends_as_it_empties(float amount, float width, float rightEndWidth)
    {
        var sprite = VectorArt.Parse("""<svg width="30" height="30" data-slice="10 10 10 10"/>""").ToSprite("bar");
        using var stage = Show(Block("Bar", 200, 40).With(new Image { Sprite = sprite, FillAmount = amount }));

        var parts = stage.Drawn();

        // The areas add up to the filled part of the bar, so the slices leave no gap and do not
        // overlap.
        Assert.Equal(width * 40, parts.Sum(part => part.Area.Width * part.Area.Height), 0.01f);
        Assert.Equal(Rounded(new Rect(-100, -20, 10, 10)), Rounded(parts[0].Area));
        Assert.Equal(rightEndWidth, parts[^1].Area.Width, 0.01f);
        // At 0.075 the bar is 15 wide, too narrow for two ends of 10. The left one stays whole and
        // the right one is cut to 5, in its source as well (5 of 30), so the picture is not
        // squeezed.
        Assert.Equal(rightEndWidth / 30, parts[^1].Source.Width, 0.001f);
    }

    /// <summary>
    /// In the second case d is green again once the red inside has closed, and bold and colour may
    /// close in crossed order. In the last, an unknown tag, a colour without a value and an
    /// unfinished tag all remain as plain text.
    /// </summary>
    [Theory]
    [InlineData("Level <color=#00FF00>12</color>!", "Level 12!", "12", "")]
    [InlineData("<b>a<color=#00FF00>b<color=red>c</color>d</b></color>e", "abcde", "bd", "abcd")]
    [InlineData("<b>2\u066B5K</b>", "2,5K", "", "2,5K")]
    [InlineData("1 < 2 <i>x</i> <color=>y<b", "1 < 2 <i>x</i> <color=>y<b", "", "")]
    public void Tags_style_a_text_and_anything_else_is_shown(string text, string read, string green, string bold)
    {
        using var stage = Show(Block("Text", 700, 40).With(new Label { Text = text }));

        Assert.Equal(read, stage.TextOf("Text"));
        Assert.Equal(green, Spell(stage.Drawn().Where(drawn => drawn.Tint == Green)));
        Assert.Equal(bold, Spell(stage.Drawn().Where(drawn => drawn.Glyph.Font == Font.Heavy)));
    }

    [Theory]
    [InlineData("Short", false, false)]
    [InlineData("A rather longer line", false, false)]
    [InlineData("A line that is far too long for its box at any size", false, true)]
    [InlineData("Two lines of words that wrap and then shrink", true, false)]
    [InlineData("Unbreakableunbreakableunbreakableunbreakableunbreakable", true, true)]
    public void A_text_stays_in_its_box(string text, bool wraps, bool isCut)
    {
        using var stage = Show(Block("Text", 200, 60)
            .With(new Label { Text = text, FontSize = 40, Wraps = wraps }, out var label));

        var glyphs = stage.Drawn();

        var box = stage.PixelsOf("Text");
        Assert.All(glyphs, drawn =>
        {
            // The translation is the glyph's lower left corner; advance and cap height, times the
            // size, give the opposite one. The 0.1 leaves room for rounding at the edges of the
            // box.
            var (pen, glyph) = (drawn.ToScreen.Translation, drawn.Glyph);
            var size = new Vector2(glyph.Font.Advance(glyph.CodePoint), glyph.Font.CapHeight) * glyph.Size;
            Assert.True(box.Contains(pen + new Vector2(0.1f)) && box.Contains(pen + size - new Vector2(0.1f)));
            // Text shrinks from 40 down to 18 at the least; only what does not fit even then is
            // cut.
            Assert.InRange(glyph.Size, 18, 40);
        });
        Assert.Equal((isCut, isCut), (label.IsCut, Spell(glyphs).EndsWith('…')));
        // Spaces have no draw command, so they are taken out of the text before comparing. What
        // remains of a cut text must be its beginning.
        Assert.StartsWith(Spell(glyphs).TrimEnd('…'), text.Replace(" ", ""));
    }

    [Fact]
    public void A_frame_allocates_nothing_even_while_the_pointer_moves_and_a_text_changes()
    {
        var text = new SceneObject("Text", new RectTransform { FitsWidth = true })
            .With(new Label { OutlineWidth = 0.1f }, out var label);
        using var stage = Show(Block("Row", 400, 80).With(new RowLayout(), new Mask())
            .WithChildren(Block("Button", 80, 80).Painted(Green).With(new Button()), text));
        void Play()
        {
            for (var frame = 0; frame < 100; frame++)
            {
                // Alternates between tagged and plain text of different lengths, so parsing and
                // layout have new work in every frame.
                label.Text = frame % 2 == 0 ? "<color=green>12</color>" : "345";
                stage.Application.Send(new InputEvent(InputKind.PointerMoved, new Vector2(200 + (3 * frame), 640)));
                stage.Step().Application.Draw();
            }
        }

        // The first run may allocate, for instance to grow buffers that are kept. The second
        // repeats the same frames and must get by with what is there. The counter covers this
        // thread alone, so tests running beside it do not disturb it.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static string Spell(IEnumerable<DrawCommand> glyphs) =>
        string.Concat(glyphs.Select(drawn => (char)drawn.Glyph.CodePoint));
}
