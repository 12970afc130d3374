/*
 * Works the developer tools popup and checks that its levers change the save, the displayed values
 * and the running game alike. Most tests go through Open, which starts a game with the tools
 * switched on and opens the popup, and use ScrollTo for levers further down the list. The reset
 * tests hand the game to a TutorialPlayer afterwards, to show that a reset player can still get
 * through the tutorial.
 */
namespace Stonemark.Tests;

public sealed class DevToolsTests
{
    /// <summary>
    /// The replacement needs this exact spelling of the setting. If the text differs, Replace
    /// changes nothing, the button stays hidden and the tests fail at their first tap.
    /// </summary>
    private static readonly GameOptions WithTools = new()
    {
        EditSettings = json => json.Replace("\"DeveloperTools\": false", "\"DeveloperTools\": true", StringComparison.Ordinal),
    };

    [Fact]
    public void The_game_ships_without_the_button()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);

        Assert.False(game.IsVisible("DevTools"));
    }

    [Fact]
    public void The_displayed_balances_follow_the_saved_ones_down_to_zero()
    {
        using var game = Open(Saves.AfterTutorial.WithCoins(30).WithGems(40));

        // The removals come first and clear the 30 coins and 40 gems; any rest would show in the
        // sums. After that AddGems alone makes 10,000, and the two coin levers together make
        // 10,010,000.
        game.Tap("RemoveCoins").Tap("RemoveGems").Tap("AddGems").Tap("AddCoins").Tap("Add10MCoins").Wait(seconds: 1);

        Assert.Equal((10_010_000, 10_000), (game.SavedCoins, game.SavedGems));
        Assert.Equal((10_010_000, 10_000), (UIStore.GetCoinAmount().Value, UIStore.GetGemsAmount().Value));
    }

    [Theory]
    [InlineData(RewardType.Coins, "RemoveCoins")]
    [InlineData(RewardType.Gems, "RemoveGems")]
    public void Taking_away_a_reward_that_is_still_flying_to_its_counter_shows_no_balance_below_zero(RewardType reward, string lever)
    {
        using var game = Open(Saves.AfterTutorial);
        GameManager.Reward.GiveReward(reward, 78);

        game.Tap(lever);
        // Read before any waiting, while the 78 are still on their way. Subtracting them from a
        // counter that has not received them would show -78.
        var shownAtOnce = (UIStore.GetCoinAmount().Value, UIStore.GetGemsAmount().Value);
        // Long enough for the reward to land, which must not bring the removed amount back.
        game.Wait(seconds: 3);

        Assert.Equal((0, 0), shownAtOnce);
        Assert.Equal((0, 0), (UIStore.GetCoinAmount().Value, UIStore.GetGemsAmount().Value));
    }

    [Theory]
    [InlineData("Ascension", "Ascension: 2")]
    [InlineData("BeatenAscension", "Beaten Ascension: 1")]
    [InlineData("DamageExpLevel", "Damage Exp Level: 2")]
    [InlineData("HPExpLevel", "HP Exp Level: 2")]
    [InlineData("MovementSpeedExpLevel", "Movement Speed Exp Level: 2")]
    [InlineData("AttackSpeedExpLevel", "Attack Speed Exp Level: 2")]
    [InlineData("SpeedBoost", "Speed boost: 1.1")]
    [InlineData("SpeedManaBoost", "Mana boost: 1.1")]
    [InlineData("AdsConsumables", "ADS Consumables: 2")]
    [InlineData("StatConsumables", "Stat Consumables: 2")]
    public void A_lever_steps_its_own_value_and_all_but_the_multipliers_have_a_floor(string row, string afterwards)
    {
        using var game = Open(Saves.AfterTutorial);
        var (more, less) = ($"Levers/{row}/Increase", $"Levers/{row}/Decrease");
        ScrollTo(game, more);

        // The first step down tells whether there is a floor. Ascension stays at 0, rises to 3 and
        // ends at 2; the beaten one stays at -1, rises to 2 and ends at 1. A multiplier has no
        // floor at 1, so it goes 1, 0.9, 1.2, 1.1.
        game.Tap(less).Tap(more).Tap(more).Tap(more).Tap(less);

        Assert.Equal(afterwards, game.TextOf($"Levers/{row}"));
        // Holds for the SpeedBoost row too: its 1.1 must not appear in the time system's scale.
        Assert.Equal(1, GameplayManager.Instance.timeSystem.TimeScale);
    }

    [Theory]
    [InlineData("Increase", 1, true)]
    [InlineData("Decrease", 2, false)]
    public void Stepping_the_beaten_ascension_moves_the_reach_of_the_opponent_arrows_at_once(string step, int beaten, bool reachesOn)
    {
        using var game = Open(Saves.AfterTutorial.AtAscension(3).With(save => save.Progress.BeatenAscensionId = beaten));
        // Opponent 2 can be passed only once it is beaten. Raising the beaten ascension from 1 to
        // 2 opens the way to 3, and lowering it from 2 to 1 makes opponent 2 the last in reach.
        GameDataStore.SetOpponentAscensionId(2);

        game.Tap($"Levers/BeatenAscension/{step}").Tap("DevToolsPopup/Close").Wait(seconds: 0.5);

        Assert.Equal(reachesOn, game.CanTap("NextOpponent"));
    }

    [Fact]
    public void A_reset_gives_a_new_player_and_takes_running_boosters_off_the_clock()
    {
        using var game = Open(Saves.AfterTutorial.AtAscension(3).WithCoins(500));
        var booster = game.Content.GameplayBoosters.First(booster => booster.Type == GameplayBoosterType.TimeSpeed);
        GameManager.BoostSystem.AddAvailableBooster(booster);
        GameManager.BoostSystem.ActivateBooster(booster);
        // Makes sure that the booster really runs, or the scale of 1 after the reset would prove
        // nothing.
        Assert.True(GameplayManager.Instance.timeSystem.TimeScale > 1);

        ScrollTo(game, "Reset").Tap("Reset").Wait(seconds: 1);

        Assert.Equal(1, GameplayManager.Instance.timeSystem.TimeScale);
        Assert.Equal((0, 0, 0), (game.Saved.Ascension, game.SavedCoins, UIStore.GetCoinAmount().Value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_reset_the_tutorial_begins_again_and_leads_to_its_end(bool duringTheTutorial)
    {
        using var game = TestGame.Start(duringTheTutorial ? Saves.NewPlayer : Saves.AfterTutorial.AtAscension(3), WithTools);
        // The same player is kept across the reset, so it has to cope with a tutorial that starts
        // over halfway through.
        var player = new TutorialPlayer(game);
        if (duringTheTutorial)
        {
            player.PlayUntil(() => player.PointedAt == FTUEHandState.DailyRewardPopup);
        }

        game.Tap("DevTools").Wait(seconds: 0.5);
        ScrollTo(game, "Reset").Tap("Reset");
        player.Finish();

        Assert.True(game.Saved.Progress.FTUECompleted);
        Assert.Equal((int)DailyRewardState.Claimed, game.Saved.Progress.DailyRewardStates[0]);
    }

    [Fact]
    public void After_a_reset_the_calendar_waits_for_the_tutorial_however_many_days_pass_before_it()
    {
        using var game = Open(Saves.AfterTutorial.AtAscension(3));
        var player = new TutorialPlayer(game);
        ScrollTo(game, "Reset").Tap("Reset");

        player.PlayUntil(() => player.PointedAt == FTUEHandState.ManaUpgrade);
        // Two days pass in the middle of the tutorial, with 20 seconds for the game to notice. Day
        // two must still be locked at the end, as the calendar doesn't count days before the
        // tutorial is done.
        game.ChangeDate(TimeSpan.FromDays(2)).Wait(seconds: 20);
        player.Finish();

        Assert.Equal(
            [DailyRewardState.Claimed, DailyRewardState.Locked],
            game.Saved.Progress.DailyRewardStates[..2].Select(state => (DailyRewardState)state));
    }

    [Fact]
    public void Reloading_the_content_leaves_a_complete_calendar_complete()
    {
        using var game = Open(Saves.AfterTutorial.WithUnlockedDays(7));
        GameManager.Reward.ClaimDailyRewards([.. Enumerable.Range(0, 7)]);

        // The second reload works on what the first one left, so damage that builds up from one to
        // the next shows as well.
        ScrollTo(game, "Reload").Tap("Reload").Wait(seconds: 1).Tap("Reload").Wait(seconds: 1);

        Assert.All(game.Saved.Progress.DailyRewardStates, day => Assert.Equal((int)DailyRewardState.Claimed, day));
        // Days count from zero, so 6 is the last of the seven, and the index must not run past it.
        Assert.Equal(6, game.Saved.Progress.DailyRewardIndex);
    }

    [Fact]
    public void An_identifier_is_copied_as_it_is_shown()
    {
        using var game = Open(Saves.AfterTutorial);

        ScrollTo(game, "BackendId/Copy").Tap("BackendId/Copy");

        Assert.Equal("(Ready)", game.TextOf("BackendId/Readiness"));
        Assert.Equal(FirebaseManager.Instance.UserId, game.Host.Recorded.ClipboardText);
    }

    /// <summary>
    /// The half second lets the popup finish opening before a test taps a lever.
    /// </summary>
    private static TestGame Open(Saves save)
    {
        var game = TestGame.Start(save, WithTools);
        game.Tap("DevTools").Wait(seconds: 0.5);
        return game;
    }

    /// <summary>
    /// Turns the wheel at most once and doesn't look again, so a lever still out of reach makes the
    /// caller's tap fail. The result is a plain Driver, which ends the chain of TestGame calls.
    /// </summary>
    private static Driver ScrollTo(TestGame game, string lever) =>
        game.CanTap(lever) ? game : game.Wheel("Levers", -30).Wait(seconds: 1);
}
