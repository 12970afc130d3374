/*
 * Drives real battles through TestBattle and checks what hits on the heroes do and pay, and which
 * scenery the arena shows. Most tests strike a hero directly with TakeDamage, whose last two
 * arguments are the chance and the number of gems, then read the score. To change opponents, a
 * test must leave the battle, select the ascension and start again, because the arena is set up
 * for the opponent at the start.
 */
using System.Globalization;

namespace Stonemark.Tests;

public sealed class ArenaTests
{
    /// <summary>
    /// The player stands at ascension 5 and always strikes for 10: an equal takes 10, an opponent
    /// one step below takes three times that, and one two steps below four times.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(4, 30)]
    [InlineData(3, 40)]
    public void A_hit_on_a_weaker_opponent_is_multiplied_and_pays_coins_rounded_up(int opponent, float dealt)
    {
        using var battle = new TestBattle(Saves.AfterTutorial.AtAscension(5));
        battle.Manager.ExitGame();
        GameDataStore.SetOpponentAscensionId(opponent);
        battle.Manager.StartGame();
        var hero = battle.Manager.opponentHero;

        hero.TakeDamage(10, 0, 0);
        // The player's own hero is hit with a certain drop of 5 gems, which must add nothing to
        // the score.
        battle.Manager.playerHero.TakeDamage(10, 1, 5);

        Assert.Equal(dealt, hero.Data.MaxHP - hero.Data.HP);
        var coinsPerDamage = battle.Game.Content.Ascensions[5].Modifiers.OpponentDamagedCoinMultiplier;
        Assert.Equal((int)MathF.Ceiling(dealt * coinsPerDamage), GameplayManager.Score.CoinsGained.Value);
        Assert.Equal(0, GameplayManager.Score.GemsGained.Value);
    }

    /// <summary>
    /// The figures are chosen for float error: 0.3f is slightly more than 0.3, so 0.3f * 50 comes
    /// out just above 15 and plain rounding up would pay 16. Only the first row, 2.5 to 3, has a
    /// real fraction to round up.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 10, 3)]
    [InlineData(0.3f, 50, 15)]
    [InlineData(0.6f, 25, 15)]
    [InlineData(0.09f, 300, 27)]
    public void A_hit_pays_the_coins_of_its_figures_as_written_rounded_up(float coinsPerDamage, float damage, int coins)
    {
        using var battle = new TestBattle();
        battle.Game.Content.Ascensions[0].SetModifiers(new() { OpponentDamagedCoinMultiplier = coinsPerDamage });

        battle.Manager.opponentHero.TakeDamage(damage, 0, 0);

        Assert.Equal(coins, GameplayManager.Score.CoinsGained.Value);
    }

    [Fact]
    public void A_hit_dealt_by_a_listener_waits_its_turn_and_the_last_takes_only_what_is_left()
    {
        using var battle = new TestBattle();
        var hero = battle.Manager.opponentHero;
        var lifeHeard = new List<float>();
        // This listener strikes from inside the event, before the next listener has heard of the
        // first hit. Were the blow applied at once, the second listener would miss the life of
        // MaxHP - 1.
        GamePlayEvents.OnHeroDamaged.Add(_ => hero.TakeDamage(hero.Data.MaxHP, 0, 0));
        GamePlayEvents.OnHeroDamaged.Add(_ => lifeHeard.Add(hero.Data.HP));

        hero.TakeDamage(1, 0, 0);

        // The fatal hit also reaches the striking listener, yet the list ends at two entries: a
        // hit on a hero without life raises no further event. Life stops at 0 and does not become
        // -1.
        Assert.Equal([hero.Data.MaxHP - 1, 0], lifeHeard);
        var portal = hero.board.CurrentOpponentPortal?.Get<Animator>();
        Assert.Equal("destroy", portal?.CurrentState);
        battle.Manager.ExitGame();
        // The portal was kept from before the exit, so this shows that leaving resets the same
        // object.
        Assert.Equal("idle", portal?.CurrentState);
    }

