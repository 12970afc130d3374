/*
 * Plays short battles to check how creatures enter the field: cards bought with mana, scripted
 * enemy waves, stat bonuses set at spawn, and a fallen creature's object being used again. Each
 * test builds its own TestBattle, whose constructor has already started the game, then moves
 * simulated time on with Game.Wait or Step and reads the managers. Waits tend to stop just before
 * and just after the moment under test. The tests of reused creatures compare them with new ones
 * through FramesToFirstHit, which times a shot, and Describe, which turns a creature's state into
 * text.
 */
using static Stonemark.Tests.TestBattle;

namespace Stonemark.Tests;

public sealed class DeploymentTests
{
    [Fact]
    public void Cards_unlock_at_the_first_mana_that_covers_them_and_a_purchase_spends_spawns_and_locks()
    {
        using var battle = new TestBattle(Saves.AfterTutorial.With(save => save.Upgrades.UnlockedCreatures[Heavy] = true));
        var (mana, cards) = (battle.Manager.ManaSystem, battle.Manager.CardControlSystem.CardsData);
        var initialMana = battle.Game.Content.Ascensions[0].InitialMana;
        Assert.Equal([Melee, Heavy], cards.Select(card => card.Id));

        // One mana takes 1 / Value seconds, so this stops 0.1 seconds short of it and the next
        // wait ends 0.1 seconds past it. The first card is locked at the initial mana and open at
        // one more.
        battle.Game.Wait(1 / battle.Game.Content.ManaUpgrades[0].Value - 0.1);
        Assert.Equal((initialMana, true), (mana.CurrentMana, cards[0].IsLocked));

        battle.Game.Wait(0.2);
        Assert.Equal((initialMana + 1, false, true), (mana.CurrentMana, cards[0].IsLocked, cards[1].IsLocked));

        // Tops the mana up to exactly the second card's cost, so that buying it must leave zero
        // and lock both cards again.
        mana.AddMana(cards[1].Cost - mana.CurrentMana);
        Assert.False(cards[1].IsLocked);
        cards[1].Buy();
        // The enemy is spawned without a card. The single CreatureSpawned event expected below
        // therefore also shows that an enemy's arrival is not reported as a purchase.
        battle.Spawn(Melee, isEnemy: true);
        Assert.Equal((0, true, true), (mana.CurrentMana, cards[0].IsLocked, cards[1].IsLocked));
        Assert.Equal(Heavy, Assert.Single(battle.Creatures, creature => !creature.IsEnemy).Data.Id);
        var sent = Assert.Single(battle.Game.Events, sent => sent.Name == "CreatureSpawned");
        Assert.Equal(($"{Heavy}", $"{cards[1].Cost}"), (sent["creatureId"], sent["manaCost"]));
    }

    [Fact]
    public void Waves_come_in_bursts_of_five_on_real_time_that_stands_still_in_a_pause()
    {
        using var battle = new TestBattle(null, Wave(1, (Melee, 12), (Heavy, 0)), Wave(2), Wave(0, (Ranged, 1)));
        // Battle time runs three times as fast from here. The arrival times below would shrink if
        // the waves followed it rather than real time.
        battle.Manager.timeSystem.AddTimeScaleAbsoluteMultiplier(3);
        // Keeps the player's hero standing against the waves, since its fall would end the battle
        // before the thirty seconds are over.
        battle.Manager.playerHero.Data.SetHP(float.MaxValue);
        var arrivals = new List<(int Second, int Total)>();
        for (var second = 1; second <= 30; second++)
        {
            // The first wait of 1.5 puts each later look at half past a second, so an arrival due
            // at 6.0 is seen in round 6, at 6.5, and not on the edge between two rounds. The
            // second spent without focus must not count.
            battle.Game.Wait(second == 1 ? 1.5 : 1).LoseFocus().Wait(1).RegainFocus();
            // On an empty list LastOrDefault gives (0, 0), so the first arrival is compared with a
            // total of zero.
            if (battle.Creatures.Count > arrivals.LastOrDefault().Total)
            {
                arrivals.Add((second, battle.Creatures.Count));
            }
        }

        // The twelve Melee come as 5, 5 and 2, two seconds apart, which gives totals of 5, 10 and
        // 12. The Heavy entry with amount 0 adds nobody, and the empty second wave does not hold
        // up the third for good.
        Assert.Equal([(6, 5), (8, 10), (10, 12), (20, 13)], arrivals);
    }

