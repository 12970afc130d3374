/*
 * Checks the toolbar and the menu against the route on show: when they appear, what the title and
 * balances say, and which buttons respond. Tests drive the game by taps or raise its events
 * directly, then read the labels by their scene paths. Navigation takes several frames, so a wait
 * or GoTo comes before most checks.
 */
namespace Stonemark.Tests;

public sealed class NavigationBarTests
{
    [Fact]
    public void The_bars_come_with_the_home_screens_and_the_toolbar_stays_for_a_battle()
    {
        using var game = TestGame.Launch(Saves.AfterTutorial);
        (bool, bool) Bars() => (game.IsVisible("Toolbar"), game.IsVisible("Menu"));
        // One second is still within the splash, where neither bar may show.
        game.Wait(seconds: 1);
        Assert.Equal((false, false), Bars());

        game.PassSplash();
        Assert.Equal((true, true), Bars());

        // The tap only asks for the battle; the route changes some frames later, so the test waits
        // for it.
        game.Tap("Play").WaitUntil(() => game.Route == ERoute.Game);
        Assert.Equal((true, false), Bars());
        Assert.Equal("Enemies defeated: 0", game.TextOf("Toolbar/Title"));
        // Raised by hand, so the title can be checked without fighting; it shows the number passed
        // in.
        GamePlayEvents.OnEnemyKilled.Invoke(3);
        Assert.Equal("Enemies defeated: 3", game.TextOf("Toolbar/Title"));
    }

    [Theory]
    [InlineData(ERoute.HomeDungeon, "Dungeon")]
    [InlineData(ERoute.HomeUpgrade, "Upgrade")]
    [InlineData(ERoute.HomeGacha, "Hero Runecaller")]
    [InlineData(ERoute.HomeShop, "Shop")]
    public void A_menu_button_opens_its_screen_and_rises(ERoute route, string title)
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        // Buttons are looked up by the name MenuScene gives them, so the test follows a change of
        // naming.
        float HeightOf(ERoute button) => game.Find(Scenes.MenuScene.ButtonName(button)).RectTransform.Size.Y;

        game.GoTo(route).Wait(seconds: 0.5);

        Assert.Equal(title, game.TextOf("Toolbar/Title"));
        // The battle button is not selected here and serves as the resting height; the selected
        // one stands 16 units taller.
        Assert.Equal(HeightOf(ERoute.HomeBattle) + 16, HeightOf(route), 0.01f);
    }

    [Fact]
    public void Each_change_of_screen_is_reported_once_and_the_screen_on_show_is_not_opened_again()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        IEnumerable<AnalyticsEvent> Reports() => game.Events.Where(sent => sent.Name == "UiNavigateTo");
        // Starting the game may already have sent reports, so they are counted here and skipped in
        // the comparison.
        var earlier = Reports().Count();
        var heard = new List<string>();
        RouterEvents.OnNavigateFrom.Add(route => heard.Add($"from {route}"));
        RouterEvents.OnNavigateTo.Add(route => heard.Add($"to {route}"));

        // The battle screen is already on show, so this tap must add neither a report nor an
        // event; only the move to the shop is expected below.
        game.Tap("MenuBattle").Wait(seconds: 0.5);
        game.GoTo(ERoute.HomeShop);

        Assert.Equal([("HomeBattle", "HomeShop")], Reports().Skip(earlier).Select(sent => (sent["from"], sent["to"])));
        Assert.Equal(["from HomeBattle", "to HomeShop"], heard);
    }

    [Fact]
    public void A_menu_button_tapped_in_the_frame_of_play_leaves_the_battle_in_sight()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);

        // Both taps land in one frame, so the menu's navigation competes with the start of the
        // battle, and the battle must win.
        game.TapTogether("Play", "MenuUpgrade").Wait(seconds: 1);

        Assert.Equal((ERoute.Game, true), (game.Route, GameplayManager.Instance.IsPlaying));
        // A single StartBattle with no BattleEnd shows that the battle was neither restarted nor
        // abandoned.
        Assert.Equal(["StartBattle"], game.Events.Select(sent => sent.Name).Where(name => name is "StartBattle" or "BattleEnd"));
    }

    [Fact]
    public void The_tutorial_can_leave_one_menu_button_open()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);

        // The order matters: the first event shuts all the menu buttons, and the second then opens
        // one again.
        UIEvents.OnViewsButtonInteractable.Invoke(false);
        UIEvents.OnViewButtonInteractable.Invoke(ERoute.HomeUpgrade);
        // A shut button takes the tap without effect, so the route stays at the battle screen.
        game.Tap("MenuGacha").Wait(seconds: 0.5);
        Assert.Equal(ERoute.HomeBattle, game.Route);
        Assert.True(game.CanTap("MenuUpgrade"));

        UIEvents.OnViewButtonNotInteractable.Invoke(ERoute.HomeUpgrade);
        Assert.False(game.CanTap("MenuUpgrade"));
    }

    [Fact]
    public void The_toolbar_shows_the_balances_and_the_level_within_the_kingdom()
    {
        using var game = TestGame.Start(
            Saves.AfterTutorial.AtAscension(8).WithCoins(999).WithGems(40).WithTickets(ConsumableType.Stats, 3));
        // Ascension 8 reads as level 3 of kingdom 2, and 6 below as level 1 of the same kingdom.
        Assert.Equal("Kingdom 2 - Level 3", game.TextOf("Toolbar/Title"));

        // 999 and 501 make 1500, shown as 1.5K; the toolbar must follow both stores without a
        // change of screen.
        UIStore.AddCoins(501);
        GameDataStore.SetOpponentAscensionId(6);
        Assert.Equal(("1.5K", "40"), (game.TextOf("Toolbar/Coins"), game.TextOf("Toolbar/Gems")));
        Assert.Equal("Kingdom 2 - Level 1", game.TextOf("Toolbar/Title"));

        game.GoTo(ERoute.HomeGacha);
        // On the gacha screen the tickets take the place of the coins; going back to battle swaps
        // them again.
        Assert.Equal(("3", false), (game.TextOf("Toolbar/Tickets"), game.IsVisible("Toolbar/Coins")));
        game.GoTo(ERoute.HomeBattle);
        Assert.Equal((false, true), (game.IsVisible("Toolbar/Tickets"), game.IsVisible("Toolbar/Coins")));
    }

    [Fact]
    public void A_hoard_of_tickets_is_written_as_short_as_the_gems_and_fits()
    {
        using var game = TestGame.Start(
            Saves.AfterTutorial.WithGems(int.MaxValue).WithTickets(ConsumableType.Stats, int.MaxValue));

        game.GoTo(ERoute.HomeGacha);

        // Both balances are int.MaxValue, so equal texts mean that tickets are shortened by the
        // same rule as gems.
        Assert.Equal(game.TextOf("Toolbar/Gems"), game.TextOf("Toolbar/Tickets"));
        Assert.DoesNotContain(game.VisibleLabels, label => label.IsCut);
    }

    [Fact]
    public void The_toolbar_says_when_there_is_no_connection()
    {
        // The lambda captures this variable rather than its value, so setting it later brings the
        // connection back in the running game.
        var isReachable = false;
        var options = new GameOptions { AdjustPlatform = platform => platform with { IsNetworkReachable = () => isReachable } };
        using var game = TestGame.Start(Saves.AfterTutorial, options);
        Assert.True(game.IsVisible("Toolbar/Offline"));

        isReachable = true;

        game.WaitUntil(() => !game.IsVisible("Toolbar/Offline"));
    }
}
