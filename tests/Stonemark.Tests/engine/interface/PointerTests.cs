/*
 * Checks how pointer input reaches buttons, scroll views and paged views, by driving small scenes
 * built with Stage. Clickable hooks a button so that its name lands in clicks, and a test then
 * compares that list with the taps it made. Coordinates rest on the canvas being 720 by 1280 at
 * one pixel to the unit, so Middle is the centre of the screen and of a block placed at zero.
 * Scenes are stepped by the driver, which also turns failed taps and throwing handlers into a
 * DriverException.
 */
using static Stonemark.Tests.Stage;

namespace Stonemark.Tests;

public sealed class PointerTests
{
    private static readonly Vector2 Middle = new(360, 640);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty without
    /// any clearing.
    /// </summary>
    private readonly List<string> clicks = [];

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_click_and_one_that_ends_elsewhere_is_none()
    {
        using var stage = Show(Clickable("Button"));

        // Both events are sent before the next step, so a single frame has to handle the press and
        // the release together.
        stage.Application.Send(new InputEvent(InputKind.PointerPressed, Middle));
        stage.Application.Send(new InputEvent(InputKind.PointerReleased, Middle));
        // The button is 100 wide, so it ends 50 units from Middle and a point 200 away lies off
        // it. One drag leaves the button and the other arrives on it; neither may add a second
        // click.
        stage.Step().Drag(Middle, Middle + new Vector2(200, 0)).Drag(Middle + new Vector2(200, 0), Middle);

        Assert.Equal(["Button"], clicks);
    }

    [Fact]
    public void What_is_drawn_last_takes_the_tap_and_mere_pictures_let_it_through()
    {
        // Everything here covers Middle. Popup is the first sibling, yet its own canvas of order 1
        // puts Top in front. Among the rest, the later sibling wins, so Middle beats Bottom. Face
        // blocks the pointer but has no button, so its tap counts for its parent Middle, while
        // Sparkle covers all and blocks nothing.
        using var stage = Show(
            Area("Popup").With(OwnCanvas(1), out var popup).WithChildren(Clickable("Top")),
            Clickable("Bottom"),
            Clickable("Middle").WithChildren(Block("Face", 50, 50).Painted(Color.Red, blocksPointer: true)),
            Area("Sparkle").Painted(Color.White));

        stage.TapAt(Middle);
        popup.Enabled = false;
        stage.TapAt(Middle);

        Assert.Equal(["Top", "Middle"], clicks);
    }

    /// <summary>
    /// Each row gives the change, a part of the driver's message and the button that gets the tap
    /// instead, where null means that nobody does.
    /// </summary>
    [Theory]
    [InlineData("switched off", "hidden", "Behind")]
    [InlineData("disabled canvas", "hidden", "Behind")]
    [InlineData("no size", "hidden", "Behind")]
    [InlineData("passes through", "covered by Canvas/Behind", "Behind")]
    [InlineData("veiled", "covered by Canvas/Veil", null)]
    [InlineData("masked", "off the screen", "Behind")]
    [InlineData("moved away", "off the screen", "Behind")]
    public void A_button_out_of_reach_takes_no_tap_and_the_driver_says_why(string how, string reason, string? takenBy)
    {
        using var stage = Show(Clickable("Behind"), Area("Holder").WithChildren(Clickable("Button")));
        var holder = stage.Find("Holder");
        // The changes run after the scene is shown. Veil is fully transparent and still blocks,
        // and it joins the holder's parent last, so it lies in front. The mask loses 720 of its
        // 720 units of width, which leaves no area to show the button in; the default case shifts
        // the holder by a whole screen width.
        Action change = how switch
        {
            "switched off" => () => holder.SetActive(false),
            "disabled canvas" => () => holder.Add(new Canvas { Enabled = false }),
            "no size" => () => holder.Transform.LocalScale = Vector2.Zero,
            "passes through" => () => holder.Add(new CanvasGroup { BlocksPointer = false }),
            "veiled" => () => Area("Veil").Painted(Color.Clear, blocksPointer: true).SetParent(holder.Parent),
            "masked" => () => holder.With(new Mask()).RectTransform.SizeDelta = new Vector2(-720, 0),
            _ => () => holder.RectTransform.AnchoredPosition = new Vector2(720, 0),
        };

        change();
        stage.TapAt(Middle);

        Assert.Equal(takenBy, clicks.SingleOrDefault());
        // A tap by name fails with the reason when the button can't be reached, unlike TapAt,
        // which hits whatever is at the point.
        Assert.Contains(reason, Assert.Throws<DriverException>(() => stage.Tap("Holder/Button")).Message);
    }

    [Fact]
    public void A_locked_button_or_group_swallows_the_tap()
    {
        using var stage = Show(Clickable("Behind"), Area("Holder").With(new CanvasGroup(), out var group)
            .WithChildren(Clickable("Button")));

        // The group is locked first and then, with the group open again, the button itself. Behind
        // lies under the same point, so an empty list shows that the tap was neither answered nor
        // passed on.
        group.Interactable = false;
        stage.Tap("Button");
        group.Interactable = true;
        stage.Find("Button").Get<Button>().Interactable = false;
        stage.Tap("Button");

        Assert.Empty(clicks);
        Assert.False(stage.CanTap("Button"));
    }

