/*
 * Checks single interface controls, such as buttons, tabs, toggles, links and the safe area, apart
 * from the game's own screens. xUnit creates the class anew for each test, so each gets its own
 * launched game, which the constructor lets run for a second and Dispose ends. A test builds a
 * widget, hands it to Show, which puts it on a canvas named "Test", and then taps, holds or hovers
 * by paths such as "Test/Buy". Results are read from callbacks, from the widget itself or from
 * what the host recorded.
 */
using Stonemark.Scenes;
using static Stonemark.Scenes.Buttons;
using static Stonemark.Scenes.Screens;
using static Stonemark.Scenes.Selectors;

namespace Stonemark.Tests;

public sealed class ControlTests : IDisposable
{
    private readonly TestGame game = TestGame.Launch(Saves.AfterTutorial);

    public ControlTests() => game.Wait(seconds: 1);

    /// <summary>
    /// Counts from the launch on, so comparing it with the clicks also requires that nothing else
    /// has played a sound.
    /// </summary>
    private int SoundsPlayed => game.Host.Audio.Played.Count;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first click comes with the press, so holding for 0.3 seconds gives 1 and holding for
    /// 0.95 gives 6 when repeating is on. A button that is not interactable gives neither click nor
    /// sound.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.95, 1)]
    [InlineData(true, true, 0.3, 1)]
    [InlineData(true, true, 0.95, 6)]
    [InlineData(true, false, 0.95, 0)]
    public void A_button_clicks_on_the_press_and_may_repeat_until_it_is_let_go(
        bool repeats, bool interactable, double held, int expected)
    {
        var clicks = 0;
        Show(PushButton("Buy", Tone.Gold, "Buy").As(out BaseButton button).Does(() => clicks++));
        button.longPressEnabled = repeats;
        button.SetInteractable(interactable);

        // The wait after the release would let a repeat that failed to stop add more clicks.
        game.Hold("Test/Buy", held).Wait(seconds: 0.5);

        Assert.Equal((expected, expected), (clicks, SoundsPlayed));
    }

    [Fact]
    public void A_button_changes_its_look_and_takes_it_back()
    {
        Show(PushButton("Buy", Tone.Gold, "Buy").As(out BaseButton button).As(out Image image).As(out Label label));

        button.ForceGraphicAsset(Skin.Button(Tone.Blue), Skin.PressedButton(Tone.Blue));
        Assert.Equal(Skin.Button(Tone.Blue), image.ShownSprite);
        // The disabled look wins over the forced blue one, while the label keeps its colour
        // because its update is turned off. The next call, with the update on, changes the label
        // too.
        button.SetInteractable(false, updateTextColor: false);
        Assert.Equal((Skin.Button(Tone.Grey), Color.White), (image.ShownSprite, label.Color));
        button.SetInteractable(false);
        Assert.Equal(Theme.Warning, label.Color);

        button.SetInteractable(true);
        button.ResetGraphicAsset();
        button.ResetStatesGraphicAsset();
        game.Hover("Test/Buy");
        Assert.Equal((Skin.Button(Tone.Gold), Color.White), (image.ShownSprite, label.Color));
    }

    [Fact]
    public void Tabs_report_every_activation_and_go_back_to_the_first_when_hidden()
    {
        List<string> heard = [];
        var row = Tabs(out var switcher, new Tab("A", "a", "One"), new Tab("B", "b", "Two"), new Tab("C", "c", "Three"));
        // Subscribed before the row is shown, because showing it already activates the first tab
        // and reports "a".
        switcher.OnSwitch += heard.Add;
        Show(row);

        switcher.UpdateSwitcherConfigInteractable(1, false);
        game.Tap("Test/B").Tap("Test/C").Tap("Test/C");

        var (first, third) = (switcher.switcherConfigs[0], switcher.switcherConfigs[2]);
        Assert.Equal([false, false, true], switcher.switcherConfigs.Select(tab => tab.isOn));
        Assert.Equal(0.9f * third.rectTransform.Size.Y, first.rectTransform.Size.Y, 0.01f);
        Assert.Equal(0.9f * third.label.FontSize, first.label.FontSize, 0.01f);

        row.SetActive(false);
        row.SetActive(true);
        game.Tap("Test/B");
        // The tap on the disabled B is not heard, and the second tap on C is reported again.
        // Hiding and showing the row reports "a" once more and makes B usable again, so its last
        // tap counts.
        Assert.Equal(["a", "c", "c", "a", "b"], heard);
    }

    [Fact]
    public void A_toggle_asks_and_waits_to_be_told()
    {
        List<bool> asked = [];
        Show(Toggle("Sound", out var toggle));
        toggle.OnClick += asked.Add;

        game.Tap("Test/Sound").Tap("Test/Sound");
        Assert.False(game.IsVisible("Test/On"));
        toggle.SetActive(true);
        game.Tap("Test/Sound");

        Assert.True(game.IsVisible("Test/On"));
        // OnClick carries the state asked for, the opposite of the present one. Two taps without
        // an answer both ask for true, and only after SetActive(true) does a tap ask for false.
        Assert.Equal([true, true, false], asked);
    }

    /// <summary>
    /// Without a name of its own, a link is reported as OpenExternalLink.
    /// </summary>
    [Theory]
    [InlineData(null, "OpenExternalLink")]
    [InlineData("OpenForum", "OpenForum")]
    public void A_link_opens_its_page_and_reports_it(string? eventName, string reported)
    {
        const string Page = "https://example.org/forum";
        Show(PushButton("Forum", Tone.Blue, "Forum").LinkedTo(Page, eventName));

        game.Tap("Test/Forum");

        Assert.Equal([new Uri(Page)], game.Host.Recorded.OpenedLinks);
        Assert.Equal(Page, Assert.Single(game.Events, sent => sent.Name == reported)["href"]);
    }

    [Fact]
    public void The_camera_and_the_safe_area_follow_the_screen()
    {
        Show(SafeArea().As(out var area));

        Screen.UnsafeMargins = new Insets(0, 150, 0, 60);
        game.Resize(1080, 2400);

        // OrthographicSize is half the visible height. At 1080 by 2400 the half width is 16.667 *
        // 1080 / 2400 = 7.5, so 15 units fit across the screen.
        Assert.Equal(16.667f, Camera.Main!.OrthographicSize, 0.001f);
        // The height is 2400 - 150 - 60 = 2190, and the area starts 60 above the bottom edge.
        Assert.Equal(new Rect(0, 60, 1080, 2190),
            Stage.Rounded(area.RectTransform.WorldRect.Transform(Camera.Main.WorldToScreenMatrix)));
    }

    /// <summary>
    /// The step after adding the canvas gives the widget one frame in the scene before a test
    /// touches or measures it.
    /// </summary>
    private void Show(SceneObject widget)
    {
        Scene.Current.Add(ScreenCanvas("Test", CanvasOrder.Prompt, widget));
        game.Step();
    }
}
