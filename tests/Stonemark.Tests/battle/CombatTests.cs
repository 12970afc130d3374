/*
 * Checks how creatures, their shots and the two portals fight, and what becomes of them when a
 * battle ends or is paused. TestBattle sets the scene: Place and Dummy put attackers and targets
 * at chosen points, Spawn sends in a creature, and Fell brings down a portal. Time then passes
 * through battle.Game. Damage is read as the difference between a creature's Stats.HP and its
 * Life, so targets must start unhurt.
 */
using static Stonemark.Tests.TestBattle;

namespace Stonemark.Tests;

public sealed class CombatTests
{
    // The ranged creature of the second ascension, whose shots splash.
    private const int Splasher = 4;

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    public void A_creature_strikes_at_once_and_then_at_its_rate_in_battle_time(float speed, int hits)
    {
        using var battle = new TestBattle();
        battle.Manager.timeSystem.AddTimeScaleAbsoluteMultiplier(speed);
        var attacker = battle.Place(Melee, isEnemy: false, x: 0);
        var target = battle.Dummy(isEnemy: true, x: 1);

        // Strikes fall at 0, 1 and 2 attack intervals, so 2.95 intervals hold three. At double
        // speed they hold 5.9 and thus six strikes, at 0 to 5. Stopping short of a whole interval
        // keeps the count clear of the next strike.
        battle.Game.Wait(2.95 / attacker.Data.Stats.attackSpeed);

        Assert.Equal(hits * attacker.Data.Stats.damage, target.Data.Stats.HP - target.Life);
    }

    [Fact]
    public void A_hit_flashes_red_and_brings_out_the_health_bar()
    {
        using var battle = new TestBattle();
        var creature = battle.Dummy(isEnemy: true, x: 0);
        var (rig, bar) = (creature.CreatureVisual.rig, creature.creatureUI);
        Assert.False(bar.SceneObject.IsActive);

        // A quarter of the life is taken, which leaves the bar at 0.75.
        creature.TakeDamage(creature.Life / 4, 0, 0);
        battle.Game.Wait(0.1);
        Assert.Equal((Color.Red, true, 0.75f), (rig.Color, bar.SceneObject.IsActive, bar.lifeBar.FillAmount));

        // The flash is red after 0.1 seconds and must be over after 0.2.
        battle.Game.Wait(0.1);
        Assert.Equal(Color.White, rig.Color);
    }

    [Fact]
    public void A_creature_slain_in_the_frame_of_its_own_missed_blow_stays_dead()
    {
        using var battle = new TestBattle();
        var attacker = battle.Place(Melee, isEnemy: false, x: 0);
        var target = battle.Dummy(isEnemy: true, x: 1);
        // Long enough for the attacker to begin its blow; the target then dies, so the blow hits
        // nothing.
        battle.Game.Wait(0.1);
        target.TakeDamage(target.Life, 0, 0);
        // The handler runs inside the animation event of the blow. It kills the attacker and then
        // has it look for a target in the same frame, which must not bring it back into a living
        // state. Were the event never raised, the attacker would live and the test would fail.
        attacker.CreatureVisual.animator.EventRaised += _ =>
        {
            attacker.TakeDamage(attacker.Life, 0, 0);
            attacker.creatureStateController.UpdateTarget();
        };

        battle.Game.Wait(0.4);

        Assert.False(attacker.Alive);
    }

    [Theory]
    [InlineData(60, 1)]
    [InlineData(10, 1)]
    [InlineData(10, 4)]
    public void A_shot_lands_however_long_its_steps_are(int framesPerSecond, float speed)
    {
        using var battle = new TestBattle();
        // At 10 frames a second and a speed of 4, one frame covers 0.4 seconds of battle, so a
        // shot can move far past its target in a single step.
        battle.Game.FrameSeconds = 1.0 / framesPerSecond;
        battle.Manager.timeSystem.AddTimeScaleAbsoluteMultiplier(speed);
        battle.Place(Ranged, isEnemy: false, x: 2.6f, z: -1);
        battle.Place(Ranged, isEnemy: false, x: -3.1f, z: -4);
        var target = battle.Dummy(isEnemy: true, x: -2.2f, z: -1);
        var hero = battle.Manager.opponentHero.Data;

        // Both a creature and the portal must have been hit before the 1.2 seconds run out.
        battle.Game.WaitUntil(() => target.Life < target.Data.Stats.HP && hero.HP < hero.MaxHP, seconds: 1.2);
    }

