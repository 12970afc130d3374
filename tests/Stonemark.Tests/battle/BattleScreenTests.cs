/*
 * Plays battles through the screen as a player would, tapping controls by name and letting time
 * pass, then compares what is shown with the score, the saved progress and the recorded outcomes.
 * A test starts at home with TestGame.Start and calls EnterBattle, or gets a game already in
 * battle from InBattle. Battle gives access to the running GameplayManager for what taps cannot
 * do, such as felling a portal at a chosen moment. Time moves through calls such as Wait, WaitFor
 * and WaitUntil, so their order decides what has happened by the time of a check.
 */
using static Stonemark.Tests.BattlePlay;

namespace Stonemark.Tests;

public sealed class BattleScreenTests
{
    /// <summary>
    /// Looked up at each use, so that a test reaches the manager of its own game and not one kept
    /// from an earlier test.
    /// </summary>
    private static GameplayManager Battle => GameplayManager.Instance;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_battle_won_by_tapping_pays_what_its_counter_and_its_popup_show(int framesPerSecond)
    {
        using var game = TestGame.Start(Champion);
        // The same battle runs in steps of about 33, 17 and 7 milliseconds, so the checks below
        // may not lean on one frame rate.
        game.FrameSeconds = 1.0 / framesPerSecond;

        game.EnterBattle().FightToTheEnd().Wait(seconds: 0.5);

        // Read before Collect is tapped, because the save and the toolbar are compared with these
        // amounts after the battle has been left.
        var (coins, gems) = (GameplayManager.Score.CoinsGained.Value, GameplayManager.Score.GemsGained.Value);
        Assert.True(coins > 0);
        Assert.Equal("Victory", game.TextOf("ResultPopup/Victory"));
        Assert.Equal(CurrencyPrint.CurrencyToCompactString(coins), game.TextOf("ResultPopup/Coins"));
        Assert.Equal(CurrencyPrint.CurrencyToCompactString(coins), game.TextOf("CoinsEarned"));
        Assert.False(game.IsVisible("Card1"));
        Assert.DoesNotContain(Battle.CreatureControlSystem.Creatures, survivor => survivor.CreatureVisual.animator.Enabled);

        game.Tap("ResultPopup/Collect").Wait(seconds: 3);

        Assert.Equal(ERoute.HomeBattle, game.Route);
        // The whole balance has to equal the gain, which holds for a save that starts without
        // coins and gems.
        Assert.Equal((coins, gems, 0), (game.SavedCoins, game.SavedGems, game.Saved.Progress.BeatenAscensionId));
        Assert.Equal(CurrencyPrint.CurrencyToCompactString(coins), game.TextOf("Toolbar/Coins"));
        Assert.Equal(["Win", "Exit"], game.Outcomes());
    }

    [Fact]
    public void A_win_is_shown_over_the_land_it_was_fought_on_and_the_next_opponents_comes_in_at_home()
    {
        using var game = TestGame.Start(Champion);
        var board = Battle.playerHero.board;
        // A local function, so that the names are read afresh before and after Collect. A missing
        // piece gives null, which fails the Contains check as a wrong name would.
        string?[] Arena() =>
        [
            board.CurrentEnvironment?.Name, board.CurrentOpponentPortal?.Name,
            Scene.Find<HeroAscensionVisual>()?.CurrentOpponentHero?.Name,
        ];

        game.EnterBattle();
        // Damage of the full HP fells the portal in one blow, and the two zeros keep gems from
        // dropping.
        Battle.opponentHero.TakeDamage(Battle.opponentHero.Data.HP, 0, 0);
        game.AwaitResult();

        // The progress already points at opponent 1 while the arena still shows the land of
        // opponent 0; the arena changes after Collect.
        Assert.Equal(1, GameDataStore.GetOpponentAscensionId().Value);
        Assert.All(Arena(), name => Assert.Contains("moss", name));
        game.Tap("ResultPopup/Collect").WaitFor("Play");
        Assert.All(Arena(), name => Assert.Contains("ember", name));
    }

