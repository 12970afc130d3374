/*
 * Checks how creatures move along the lane: spreading out at spawn, walking speed, going round
 * comrades, waiting when blocked, and staying within bounds. X runs along the lane and Z is the
 * depth across it, which the visual shows as height. Single situations are built with TestBattle's
 * Place and Dummy, which keep creatures still, while the crowd tests spawn many and follow the
 * worst position over all frames. Those use long, fast frames, in which one step carries a
 * creature furthest.
 */
using static Stonemark.Tests.TestBattle;

namespace Stonemark.Tests;

public sealed class SteeringTests
{
    /// <summary>
    /// The Z of the lane's centre, the same as the default depth in TestBattle.Place.
    /// </summary>
    private const float LaneMiddle = -2.5f;

    [Fact]
    public void Newcomers_fan_out_from_the_middle_and_those_further_down_are_drawn_in_front()
    {
        using var battle = new TestBattle();
        // ToList makes the spawns happen here and once. Left lazy, each later use of the sequence
        // would spawn six more.
        var six = Enumerable.Range(0, 6).Select(_ => battle.Spawn(Melee)).ToList();

        battle.Game.Wait(0.8);

        // Offsets in tenths of a unit: the first stays in the middle, the next go 0.6 and 0.8 to
        // either side, and the sixth starts at the middle again.
        Assert.Equal([0, 6, -6, 8, -8, 0], six.Select(creature => MathF.Round((Depth(creature) - LaneMiddle) * 10)));
        Assert.All(six, creature => Assert.Equal(Depth(creature), creature.CreatureVisual.Transform.Position.Y, 0.001));
        Assert.Equal(six.OrderBy(creature => -Depth(creature)), six.OrderBy(creature => creature.sortingGroup.SortingOrder));
    }

    [Fact]
    public void A_creature_walks_at_its_speed_in_battle_time_and_stands_still_in_a_pause()
    {
        using var battle = new TestBattle();
        battle.Manager.timeSystem.AddTimeScaleAbsoluteMultiplier(2);
        var walker = battle.Spawn(Melee, isEnemy: true);
        walker.Data.Stats.movementSpeed = 50;
        var start = walker.Transform.Position;

        battle.Game.Wait(2).LoseFocus().Wait(2);

        // A speed of 50 covers one unit per second of battle time, so two seconds at double speed
        // make 4. An enemy walks towards lower X, and the two seconds without focus add nothing.
        Assert.Equal(4, start.X - walker.Transform.Position.X, tolerance: 0.1);
        Assert.Equal((start.Z, false), (walker.Transform.Position.Z, walker.CreatureVisual.animator.Enabled));
    }

    [Fact]
    public void A_creature_goes_round_a_comrade_that_stands_in_its_way()
    {
        using var battle = new TestBattle();
        var comrade = battle.Dummy(isEnemy: false, x: -3);
        var walker = battle.Spawn(Melee);

        battle.Game.WaitUntil(
            () =>
            {
                // Asserted inside the condition so that it holds at each check on the way, not
                // only once the walker is past.
                Assert.False(comrade.creaturePathController.collider.Bounds.Contains(walker.Transform.Position));
                return walker.Transform.Position.X > -2;
            },
            seconds: 5);
    }

    [Fact]
    public void The_ways_round_a_crowd_stay_the_same_however_often_they_are_asked_and_go_when_the_crowd_does()
    {
        using var battle = new TestBattle();
        var walker = battle.Place(Melee, isEnemy: false, x: 0);

        // The two ahead close no way, and are met first; each of the two beside it closes the ways to its side.
        var crowd = new List<Creature>();
        foreach (var pair in (float[][][])[[[0.79f, 0.26f], [0.79f, -0.26f]], [[0.3f, 0.45f], [0.3f, -0.45f]]])
        {
            crowd.AddRange(pair.Select(place => battle.Dummy(isEnemy: false, place[0], LaneMiddle + place[1])));
            // Lets the walker meet the pair ahead before the pair beside it is added.
            battle.Game.Wait(0.1);
        }

        var asked = Enumerable.Range(0, 3).Select(_ => walker.creaturePathController.GetValidPathsDirection()).ToList();
        // Only the way straight on is left. Three equal answers show that asking does not use up
        // or pile up ways.
        Assert.All(asked, ways => Assert.Equal([new Vector3(0.4f, 0, 0)], ways));
        Assert.Equal(new Vector3(0.4f, 0, 0), walker.creaturePathController.GetMoveDirection());

        crowd.ForEach(comrade => comrade.Die(instantDeath: true));
        battle.Game.Wait(0.1);
        // With nobody around the list is empty, so here an empty list does not mean that the
        // creature is blocked.
        Assert.Empty(walker.creaturePathController.GetValidPathsDirection());
    }

