/*
 * Checks how a battle is decided, completed, left and started again, and how its clock and signals
 * behave. A hero's fall stops play at once, but the result follows three seconds later, and many
 * tests act inside that gap by leaving, evolving or starting anew. They listen to GamePlayEvents
 * channels through TestBattle.Listen, which must be called before the event, and then compare the
 * results with the saved progress and the reported events. The later tests cover the time
 * multipliers, the pause while the window is away, BattleSignal, and the winner at several frame
 * rates.
 */
using static Stonemark.Tests.TestBattle;

namespace Stonemark.Tests;

public sealed class MatchTests
{
    /// <summary>
    /// A win over opponent 0 marks it as beaten and selects opponent 1. After a defeat the beaten
    /// id stays at -1, which stands for none, and the selection stays at 0.
    /// </summary>
    [Theory]
    [InlineData(true, "Win", 0, 1)]
    [InlineData(false, "Defeat", -1, 0)]
    public void The_first_fall_decides_and_the_battle_completes_once_three_seconds_later(
        bool opponentFallsFirst, string outcome, int beaten, int selected)
    {
        using var battle = new TestBattle();
        var results = battle.Listen(GamePlayEvents.OnGameEnd);
        var gamesPlayed = battle.Game.Model.Progress.GamesPlayed;

        battle.Fell(battle.Manager.HeroOf(opponentFallsFirst));
        // The second hero falls before the result is out, and must neither change the outcome nor
        // cause a second result.
        battle.Fell(battle.Manager.HeroOf(!opponentFallsFirst));
        battle.Game.Wait(2.9);
        Assert.False(battle.Manager.IsPlaying);
        Assert.Empty(results);

        // Goes on to 6.9 seconds, well past the three seconds of either fall, so a second
        // completion would have been heard.
        battle.Game.Wait(4);
        Assert.Equal(opponentFallsFirst, Assert.Single(results).isWin);
        var sent = Assert.Single(battle.Game.Events, sent => sent.Name == "BattleEnd");
        Assert.Equal((outcome, "Coins", "0"), (sent["battleOutcome"], sent["rewardType"], sent["ascensionOpponentId"]));
        Assert.Equal((gamesPlayed + 1, beaten), (battle.Game.Model.Progress.GamesPlayed, GameDataStore.GetBeatenAscensionId()));
        Assert.Equal(selected, GameDataStore.GetOpponentAscensionId().Value);
    }

    /// <summary>
    /// Starting after one second finds the result still pending, so StartGame has to complete it
    /// first. After four seconds it has already come by itself.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    public void A_win_that_was_left_early_counts_for_its_own_opponent_and_before_the_next_battle(int selected, bool startsAtOnce)
    {
        using var battle = new TestBattle();
        var results = battle.Listen(GamePlayEvents.OnGameEnd);
        battle.Fell(battle.Manager.opponentHero);
        battle.Manager.ExitGame();
        // Chosen after the win but before its result. The win must still count for opponent 0, and
        // must not move this choice on to opponent 1.
        GameDataStore.SetOpponentAscensionId(selected);

        battle.Game.Wait(startsAtOnce ? 1 : 4);
        battle.Manager.StartGame();
        Assert.Single(results);
        battle.Game.Wait(4);

        Assert.Single(results);
        Assert.Equal((0, selected), (GameDataStore.GetBeatenAscensionId(), GameDataStore.GetOpponentAscensionId().Value));
        Assert.Equal(battle.Game.Content.GetEnemyHPByAscension(selected), battle.Manager.opponentHero.Data.HP);
    }

    /// <summary>
    /// In the second case opponent 4 is already beaten, and evolving sets the beaten id back to -1.
    /// The late win must not raise it again in either case, though the battle is still reported
    /// once.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(4, 4)]
    public void A_win_that_was_left_early_opens_nothing_for_a_player_who_has_evolved_since(int own, int beaten)
    {
        using var battle = new TestBattle(Saves.AfterTutorial.AtAscension(own).With(save => save.Progress.BeatenAscensionId = beaten));
        battle.Fell(battle.Manager.opponentHero);
        battle.Manager.ExitGame();

        // Within the three seconds before the result, as a quick player can.
        GameDataStore.UpgradeAscension(battle.Game.Content.GetAscensionById(own + 1));
        battle.Game.Wait(4);

        Assert.Equal(-1, GameDataStore.GetBeatenAscensionId());
        Assert.Single(battle.Game.Events, sent => sent.Name == "BattleEnd");
    }

    [Fact]
    public void Leaving_a_paused_battle_counts_no_game_and_the_next_starts_afresh()
    {
        using var battle = new TestBattle();
        var results = battle.Listen(GamePlayEvents.OnGameEnd);
        battle.Dummy(isEnemy: true, x: 0).TakeDamage(1000, 0, 0);
        battle.Place(Ranged, isEnemy: false, x: -3);
        battle.Game.Wait(2);
        Assert.Equal(1, battle.Manager.EnemyKilledAmount);
        Assert.Equal(battle.Game.Content.Creatures[Heavy].GetCoinReward(), GameplayManager.Score.CoinsGained.Value);

        battle.Manager.PauseGame(true, pauseMusic: false);
        battle.Manager.ExitGame();
        // Longer than the three seconds a result takes, so a result wrongly set off by leaving
        // would be in the list.
        battle.Game.Wait(4);
        battle.Manager.StartGame();

        Assert.Empty(results);
        Assert.Empty(Scene.FindAll<Creature>());
        Assert.Equal((0, 0), (battle.Manager.EnemyKilledAmount, GameplayManager.Score.CoinsGained.Value));
        Assert.False(battle.Manager.timeSystem.IsPaused);
    }

