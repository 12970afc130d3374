/*
 * Checks that popups tolerate repeated requests and give way to a change of screen. The repeat
 * test plays the same showing in two fresh games, once with single and once with doubled requests,
 * and compares everything recorded. A doubled callback, sound, report or payment therefore shows
 * up as a difference between the lists.
 */
namespace Stonemark.Tests;

public sealed class PopupTests
{
    /// <summary>
    /// Turns the developer tools on by replacing this exact text in the settings; if the text were
    /// written otherwise, nothing would be replaced.
    /// </summary>
    private static readonly GameOptions WithEveryPopup = new()
    {
        EditSettings = json => json.Replace("\"DeveloperTools\": false", "\"DeveloperTools\": true", StringComparison.Ordinal),
    };

    /// <summary>
    /// Found by reflection, so a new subclass of BasePopup in that assembly is tested without being
    /// added here.
    /// </summary>
    public static TheoryData<Type> Popups =>
        [.. typeof(BasePopup).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BasePopup)))];

    [Theory]
    [MemberData(nameof(Popups))]
    public void Asking_a_popup_twice_while_it_opens_and_closes_does_what_asking_once_does(Type kind)
    {
        var once = ShowAndHide(kind, times: 1);

        // Comparing two runs would not notice a popup that never opens, so the single run is
        // checked by itself first.
        Assert.Equal(["opened", "closed"], once.Where(happening => happening is "opened" or "closed"));
        Assert.Equal(once, ShowAndHide(kind, times: 2));
    }

    [Fact]
    public void A_change_of_screen_closes_an_open_popup()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        game.Tap("Settings").Wait(seconds: 0.2);
        Assert.True(game.CanTap("SettingsPopup/Close"));

        RouterManager.NavigateTo(ERoute.HomeShop);
        game.Wait(seconds: 0.5);
        // Coming back shows that the popup was really closed, not merely hidden along with its
        // screen.
        game.GoTo(ERoute.HomeBattle);

        Assert.Equal((false, true), (game.IsVisible("SettingsPopup/Close"), game.CanTap("Play")));
    }

    /// <summary>All that can be told of one showing: its callbacks, sounds and analytics, and what it paid.</summary>
    private static List<string> ShowAndHide(Type kind, int times)
    {
        using var game = TestGame.Start(Saves.AfterTutorial, WithEveryPopup);
        // Popups are inactive until shown, so the search must include inactive objects.
        var popup = Scene.FindAll<BasePopup>(includeInactive: true).First(kind.IsInstanceOfType);
        OpenScreenOf(popup, game);

        // Recording starts only after the popup's screen is open, so pauses raised on the way
        // there are left out.
        var happenings = new List<string>();
        popup.OnOpen += () => happenings.Add("opened");
        popup.OnClose += () => happenings.Add("closed");
        GamePlayEvents.OnGamePause.Add(isPaused => happenings.Add($"paused {isPaused}"));
        GamePlayEvents.OnExitGame.Add(_ => happenings.Add("left the battle"));
        (popup as RewardPopup)?.Setup(RewardType.Coins, 10);
        (popup as GameEndPopup)?.Setup(isWin: true, coinEarned: 10, gemEarned: 0);

        foreach (var request in new Action[] { popup.Show, popup.Hide })
        {
            request();
            // Two frames put the repeated request in the middle of the opening or closing, where a
            // second start would do harm.
            game.Step(frames: 2);
            if (times == 2)
            {
                request();
            }

            game.Wait(seconds: 0.2);
        }

        // The three seconds let delayed effects, such as a payment or a change of screen, happen
        // before the record is read.
        game.Wait(seconds: 3).Quit();
        return
        [
            .. happenings,
            .. game.Host.Audio.Played.Select(sound => sound.Clip.Name),
            .. game.Events.Where(sent => sent.Name is "BattleEnd" or "UiNavigateTo").Select(sent => sent.Name),
            $"{game.SavedCoins} coins",
        ];
    }

    private static void OpenScreenOf(BasePopup popup, TestGame game)
    {
        // A popup outside any view belongs to no particular screen and is tested on the current
        // one.
        var route = popup.SceneObject.FindAbove<BaseView>()?.GetRoute() ?? game.Route;
        _ = route == ERoute.Game ? game.EnterBattle() : game.GoTo(route);
    }
}