    [Fact]
    public void A_wave_that_is_cut_short_does_not_spill_into_the_next_battle()
    {
        using var battle = new TestBattle(null, Wave(0, (Melee, 7)));
        // At six seconds only the first five of the seven have come, so two are still owed when
        // the battle is left.
        battle.Game.Wait(6);

        battle.Manager.ExitGame();
        battle.Manager.StartGame();

        // Were the two left over carried across, they would show up within this wait or raise the
        // count of five below.
        battle.Game.Wait(4.9);
        Assert.Empty(battle.Creatures);
        battle.Game.Wait(0.5);
        Assert.Equal(5, battle.Creatures.Count);
    }

    [Fact]
    public void The_players_bonuses_add_up_the_enemy_grows_with_the_kingdom_and_the_record_is_untouched()
    {
        const int Level = 5;
        using var battle = new TestBattle(
            Saves.AfterTutorial.AtAscension(6).With(save => save.Progress.EXPLevelId[(int)ExperienceStatType.HP] = Level));
        // Round figures are written into the content record itself so that the sums below can be
        // followed. The last assertion checks that spawning leaves its HP at 100.
        var record = battle.Game.Content.GetCreaturesByAscension(6)[0];
        (record.Stats.HP, record.Stats.range) = (100, 3);
        (record.UserModifiers.HPModifier, record.UserModifiers.RangeModifier) = (1.5f, 1.5f);

        var (own, enemy) = (battle.Spawn(record.Id), battle.Spawn(record.Id, isEnemy: true));

        var experience = battle.Game.Content.ExperienceLevels[Level].GetEXPStat(ExperienceStatType.HP);
        // Bonuses are added by their excess over 1, not multiplied. With a modifier of 1.5 and,
        // say, an experience stat of 1.2, life is 100 * (0.5 + 1.2) = 170, where multiplying would
        // give 180.
        Assert.Equal(100 * (0.5 + experience), own.Life, tolerance: 0.01);
        Assert.Equal(100 * battle.Game.Content.Kingdoms[1].HpMultiplier, enemy.Life, tolerance: 0.01);
        // The player's range is 3 * 1.5 = 4.5, which ends up as 4. The enemy keeps 3, because the
        // user modifiers are not applied to it.
        Assert.Equal((4, 3, 100), (own.Data.Stats.range, enemy.Data.Stats.range, record.Stats.HP));
    }

    [Fact]
    public void Creatures_given_a_head_start_meet_in_the_middle_and_the_players_loses()
    {
        using var battle = new TestBattle();
        var (own, enemy) = (battle.Spawn(Melee, offset: 5), battle.Spawn(Melee, isEnemy: true, offset: 5));

        battle.Game.Wait(1);

        // Both started five units ahead, so this order shows that they met and did not walk
        // through each other.
        Assert.True(own.Transform.Position.X < enemy.Transform.Position.X);
        Assert.Equal((false, true), (own.Alive, enemy.Alive));
    }