    [Fact]
    public void A_shot_outlives_its_shooter_and_is_then_gone()
    {
        using var battle = new TestBattle();
        var shooter = battle.Place(Ranged, isEnemy: false, x: 0);
        var target = battle.Dummy(isEnemy: true, x: 4);
        // The shooter may die only once its shot is in the air, or there would be nothing left to
        // land.
        battle.Game.WaitUntil(() => Scene.Find<BaseProjectile>() is not null, seconds: 1);
        var shot = Assert.Single(Scene.FindAll<BaseProjectile>());

        shooter.Die(instantDeath: true);
        battle.Game.Wait(1);

        // The loss equals the damage of exactly one shot, so the dead shooter has not fired again.
        Assert.Equal(shooter.Data.Stats.damage, target.Data.Stats.HP - target.Life);
        Assert.True(shot.IsDestroyed);
    }

    [Theory]
    [InlineData(-0.6f)]
    [InlineData(-4.4f)]
    public void A_splash_hurts_the_targets_neighbours_and_their_hero_but_no_friend(float z)
    {
        using var battle = new TestBattle(Saves.AfterTutorial.AtAscension(1));
        battle.Place(Splasher, isEnemy: false, x: 3, z);
        // Points from the target's row towards the middle of the field. From -0.6 the neighbours
        // stand at -1.1 and -3.6, from -4.4 at -3.9 and -1.4.
        var across = z > -2.5f ? -1 : 1;
        Creature[] around =
        [
            battle.Dummy(isEnemy: true, x: 5.6f, z, Splasher),
            battle.Dummy(isEnemy: true, x: 5.9f, z + across * 0.5f, Splasher),
            battle.Dummy(isEnemy: true, x: 5.9f, z + across * 3, Splasher),
            battle.Dummy(isEnemy: false, x: 5.6f, z, Splasher),
        ];

        battle.Game.Wait(1);

        // In the order of the array: the target and the neighbour half a unit aside are hurt,
        // while the one 3 units aside and the friend on the target's own spot are not.
        Assert.Equal([true, true, false, false], around.Select(creature => creature.Life < creature.Data.Stats.HP));
        // The target stands at 5.6, 0.7 short of the portal, which is near enough for the splash
        // to reach it.
        Assert.True(battle.Manager.opponentHero.Data.HP < battle.Manager.opponentHero.Data.MaxHP);
    }

    [Fact]
    public void Targets_are_those_of_a_search_through_the_whole_registry_ties_included()
    {
        using var battle = new TestBattle();
        // The pause keeps the creatures from walking and striking, so the places chosen below stay
        // as they are.
        battle.Manager.PauseGame(true, pauseMusic: false);
        // The fixed seed gives the same field in each run, so that a failure can be repeated.
        var random = new Random(3);
        for (var round = 0; round < 40; round++)
        {
            // Coarse places, so that ties are common; the portals stand at 6.3.
            for (var i = 0; i < 4; i++)
            {
                // Gives places from 6.3 down to -6.2 in steps of 0.5.
                var x = 6.3f - random.Next(26) * 0.5f;
                battle.Place(random.Next(3), isEnemy: random.Next(2) == 0, x, z: -1 - random.Next(4));
            }

            var living = battle.Creatures.FindAll(creature => creature.Alive);
            // One creature dies slowly and another at once, since a target search must pass over
            // both. The second is drawn from index 1 on, so it is never the first. Four come and
            // two go, so the living grow by two a round.
            living[0].Die(instantDeath: false);
            living[random.Next(1, living.Count)].Die(instantDeath: true);
            battle.Game.Step();

            // Compares by reference, so a tie settled differently fails even at an equal distance.
            // A creature with nothing in range has to get null from both.
            Assert.All(battle.Creatures, creature =>
                Assert.Same(SearchAll(battle.Manager, creature), battle.Manager.TargetingSystem.GetTarget(creature)));
        }
    }