    /// <summary>
    /// Ascensions 0 and 6 each open a kingdom and bring 6 coins; ascension 1 lies within a kingdom
    /// and brings none.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 0)]
    [InlineData(6, 6)]
    public void A_defeat_without_a_kill_is_compensated_in_a_kingdoms_first_ascension(int ascension, int coins)
    {
        using var game = InBattle(Saves.AfterTutorial.AtAscension(ascension)).AwaitResult();

        Assert.True(game.IsVisible("ResultPopup/Defeat"));
        Assert.Contains(game.Host.Audio.Played, sound => sound.Clip.Name.Contains("lose"));
        Assert.Equal(($"{coins}", $"{coins}"), (game.TextOf("ResultPopup/Coins"), game.TextOf("CoinsEarned")));
        Assert.False(game.IsVisible("ResultPopup/Double"));
        game.Tap("ResultPopup/Collect").Wait(seconds: 1);

        Assert.Equal(coins, game.SavedCoins);
        Assert.Equal(["Defeat", "Exit"], game.Outcomes());
    }

    [Fact]
    public void A_defeat_with_a_kill_is_not_compensated()
    {
        using var game = InBattle(Saves.AfterTutorial);
        // Spawned by hand, so that the one kill does not depend on when the opponent sends a
        // creature. The kill is counted in a later frame, hence the wait for EnemyKilledAmount.
        var enemy = Assert.IsType<Creature>(Battle.SpawnSystem.SpawnCreature(0, isEnemy: true, horizontalOffset: 0));
        enemy.TakeDamage(enemy.Life, 0, 0);
        game.WaitUntil(() => Battle.EnemyKilledAmount == 1);

        game.LoseWith(coins: 0);

        // The reward for the kill stands alone here; a compensation added to it would give a
        // higher sum.
        Assert.Equal($"{enemy.Data.GetCoinReward()}", game.TextOf("ResultPopup/Coins"));
    }

    [Fact]
    public void A_card_is_bought_only_while_there_is_mana_for_it()
    {
        using var game = InBattle(Saves.AfterTutorial);
        game.WaitFor("Card1");
        var (mana, cost) = (int.Parse(game.TextOf("Mana")), int.Parse(game.TextOf("Card1")));

        // The second tap has to be refused: if it went through, twice the cost would be gone and
        // two creatures would stand on the field.
        game.Tap("Card1").Tap("Card1");

        Assert.Equal($"{mana - cost}", game.TextOf("Mana"));
        Assert.Single(Battle.CreatureControlSystem.Creatures, creature => !creature.IsEnemy);
        Assert.False(game.IsVisible("Card2"));
    }

    [Fact]
    public void A_card_one_mana_short_of_its_cost_cannot_be_tapped_whether_the_mana_rose_or_fell_to_that()
    {
        using var game = InBattle(Saves.AfterTutorial);
        game.WaitFor("Card1").Tap("Card1");
        var cost = int.Parse(game.TextOf("Card1"));

        // Mana refills by itself, so this is the value one short of the cost reached from below.
        game.WaitUntil(() => game.TextOf("Mana") == $"{cost - 1}");
        Assert.False(game.CanTap("Card1"));

        // Now the same value is reached from above: with a cost of 5, the wait ends at 9 mana and
        // the purchase leaves 4.
        game.WaitUntil(() => game.TextOf("Mana") == $"{(2 * cost) - 1}").Tap("Card1");
        Assert.Equal($"{cost - 1}", game.TextOf("Mana"));
        Assert.False(game.CanTap("Card1"));
    }

    [Fact]
    public void Leaving_through_the_pause_pays_nothing_and_counts_no_game()
    {
        using var game = InBattle(Champion);
        // Waits until something has been earned, as otherwise the zero coins after the exit would
        // prove nothing.
        game.WaitFor("Card1").Tap("Card1").WaitUntil(() => game.TextOf("CoinsEarned") != "0");

        game.Pause().Tap("PausePopup/Exit").Wait(seconds: 4);

        Assert.Equal((ERoute.HomeBattle, 0, 4), (game.Route, game.Model.Coins, game.Model.Progress.GamesPlayed));
        Assert.Equal(["Exit"], game.Outcomes());
        Assert.Equal("0", game.EnterBattle().TextOf("CoinsEarned"));
        // The battle was left while paused, and that pause must not carry over into the next one.
        Assert.False(Battle.timeSystem.IsPaused);
    }

