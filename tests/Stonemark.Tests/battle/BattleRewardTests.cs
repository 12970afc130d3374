/*
 * Follows a battle's earnings from the score through the result popup into the toolbar and the
 * save, under every way of leaving that the tests cover. Most tests reach the popup with LoseWith,
 * which sets the earnings and fells the player's hero; those about the moments before the popup
 * use EarnAndFall and act while it is still to come. The rule throughout is that coins, gems and
 * the count of games change together: a battle is paid once and counted, or neither.
 */
using static Stonemark.Tests.BattlePlay;

namespace Stonemark.Tests;

public sealed class BattleRewardTests
{
    private const string Double = "ResultPopup/Double";
    private const string Collect = "ResultPopup/Collect";

    // Past the first ascension, where a defeat earns no compensation.
    private static Saves Player => Saves.AfterTutorial.AtAscension(1);

    /// <summary>
    /// Each row holds the way of leaving, the advert tickets owned and the coins expected from a
    /// battle that earned 40. With a ticket, doubling is immediate; without one, an advert must be
    /// watched to its end. Two tickets are given where a second tap could wrongly spend another.
    /// </summary>
    public static TheoryData<string, int, int> WaysToLeave => new()
    {
        { "collect", 0, 40 },
        { "watch the advert", 0, 80 },
        { "close the advert early", 0, 40 },
        { "double twice", 2, 80 },
        { "collect, then double", 2, 40 },
        { "quit on the popup", 0, 40 },
        { "quit in the advert", 0, 40 },
        { "quit after doubling", 2, 80 },
        { "start the next battle at once", 0, 40 },
    };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void A_result_pays_exactly_once(string way, int tickets, int coins)
    {
        using var game = InBattle(Player.WithTickets(ConsumableType.Ads, tickets)).LoseWith(coins: 40, gems: 3);

        // The order of taps matters: whichever button is tapped first settles the payout, so
        // doubling after collecting leaves 40 coins.
        _ = way switch
        {
            "collect" => game.Tap(Collect),
            "watch the advert" => game.Tap(Double).Wait(AdvertSeconds),
            "close the advert early" => game.Tap(Double).Wait(seconds: 1).Tap("Advert/Close"),
            "double twice" => game.Tap(Double).Tap(Double),
            "collect, then double" => game.Tap(Collect).Tap(Double),
            "quit on the popup" => game.RestartPastSplash(),
            "quit in the advert" => game.Tap(Double).Wait(seconds: 1).Restart(),
            "quit after doubling" => game.Tap(Double).Restart(),
            _ => game.Tap(Collect).WaitFor("Play").Tap("Play"),
        };
        game.Wait(seconds: 4);

        Assert.Equal(($"{coins}", "3"), (game.TextOf("Toolbar/Coins"), game.TextOf("Toolbar/Gems")));
        // Quitting before the save is read checks that the file agrees with what the toolbar
        // showed.
        game.Quit();
        Assert.Equal((coins, 3), (game.SavedCoins, game.SavedGems));
        // A ticket goes only with a doubling that it paid for: 2 become 1 when 80 coins are paid,
        // but stay 2 after collecting first.
        var ticketsLeft = tickets > 0 && coins == 80 ? tickets - 1 : tickets;
        Assert.Equal(ticketsLeft, game.Saved.Progress.Consumables[(int)ConsumableType.Ads]);
    }

    /// <summary>
    /// The times crowd around the moment when the result is saved, where a half-written outcome
    /// would be most likely.
    /// </summary>
    [Theory]
    [InlineData(2.9)]
    [InlineData(3.05)]
    [InlineData(3.2)]
    [InlineData(3.3)]
    [InlineData(3.6)]
    [InlineData(5)]
    public void A_game_killed_about_the_result_keeps_it_whole_or_not_at_all(double secondsAfterTheFall)
    {
        using var game = InBattle(Player.WithCoins(100));
        var before = (100, 0, game.Model.Progress.GamesPlayed);
        EarnAndFall();

        game.Wait(secondsAfterTheFall).Kill();

        var after = (140, 3, before.Item3 + 1);
        (int, int, int)[] possible = secondsAfterTheFall > 4 ? [after] : [before, after];
        // Up to 4 seconds the kill may come before or after the save, so either state passes; at 5
        // seconds only the paid one does. A mixture, such as 140 coins with the old count of
        // games, fails.
        Assert.Contains((game.SavedCoins, game.SavedGems, game.Saved.Progress.GamesPlayed), possible);
        // The day's gem count is kept even when the result is lost, so killing the game cannot win
        // back the limit.
        Assert.Equal(3, GemsCountedToday());
    }

    /// <summary>
    /// Without a ticket, one second is too short for the advert, so doubling still leaves the plain
    /// 40. With one, the 80 coins are already saved.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 40)]
    [InlineData(Double, 0, 40)]
    [InlineData(Double, 1, 80)]
    [InlineData(Collect, 0, 40)]
    public void A_game_killed_on_the_result_has_paid_for_the_battle_that_it_counts(string? tapped, int tickets, int coins)
    {
        using var game = InBattle(Player.WithTickets(ConsumableType.Ads, tickets));
        var gamesPlayed = game.Model.Progress.GamesPlayed;
        game.LoseWith(coins: 40, gems: 3);

        (tapped is null ? game : game.Tap(tapped)).Wait(seconds: 1).Kill();

        Assert.Equal((coins, 3, gamesPlayed + 1), (game.SavedCoins, game.SavedGems, game.Saved.Progress.GamesPlayed));
        Assert.Equal(0, game.Saved.Progress.Consumables[(int)ConsumableType.Ads]);
    }