    [Fact]
    public void A_button_lightens_sinks_and_comes_back_up_when_the_focus_goes_mid_press()
    {
        var pressed = VectorArt.Parse("""<svg width="8" height="8"/>""").ToSprite("pressed");
        var face = Area("Face").With(new Image(), out var sheen).RectTransform;
        using var stage = Show(Clickable(Block("Button", 100, 100).With(new Image { Sprite = Sprite.White }, out var image)
            .WithChildren(face.SceneObject)
            .With(new Button { Image = image, Face = face, Sheen = sheen, Sprites = new ButtonSprites(Pressed: pressed) })));
        (Sprite?, float, bool) Look() => (image.ShownSprite, face.AnchoredPosition.Y, sheen.Enabled);
        Assert.Equal((Sprite.White, 0, false), Look());

        stage.Hover("Button");
        Assert.Equal((Sprite.White, 0, true), Look());

        // Sent as a bare event because a tap would release again; the button has to stay held for
        // the next two looks.
        stage.Application.Send(new InputEvent(InputKind.PointerPressed, Middle));
        stage.Step();
        Assert.Equal((pressed, -6, false), Look());

        // The pointer has not moved, so the button returns to its hover look, with the sheen on,
        // and not to its first one. The broken press counts as no click.
        stage.LoseFocus();
        Assert.Equal((Sprite.White, 0, true), Look());
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_scroll_view_follows_a_drag_glides_on_and_stops_at_its_ends_without_clicking()
    {
        // Content is 1600 units wider than its view, so it can travel 800 either way. It starts at
        // 800, its left end in view, and Card at -800 inside it therefore sits in the middle.
        var content = Block("Content", 2000, 200, x: 800).WithChildren(Clickable("Card", x: -800)).RectTransform;
        using var stage = Show(Block("View", 400, 200).With(new ScrollView { Content = content })
            .WithChildren(content.SceneObject));

        stage.Tap("Card").Drag("Card", new Vector2(-100, 0));
        // A drag of -100 takes 800 to 700, and the lower bound leaves room for the glide that has
        // begun by now.
        Assert.InRange(content.AnchoredPosition.X, 670, 700);
        stage.Wait(2);
        Assert.InRange(content.AnchoredPosition.X, 580, 660);

        stage.Wheel("View", -100).Wait(2);
        // The wheel asks for more than there is and is held at -800, where Card lies 1600 units
        // left of the middle.
        Assert.Equal(-800, content.AnchoredPosition.X, 0.01f);
        Assert.False(stage.IsVisible("Card"));
        stage.Wheel("View", 100).Wait(2);
        Assert.Equal(800, content.AnchoredPosition.X, 0.01f);
        Assert.Equal(["Card"], clicks);
    }

    [Theory]
    [InlineData(-40, 2, 0)]
    [InlineData(-150, 0.1, -400)]
    [InlineData(-300, 2, -400)]
    public void A_paged_view_rests_on_a_page(float distance, double seconds, float restsAt)
    {
        // Zero anchors and pivot line up the left edges, so pages of 400 rest at 0, -400 and -800.
        // A slow drag of -40 falls back to 0, a slow one of -300 is past half a page and goes on,
        // and -150 in a tenth of a second goes on by its speed.
        var content = new RectTransform { AnchorMin = default, AnchorMax = default, Pivot = default, SizeDelta = new(1200, 200) };
        using var stage = Show(Block("View", 400, 200).With(new ScrollView { Content = content, IsPaged = true })
            .WithChildren(new SceneObject("Content", content)));

        stage.Drag("View", new Vector2(distance, 0), seconds).Wait(3);

        Assert.Equal(restsAt, content.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void A_handler_that_throws_fails_the_test_unless_that_is_expected()
    {
        using var stage = Show(Block("Button", 100, 100).With(new Button(), out var button));
        button.Clicked += () => throw new FormatException();

        Assert.IsType<FormatException>(Assert.Throws<DriverException>(() => stage.Tap("Button")).InnerException);
        stage.Expect<FormatException>(() => stage.Tap("Button"));
        // Expect also fails when its action throws nothing, so an expected exception can't go
        // missing unnoticed.
        Assert.Throws<DriverException>(() => stage.Expect<FormatException>(() => stage.Step()));
    }

    private SceneObject Clickable(string name, float x = 0) => Clickable(Block(name, 100, 100, x).With(new Button()));

    /// <summary>
    /// The offset x is from the centre of the parent, and the button gets its click handler from
    /// the overload below.
    /// </summary>
    private SceneObject Clickable(SceneObject button)
    {
        button.Get<Button>().Clicked += () => clicks.Add(button.Name);
        return button;
    }
}