    /// <summary>
    /// The fallen enemy is paid for in both cases. The one still standing is killed by leaving, and
    /// pays only if the result is not out yet, hence 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Leaving_a_battle_counts_each_enemy_on_the_board_once_and_pays_for_them_until_the_result(
        bool afterResult, int paidFor)
    {
        using var battle = new TestBattle();
        var kills = battle.Listen(GamePlayEvents.OnEnemyKilled);
        var (falling, standing) = (battle.Dummy(isEnemy: true, x: 0), battle.Dummy(isEnemy: true, x: 2));
        falling.TakeDamage(falling.Life, 0, 0);
        battle.Game.Step(2);
        // The creature is dead but its object still exists, which is the state in which leaving
        // could count it a second time.
        Assert.False(falling.Alive || falling.IsDestroyed);

        if (afterResult)
        {
            battle.Fell(battle.Manager.playerHero);
            battle.Game.Wait(4);
        }

        battle.Manager.PauseGame(true, pauseMusic: false);
        battle.Manager.ExitGame();

        // The channel carries the running total of kills, so [1, 2] means one signal for each
        // enemy.
        Assert.Equal([1, 2], kills);
        Assert.Equal(paidFor * falling.Data.GetCoinReward(), GameplayManager.Score.CoinsGained.Value);
        Assert.True(falling.IsDestroyed && standing.IsDestroyed);
    }

    [Fact]
    public void Multipliers_add_their_excess_and_losing_focus_stops_every_tick()
    {
        using var battle = new TestBattle();
        var clock = battle.Manager.timeSystem;
        var ticks = new List<float>();
        clock.OnRealTimeTick += ticks.Add;
        clock.OnManaTick += ticks.Add;
        clock.OnTick += ticks.Add;
        // Each multiplier adds its excess over 1: 1 + 1 + 0.5 + 0.5 = 3. Removing one 1.5 leaves
        // 2.5, and removing 9, which was never added, changes nothing.
        Array.ForEach([2, 1.5f, 1.5f], clock.AddTimeScaleAbsoluteMultiplier);
        Array.ForEach([1.5f, 9], clock.RemoveTimeScaleAbsoluteMultiplier);
        clock.AddTimeScaleManaMultiplier(2);
        // A sixteenth is exact in binary, so the ticks can be compared without a tolerance once
        // they are multiplied by 16.
        battle.Game.FrameSeconds = 1.0 / 16;

        battle.Game.Step().LoseFocus().Step(5);

        // Battle time is 2.5, mana time is that doubled, and real time is 1. The order is that in
        // which the clock raises them, not that of the subscriptions, and the five steps without
        // focus add nothing.
        Assert.Equal([2.5f, 5, 1], ticks.Select(seconds => seconds * 16));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_that_begins_while_the_window_is_away_waits_for_its_return(bool minimised)
    {
        using var game = TestGame.Launch(Saves.NewPlayer);
        // The window goes away before the battle exists, so the battle has to look at the window's
        // state when it begins and cannot rely on hearing it change.
        _ = minimised ? game.Minimise() : game.LoseFocus();

        game.WaitUntil(() => game.Route == ERoute.Game, seconds: 10);
        var battle = GameplayManager.Instance;
        var mana = battle.ManaSystem.CurrentMana;
        game.Wait(seconds: 5);
        Assert.Equal((true, mana), (battle.timeSystem.IsPaused, battle.ManaSystem.CurrentMana));

        _ = minimised ? game.Restore() : game.RegainFocus();
        Assert.False(battle.timeSystem.IsPaused);
    }

    [Fact]
    public void Subscribers_may_leave_and_join_in_the_middle_of_a_signal()
    {
        var signal = new BattleSignal<int>();
        var heard = new List<string>();
        Action<int> second = _ => heard.Add("second");
        signal.Add(_ =>
        {
            signal.Remove(second);
            signal.Add(_ => heard.Add("late"));
        });
        signal.Add(second);
        signal.Add(_ => heard.Add("third"));

        signal.Raise(0);
        signal.Raise(0);

        // In the first raise "second" is removed before its turn and "late" joins too late to be
        // called. The second raise calls that "late", but not the further one added during it.
        Assert.Equal(["third", "third", "late"], heard);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_stronger_army_wins_at_any_frame_rate(int framesPerSecond)
    {
        using var battle = new TestBattle(null, Wave(0, (Melee, 2)));
        battle.Game.FrameSeconds = 1.0 / framesPerSecond;
        // Five creatures face a script of only two, so the winner should not depend on the frame
        // length. Only the winner is compared, not the time taken.
        Array.ForEach([Heavy, Ranged, Melee, Ranged, Heavy], id => battle.Spawn(id));

        battle.Game.WaitUntil(() => !battle.Manager.IsPlaying, seconds: 60);

        Assert.Equal((true, false), (battle.Manager.playerHero.Alive, battle.Manager.opponentHero.Alive));
    }
}