    [Fact]
    public void When_the_battle_ends_the_living_freeze_the_shots_vanish_and_the_dying_finish_their_fall()
    {
        using var battle = new TestBattle();
        var walker = battle.Spawn(Melee);
        battle.Place(Ranged, isEnemy: false, x: 2.5f);
        var dying = battle.Dummy(isEnemy: true, x: -4);
        dying.TakeDamage(dying.Life, 0, 0);
        battle.Game.WaitUntil(() => Scene.Find<BaseProjectile>() is not null, seconds: 1);

        battle.Fell(battle.Manager.playerHero);
        // The battle gets 0.3 seconds to come to rest before the position is noted; the second
        // after that must not change it.
        battle.Game.Wait(0.3);
        var stoppedAt = walker.Transform.Position;
        battle.Game.Wait(1);

        Assert.Equal((stoppedAt, false), (walker.Transform.Position, walker.CreatureVisual.animator.Enabled));
        Assert.Empty(Scene.FindAll<BaseProjectile>());
        Assert.False(dying.SceneObject.IsActiveInScene);
        Assert.DoesNotContain(dying, battle.Creatures);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_living_stay_frozen_after_the_battle_whoever_pauses_and_resumes_while_the_dying_fall_on(bool byFocus)
    {
        using var battle = new TestBattle();
        var walker = battle.Spawn(Melee);
        var dying = battle.Dummy(isEnemy: true, x: -4);
        battle.Game.Wait(0.5);
        dying.TakeDamage(dying.Life, 0, 0);
        battle.Game.Step();
        battle.Fell(battle.Manager.playerHero);
        battle.Game.Wait(0.3);

        // Ending a pause normally sets creatures moving again. Both ways of doing so are tried on
        // a battle that is already decided, where the living must stay still.
        if (byFocus)
        {
            battle.Game.LoseFocus().Wait(0.5).RegainFocus();
        }
        else
        {
            battle.Manager.PauseGame(true, pauseMusic: false);
            battle.Game.Wait(0.5);
            battle.Manager.PauseGame(false, pauseMusic: false);
        }

        battle.Game.Wait(2);

        Assert.False(walker.CreatureVisual.animator.Enabled);
        Assert.False(dying.SceneObject.IsActiveInScene);
    }

    [Fact]
    public void A_creature_spawned_while_the_window_is_away_stands_still_until_it_returns()
    {
        using var battle = new TestBattle();
        // The focus is gone before the creature exists, so it has to take on the halt as it
        // spawns.
        battle.Game.LoseFocus().Wait(0.5);

        var walker = battle.Spawn(Melee);
        battle.Game.Wait(1);
        Assert.False(walker.CreatureVisual.animator.Enabled);

        battle.Game.RegainFocus().Wait(0.5);
        Assert.True(walker.CreatureVisual.animator.Enabled);
    }

    [Fact]
    public void A_portal_felled_by_a_shot_leaves_every_creature_frozen_in_its_idle_pose()
    {
        using var battle = new TestBattle();
        battle.Place(Ranged, isEnemy: false, x: 2.6f, z: -1);
        var hero = battle.Manager.opponentHero;
        // With 1 HP left, the first shot that lands ends the battle.
        hero.Data.SetHP(1);
        battle.Spawn(Melee);
        // The step sets the two spawned creatures a frame apart, so that the end of the battle
        // meets them at different ages.
        battle.Game.Step();
        battle.Spawn(Melee);

        battle.Game.WaitUntil(() => !hero.Alive, seconds: 2).Wait(1);

        Assert.All(battle.Creatures, creature => Assert.Equal("idle", creature.CreatureVisual.animator.CurrentState));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_creature_slain_in_the_frame_that_a_portal_falls_falls_too_and_is_paid_for(bool portalFallsFirst)
    {
        using var battle = new TestBattle();
        var slain = battle.Dummy(isEnemy: true, x: -4);
        // Collects the blows to the portals, which bring coins of their own.
        var hits = battle.Listen(GamePlayEvents.OnHeroDamaged);
        battle.Game.Step();

        if (portalFallsFirst)
        {
            battle.Fell(battle.Manager.opponentHero);
        }

        slain.TakeDamage(slain.Life, 0, 0);
        if (!portalFallsFirst)
        {
            battle.Fell(battle.Manager.opponentHero);
        }

        // Leaves time for the fall to end and for the coins to be counted.
        battle.Game.Wait(4);

        Assert.Equal((false, false), (slain.Alive, slain.SceneObject.IsActiveInScene));
        // What remains after the coins for blows to the portals is the pay for the kill, the same
        // whichever died first.
        var paid = GameplayManager.Score.CoinsGained.Value - hits.Sum(hit => hit.coinAmount);
        Assert.Equal((1, slain.Data.GetCoinReward()), (battle.Manager.EnemyKilledAmount, paid));
    }

    /// <summary>
    /// The plain search that GetTarget is measured against. Distance counts along X alone, and the
    /// range itself still counts as within reach. OrderBy keeps the order of equals, so at a tie
    /// the hero, put in front, wins over creatures, and among these the earlier in the list wins.
    /// With no candidate left, FirstOrDefault gives an empty tuple whose Target is null.
    /// </summary>
    private static IDamageable? SearchAll(GameplayManager manager, Creature seeker)
    {
        var hero = manager.HeroOf(!seeker.IsEnemy);
        return manager.CreatureControlSystem.GetOpponentTargets(seeker.IsEnemy)
            .Where(creature => creature.Alive)
            .Select(creature => (Target: (IDamageable)creature, creature.Transform.Position.X))
            .Prepend((Target: hero, hero.baseTransform.Position.X))
            .Select(candidate => (candidate.Target, Distance: Math.Abs(candidate.X - seeker.Transform.Position.X)))
            .Where(candidate => candidate.Distance <= seeker.Data.Stats.range)
            .OrderBy(candidate => candidate.Distance)
            .FirstOrDefault().Target;
    }
}