    [Fact]
    public void A_fallen_creature_is_spawned_again_just_as_a_new_one_would_be()
    {
        using var battle = new TestBattle();
        // Dummy changes the speed, range and position, so anything of these that survived the fall
        // would show in the comparison below.
        var fallen = battle.Dummy(isEnemy: true, x: 1, id: Ranged);
        var firstId = fallen.ID;
        fallen.TakeDamage(fallen.Life, 0, 0);
        battle.Game.WaitUntil(() => !fallen.SceneObject.IsActiveInScene, seconds: 5).Step(2);

        // The order matters: the first spawn has to take up the fallen object, and the second then
        // gives another creature to compare it with.
        var again = battle.Spawn(Ranged, isEnemy: true);
        var fresh = battle.Spawn(Ranged, isEnemy: true);

        Assert.Same(fallen, again);
        Assert.NotEqual(firstId, again.ID);
        Assert.Equal(Describe(fresh), Describe(again));
        Assert.True(battle.Manager.CreatureControlSystem.HasCreature(again.ID));
    }

    [Fact]
    public void A_creature_aimed_at_that_falls_is_not_fought_on_when_it_is_spawned_again()
    {
        using var battle = new TestBattle();
        var attacker = battle.Place(Melee, isEnemy: false, x: 0);
        var target = battle.Dummy(isEnemy: true, x: 1);
        battle.Game.WaitUntil(() => attacker.creatureStateController.Target == target, seconds: 1);
        battle.Manager.PauseGame(true, pauseMusic: false);

        target.Die(instantDeath: true);
        battle.Game.Step(2);

        // Dummy uses Heavy by default, so spawning a Heavy hands back the same object. It is alive
        // and an enemy again, and an attacker that had merely kept its reference would go on
        // fighting it.
        Assert.Same(target, battle.Spawn(Heavy, isEnemy: true));
        Assert.Null(attacker.creatureStateController.Target);
    }

    [Fact]
    public void A_shooter_spawned_again_lands_its_first_shot_as_soon_as_a_new_one()
    {
        int asNew;
        using (var fresh = new TestBattle())
        {
            asNew = FramesToFirstHit(fresh);
        }

        using var reused = new TestBattle();
        var shooter = reused.Place(Ranged, isEnemy: false, x: 0);
        var practice = reused.Dummy(isEnemy: true, x: 3);
        // The extra second leaves the shooter somewhere after its first shot, so an attack timer
        // or state that outlived its death would change the count below.
        reused.Game.WaitUntil(() => practice.Life < practice.Data.Stats.HP, seconds: 3).Wait(1);
        shooter.Die(instantDeath: true);
        practice.Die(instantDeath: true);
        reused.Game.Step(2);

        Assert.Equal(asNew, FramesToFirstHit(reused, expected: shooter));
    }

    /// <summary>
    /// Both battles go through the same set-up here, so their counts can be compared exactly. When
    /// a creature is expected, the shooter must be that very object, or the comparison would say
    /// nothing about reuse.
    /// </summary>
    private static int FramesToFirstHit(TestBattle battle, Creature? expected = null)
    {
        var shooter = battle.Place(Ranged, isEnemy: false, x: 0);
        var target = battle.Dummy(isEnemy: true, x: 3);
        Assert.True(expected is null || expected == shooter);
        var frames = 0;
        // The left side is always true and is there only to count how often the condition is
        // evaluated, including the time it succeeds.
        battle.Game.WaitUntil(() => frames++ >= 0 && target.Life < target.Data.Stats.HP, seconds: 3);
        return frames;
    }

    /// <summary>
    /// Joins what a player could see or feel of a creature into one string, so one assertion covers
    /// it all and a failure shows both states. The ID is left out because it differs between
    /// spawns.
    /// </summary>
    private static string Describe(Creature creature)
    {
        var (visual, bar, behaviour) = (creature.CreatureVisual, creature.creatureUI, creature.creatureStateController);
        return string.Join(' ',
            creature.Alive, creature.Life, creature.Data.Stats.range, creature.Data.Stats.movementSpeed,
            creature.Transform.Position, behaviour.CurrentState, behaviour.Target, behaviour.rigidBody.Velocity,
            visual.Transform.LocalScale, visual.rig.Color, visual.animator.CurrentState, visual.animator.Speed,
            visual.animator.Enabled, bar.Transform.LocalScale, bar.SceneObject.IsActive, bar.lifeBar.FillAmount);
    }
}