    [Fact]
    public void A_creature_hemmed_in_by_fighters_waits_until_they_are_gone()
    {
        using var battle = new TestBattle();
        battle.Dummy(isEnemy: true, x: 3.9f);
        var walker = battle.Place(Melee, isEnemy: false, x: 0);
        var fighters = Array.ConvertAll([-0.4f, 0, 0.4f], z => battle.Place(Ranged, isEnemy: false, x: 0.1f, LaneMiddle + z));
        battle.Game.Wait(0.1);
        // Place set the speed to 0. The walker may move only now, after the fighters have had 0.1
        // seconds to take up their places.
        walker.Data.Stats.movementSpeed = 50;

        battle.Game.Wait(0.4);
        Assert.Equal((0, true), (walker.Transform.Position.X, walker.CreatureVisual.IsIdle()));

        Array.ForEach(fighters, fighter => fighter.Die(instantDeath: true));
        battle.Game.Wait(0.5);
        // Half a second at speed 50 is about 0.5 units, so 0.4 leaves a little room for setting
        // off.
        Assert.True(walker.Transform.Position.X > 0.4f);
    }

    [Fact]
    public void No_creature_of_a_crowd_leaves_the_lane_even_in_long_fast_frames()
    {
        using var battle = new TestBattle();
        // With the multiplier below, each frame covers 0.3 seconds of battle time.
        battle.Game.FrameSeconds = 0.1;
        battle.Manager.timeSystem.AddTimeScaleAbsoluteMultiplier(3);
        battle.Manager.opponentHero.Data.SetHP(float.MaxValue);
        var widest = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            battle.Spawn(frame % 3);
            battle.Game.Step();
            widest = Math.Max(widest, battle.Creatures.Max(creature => Math.Abs(Depth(creature) - LaneMiddle)));
        }

        // The lower bound shows that the crowd really was pushed outwards. Without it, creatures
        // that never left the middle would pass too.
        Assert.InRange(widest, 1.5f, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_creature_of_a_crowd_is_carried_past_the_opposing_portal_out_of_its_reach_in_long_fast_frames(bool isEnemy)
    {
        using var battle = new TestBattle();
        battle.Game.FrameSeconds = 0.1;
        battle.Manager.timeSystem.AddTimeScaleAbsoluteMultiplier(3);
        var opponent = battle.Manager.HeroOf(!isEnemy);
        // The portal must outlast the 600 frames, as its fall would end the battle.
        opponent.Data.SetHP(float.MaxValue);
        var furthest = float.NegativeInfinity;
        for (var frame = 0; frame < 600; frame++)
        {
            if (frame % 3 == 0)
            {
                // Runs every third frame, and frame / 3 % 3 goes through the three creature ids in
                // turn.
                battle.Spawn(frame / 3 % 3, isEnemy);
            }

            battle.Game.Step();
            furthest = Math.Max(furthest, battle.Creatures.Max(creature => BeyondReach(creature, opponent)));
        }

        Assert.True(furthest <= 0, $"A creature stood {furthest} beyond its reach of the portal");
    }

    // How much further past the portal than its range a creature stands, along the lane as targeting measures it.
    private static float BeyondReach(Creature creature, Hero opponent) =>
        (creature.Transform.Position.X - opponent.baseTransform.Position.X) * PathSystem.GetPathDirection(creature.IsEnemy).X
        - creature.Data.Stats.range;

    private static float Depth(Creature creature) => creature.Transform.Position.Z;
}
