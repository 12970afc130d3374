/*
 * Checks where the interface places things: canvas scaling, offsets, rows, columns, grids and text
 * that fits its box. The stage begins at 720 by 1280 with one pixel to a unit, and rectangles are
 * measured from the lower left, so expected numbers can be worked out by hand. A change to the
 * tree or a text shows in the layout after the next step, which is why tests step before they
 * measure again.
 */
using static Stonemark.Tests.Stage;

namespace Stonemark.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// Height follows from width: 450 pixels for 720 units make 1050 pixels 1680 units. The 80-unit
    /// button is then 45, 120 or 50 pixels wide, whole numbers in each case.
    /// </summary>
    [Theory]
    [InlineData(405, 720, 1280)]
    [InlineData(1080, 1620, 1080)]
    [InlineData(450, 1050, 1680)]
    public void A_canvas_is_720_wide_at_any_size_and_taps_land_where_things_are_drawn(int width, int height, float unitsTall)
    {
        var clicks = 0;
        var corner = new RectTransform
        {
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            Pivot = Vector2.One,
            SizeDelta = new(80),
        };
        using var stage = Show(new SceneObject("Corner", corner).Painted(Color.Red).With(new Button(), out var button));
        button.Clicked += () => clicks++;

        stage.Resize(width, height);

        var side = 80 * width / 720f;
        var drawn = Assert.Single(stage.Drawn());
        Assert.Equal(new Vector2(720, unitsTall), stage.Find("Canvas").RectTransform.Size);
        Assert.Equal(new Rect(width - side, height - side, side, side), Rounded(drawn.Area.Transform(drawn.ToScreen)));
        // The first tap is one pixel inside the button's lower left corner, the second one pixel
        // to the left of the button, so just one click counts.
        stage.TapAt(new Vector2(width - side + 1, height - side + 1)).TapAt(new Vector2(width - side - 1, height - 1));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Offsets_move_one_edge_and_a_world_position_can_be_set()
    {
        using var stage = Show(Area("Sheet"), Block("Coin", 10, 10));
        var sheet = stage.Find("Sheet").RectTransform;
        // With the pivot off centre, setting an offset has to correct both position and size for
        // the opposite edge to stay put.
        sheet.Pivot = new Vector2(0.25f, 1);

        sheet.OffsetMin = new Vector2(10, 20);
        sheet.OffsetMax = new Vector2(-30, -40);
        stage.Find("Coin").Transform.Position = sheet.WorldRect.Max.WithZ();

        Assert.Equal(new Rect(10, 20, 680, 1220), stage.PixelsOf("Sheet"));
        // The sheet's upper right corner is at (690, 1240), and the coin is placed there by its
        // middle, 5 back each way.
        Assert.Equal(new Rect(685, 1235, 10, 10), stage.PixelsOf("Coin"));
    }

    [Fact]
    public void A_row_shares_what_is_left_and_closes_up_when_a_member_goes()
    {
        using var stage = Show(Block("Row", 520, 100).With(new RowLayout { Spacing = 10, Padding = new Insets(20) })
            .WithChildren(Block("Fixed", 100, 40), Area("First"), Area("Second")));
        Assert.Equal(new Rect(120, 620, 100, 40), stage.PixelsOf("Fixed"));
        // Inside the padding 480 is left; less 100 for Fixed and two gaps of 10, First and Second
        // share 360. With Fixed off they share 470, and Second alone takes all 480.
        Assert.Equal(new Rect(420, 610, 180, 60), stage.PixelsOf("Second"));

        stage.Find("Fixed").SetActive(false);
        Assert.Equal(new Rect(365, 610, 235, 60), stage.Step().PixelsOf("Second"));

        stage.Find("First").Destroy();
        Assert.Equal(new Rect(120, 610, 480, 60), stage.Step().PixelsOf("Second"));
    }

    [Fact]
    public void A_column_grows_with_its_wrapped_text()
    {
        var text = new RectTransform { AnchorMin = new(0, 0.5f), AnchorMax = new(1, 0.5f), FitsHeight = true };
        using var stage = Show(new SceneObject("Column", new RectTransform { SizeDelta = new(200, 0), FitsHeight = true })
            .With(new ColumnLayout { Spacing = 10 })
            .WithChildren(
                new SceneObject("Text", text).With(new Label { Text = "one", FontSize = 50, Wraps = true }, out var label),
                Block("Foot", 50, 30)));
        // One line is 61 high at this size; with the gap and the foot that makes 101.
        Assert.Equal(61 + 10 + 30, stage.PixelsOf("Column").Height);

        label.Text = "three longer words";
        stage.Step();

        // Each word wraps onto a line of its own. The column grows to 223 and the font size stays
        // at 50, since a text that sets its own height has no need to shrink.
        Assert.Equal((3 * 61) + 10 + 30, stage.PixelsOf("Column").Height);
        Assert.Equal(stage.PixelsOf("Column").Y, stage.PixelsOf("Foot").Y, tolerance: 1);
        Assert.Equal(50, label.ShownFontSize);
    }

    [Fact]
    public void A_text_gives_way_in_a_narrow_row_and_takes_its_size_back()
    {
        var text = new SceneObject("Text", new RectTransform { FitsWidth = true })
            .With(new Label { Text = "999.99K", FontSize = 40 }, out var label);
        using var stage = Show(Block("Row", 150, 60).With(new RowLayout()).WithChildren(Block("Icon", 50, 50), text));
        // The icon takes 50 of the 150, so the text must shrink to fit into 100.
        Assert.Equal(100, stage.PixelsOf("Text").Width);
        Assert.InRange(label.ShownFontSize, 20, 30);

        label.Text = "9";
        stage.Step();

        // Shrinking leaves the requested size untouched, so a short text returns to the full 40.
        Assert.Equal(40, label.ShownFontSize);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_and_centres_the_last()
    {
        using var stage = Show(new SceneObject("Grid", new RectTransform { FitsWidth = true, FitsHeight = true })
            .With(new GridLayout { Columns = 2, CellSize = new Vector2(100, 50), Spacing = 20 })
            .WithChildren(Area("A"), Area("B"), Area("C")));

        // Two cells of 100 and a gap of 20 give 220, two rows of 50 and a gap 120, centred on
        // (360, 640). C, alone in the lower row, starts at 360 - 50 = 310.
        Assert.Equal(new Rect(250, 580, 220, 120), stage.PixelsOf("Grid"));
        Assert.Equal(new Rect(370, 650, 100, 50), stage.PixelsOf("B"));
        Assert.Equal(new Rect(310, 580, 100, 50), stage.PixelsOf("C"));
    }
}