    [Theory]
    [InlineData(true, 1, 5)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 1, 0)]
    public void Gems_drop_by_chance_once_the_tutorial_has_shown_their_use(bool knowsGacha, float chance, int gems)
    {
        using var battle = new TestBattle(Saves.AfterTutorial.With(save => save.Progress.FTUEGachaCompleted = knowsGacha));

        battle.Manager.opponentHero.TakeDamage(1, chance, 5);

        Assert.Equal(gems, GameplayManager.Score.GemsGained.Value);
    }

    /// <summary>
    /// Halves go to the even number, so 5.5 and 6.5 both read 6, whereas 12.9 is cut to 12.
    /// </summary>
    [Theory]
    [InlineData(0.456f, "", "0.46")]
    [InlineData(5.5f, "", "6")]
    [InlineData(6.5f, "", "6")]
    [InlineData(12.9f, "", "12")]
    [InlineData(1234, "", "1.23K")]
    [InlineData(0.456f, "de-DE", "0,46")]
    [InlineData(1234, "de-DE", "1,23K")]
    public void A_heros_life_is_written_briefly_in_the_players_region(float life, string region, string text)
    {
        var bar = new HeroUI { lifeBar = new Image(), lifeText = new Label() };
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(region);
        try
        {
            bar.UpdateLife(life);
        }
        finally
        {
            // The culture belongs to the thread, so without this a failing case would pass its
            // region on to later tests.
            CultureInfo.CurrentCulture = before;
        }

        Assert.Equal(text, bar.lifeText.Text);
    }

    [Fact]
    public void A_returning_player_finds_the_arena_of_the_saved_ascension()
    {
        using var battle = new TestBattle(Saves.AfterTutorial.AtAscension(8));
        var board = battle.Manager.playerHero.board;

        Assert.Equal("art/boards/tide-court@tide-court/dusk", board.CurrentEnvironment?.Name);
        Assert.All([board.CurrentHeroPortal, board.CurrentOpponentPortal], portal => Assert.Contains("tide-court", portal?.Name));
    }

    [Fact]
    public void A_player_reset_by_the_developer_tools_finds_the_first_lands_portal_on_their_side()
    {
        using var battle = new TestBattle(Saves.AfterTutorial.AtAscension(8));
        var board = battle.Manager.playerHero.board;
        battle.Manager.ExitGame();

        Cheats.ResetPlayer();

        Assert.All([board.CurrentHeroPortal, board.CurrentOpponentPortal], portal => Assert.Contains("moss", portal?.Name));
    }

    [Fact]
    public void The_arena_follows_the_selected_opponent_and_every_creature_of_every_land_can_fight_on_both_sides()
    {
        using var battle = new TestBattle();
        var board = battle.Manager.playerHero.board;
        var ownPortal = board.CurrentHeroPortal;
        var (lands, heroes) = (new HashSet<string?>(), new HashSet<string?>());
        foreach (var ascension in battle.Game.Content.Ascensions)
        {
            battle.Manager.ExitGame();
            GameDataStore.SetOpponentAscensionId(ascension.Id);
            battle.Manager.StartGame();
            lands.Add(board.CurrentEnvironment?.Name);
            heroes.Add(Scene.Find<HeroAscensionVisual>()?.CurrentOpponentHero?.Name);
            foreach (var record in battle.Game.Content.GetCreaturesByAscension(ascension.Id))
            {
                Creature[] rivals =
                    [battle.Place(record.Id, isEnemy: false, x: -0.4f), battle.Place(record.Id, isEnemy: true, x: 0.4f)];
                // Both must lose life within a second, which proves that each can strike from its
                // own side.
                battle.Game.WaitUntil(() => rivals.All(rival => rival.Life < rival.Data.Stats.HP), seconds: 1);
                // Clears the pair, without gems, so that no survivor joins the next fight.
                Array.ForEach(rivals, rival => rival.TakeDamage(rival.Life, 0, 0));
                battle.Game.WaitUntil(() => battle.Creatures.Count == 0, seconds: 1);
            }
        }

        // Sets drop repeats, so 18 entries mean that no two ascensions share an arena or an
        // opponent's figure.
        Assert.Equal((18, 18), (lands.Count, heroes.Count));
        // Earlier arenas must have been removed, not merely covered by the new one.
        Assert.Single(board.environtmentHolder.SceneObject.Children.ToArray());
        // The player's ascension never changes here, so their portal must stay the very same
        // object.
        Assert.Same(ownPortal, board.CurrentHeroPortal);
    }
}