    [Fact]
    public void A_battle_left_as_its_hero_falls_pays_what_it_earned_with_its_result()
    {
        using var game = InBattle(Player.WithCoins(100));
        var gamesPlayed = game.Model.Progress.GamesPlayed;
        EarnAndFall();

        game.LeaveBattle().Wait(seconds: 4);

        // The battle reports both the exit and the defeat, yet the count of games below rises by
        // only one.
        Assert.Equal(["Exit", "Defeat"], game.Outcomes());
        Assert.Equal(("140", "3"), (game.TextOf("Toolbar/Coins"), game.TextOf("Toolbar/Gems")));
        Assert.Equal((140, 3, gamesPlayed + 1), (game.SavedCoins, game.SavedGems, game.Saved.Progress.GamesPlayed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_before_the_result_shows_pays_nothing_and_counts_no_game(bool opponentHasFallen)
    {
        using var game = InBattle(Champion.WithCoins(211));
        // Waits for real earnings first, so that there is something to lose when the game quits.
        game.WaitFor("Card1").Tap("Card1").WaitUntil(() => game.TextOf("CoinsEarned") != "0");
        GemChance.Roll(chance: 1, reward: 3, Vector3.Zero);
        if (opponentHasFallen)
        {
            var opponent = GameplayManager.Instance.opponentHero;
            opponent.TakeDamage(opponent.Data.HP, 0, 0);
            // One second lets the fall take effect but is still too early for the result.
            game.Wait(seconds: 1);
        }

        Assert.True(GameplayManager.Score.GemsGained.Value > 0);
        game.RestartPastSplash().Wait(seconds: 4);

        Assert.Equal(("211", "0"), (game.TextOf("Toolbar/Coins"), game.TextOf("Toolbar/Gems")));
        var progress = game.Saved.Progress;
        // BeatenAscensionId stays at the -1 that Champion sets, even where the opponent has
        // fallen, since the victory was not yet saved.
        Assert.Equal((211, 0, 4, -1), (game.SavedCoins, game.SavedGems, progress.GamesPlayed, progress.BeatenAscensionId));
        Assert.Empty(game.Outcomes());
    }

    [Fact]
    public void Gems_are_paid_when_the_battle_earned_no_coins()
    {
        using var game = InBattle(Player).LoseWith(coins: 0, gems: 7);
        Assert.Equal("7", game.TextOf("ResultPopup/Gems"));

        game.Tap(Collect).Wait(seconds: 1);

        Assert.Equal((0, 7), (game.SavedCoins, game.SavedGems));
    }

    /// <summary>
    /// The saved count leaves out the battle being fought: 1 makes this the second battle, and 2
    /// the third.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Doubling_is_offered_from_the_third_battle_on(int gamesPlayed, bool isOffered)
    {
        using var game = InBattle(Player.WithGamesPlayed(gamesPlayed)).LoseWith(coins: 40);

        Assert.Equal(isOffered, game.CanTap(Double));
        Assert.False(game.IsVisible("ResultPopup/Gems"));
    }

    [Fact]
    public void Doubling_reports_each_step_of_its_funnel_and_its_coins_fly_on_the_home_screen()
    {
        using var game = InBattle(Player.WithTickets(ConsumableType.Ads, 1)).LoseWith(coins: 40, gems: 3);

        // The short wait after the payout catches the coins in mid-flight, before they are gone
        // from the scene.
        game.Tap(Double).WaitUntil(() => game.Model.Coins > 0).Wait(seconds: 0.3);

        Assert.Equal((ERoute.HomeBattle, 10), (game.Route, Scene.FindAll<CoinDrop>().Count));
        var funnel = game.Events.Where(sent => sent["adPlacement"] == "EndOfBattle").ToList();
        // The first three steps carry the 40 coins on offer, and the last the 80 paid in total.
        // The amount comes from whichever of the two parameters an event has.
        Assert.Equal(
            [("AdPlacementShown", "40"), ("AdPlacementClicked", "40"), ("AdRewardRedeemed", "40"), ("AdRewardActivated", "80")],
            funnel.Select(sent => (sent.Name, sent["rewardAmount"] ?? sent["boosterAmount"])));
        Assert.Equal(
            ["adPlatform", "adNetwork", "adFormat", "adPlacement", "rewardType", "rewardAmount", "reward2Type", "reward2Amount"],
            funnel[0].Parameters.Take(8).Select(parameter => parameter.Key));
    }

    // Earns 40 coins and 3 gems that count against the day's limit, and lets the player's hero fall.
    private static void EarnAndFall()
    {
        // A chance of 1 makes the drop certain. The roll comes before the fall, while the battle
        // is still running.
        GemChance.Roll(chance: 1, reward: 3, Vector3.Zero);
        GameplayManager.Score.AddCoins(40);
        var hero = GameplayManager.Instance.playerHero;
        hero.TakeDamage(hero.Data.HP, 0, 0);
    }

    /// <summary>
    /// No saved use of the gem reward counts as 0.
    /// </summary>
    private static int GemsCountedToday() =>
        GameplayBoostUtils.GetSavedUsedBoosters().Find(use => use.Type == GameplayBoosterType.GemDailyReward)?.DailyCount ?? 0;
}