    /// <summary>
    /// The null row closes the pause by losing and regaining the focus in place of a button.
    /// </summary>
    [Theory]
    [InlineData("PausePopup/Resume")]
    [InlineData("PausePopup/Close")]
    [InlineData(null)]
    public void A_pause_holds_the_mana_and_the_drops_until_it_is_closed_or_the_focus_returns(string? button)
    {
        using var game = InBattle(Saves.AfterTutorial);
        // A drop of 5 coins is under way when the pause begins. It must stay uncounted and hidden
        // for the 10 paused seconds, and then arrive within the 4 seconds after the pause.
        GameManager.VFX.SpawnCoinDrop(Vector3.Zero, 5);
        var coin = Assert.Single(Scene.FindAll<CoinDrop>());

        var mana = game.Pause().TextOf("Mana");
        game.Wait(seconds: 10);
        Assert.Equal((mana, "0", false), (game.TextOf("Mana"), game.TextOf("CoinsEarned"), coin.spriteRenderer.Enabled));
        Assert.False(game.IsVisible("ForceWin") || game.IsVisible("ForceLose"));

        (button is null ? game.LoseFocus().RegainFocus() : game.Tap(button)).Wait(seconds: 4);

        Assert.False(game.IsVisible("PausePopup/Resume"));
        Assert.NotEqual(mana, game.TextOf("Mana"));
        Assert.Equal("5", game.TextOf("CoinsEarned"));
    }

    [Theory]
    [InlineData("PausePopup/Resume")]
    [InlineData("PausePopup/Close")]
    public void A_pause_closed_as_the_window_loses_the_focus_holds_the_battle_until_it_returns(string button)
    {
        using var game = InBattle(Saves.AfterTutorial);
        var mana = game.Pause().TextOf("Mana");

        // The window hands over the click after the loss of focus that followed it.
        game.LoseFocus().Tap(button).Wait(seconds: 10);
        // The popup has closed, yet the mana stands still: the missing focus holds the battle
        // without it.
        Assert.Equal((mana, false), (game.TextOf("Mana"), game.IsVisible("PausePopup/Resume")));

        game.RegainFocus().Wait(seconds: 4);
        Assert.NotEqual(mana, game.TextOf("Mana"));
    }

    /// <summary>
    /// The pause begins either right after the deadly blow or 2.95 seconds later.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2.95)]
    public void The_result_takes_the_place_of_a_pause_that_began_while_the_portal_fell(double secondsAfterFall)
    {
        using var game = InBattle(Saves.AfterTutorial);
        Battle.opponentHero.TakeDamage(Battle.opponentHero.Data.HP, 0, 0);

        // The later pause is still opening when the result comes.
        game.Wait(secondsAfterFall).Tap("Pause");
        game.AwaitResult().Wait(seconds: 0.5);

        Assert.False(game.IsVisible("PausePopup/Resume"));
        Assert.Equal(game.TextOf("ResultPopup/Coins"), game.TextOf("CoinsEarned"));
    }

    [Fact]
    public void Nothing_piles_up_over_fifty_battles()
    {
        using var game = TestGame.Start(Champion.WithTickets(ConsumableType.Ads, 100));
        game.FrameSeconds = 0.1;
        // Two battles cover both ways out, as battle 0 is left and battle 1 is fought to the end,
        // so that what is created once for either is in the first count.
        var early = CountAfterBattles(2);

        // Something leaked in each battle would grow by 48 here, and in each won battle by 24,
        // both far above the tolerance of 3.
        var late = CountAfterBattles(48);

        // A probe or a save may be under way at one count and not at the other; a leak grows with the battles.
        Assert.DoesNotContain(late, kind => kind.Value > early.GetValueOrDefault(kind.Key) + 3);

        Dictionary<string, int> CountAfterBattles(int battles)
        {
            for (var battle = 0; battle < battles; battle++)
            {
                // Wins move the progress on, so it is set back to meet the same opponent in each
                // round.
                GameDataStore.SetOpponentAscensionId(0);
                game.EnterBattle().WaitFor("Card1").Tap("Card1").Wait(seconds: 6);
                _ = battle % 2 == 0 ? game.LeaveBattle() : game.FightToTheEnd().Tap("ResultPopup/Double");
            }

            // The pause before the count lets short-lived effects and routines of the last battle
            // end.
            return Census.Of(game.Wait(seconds: 5).Application);
        }
    }
}
