namespace Stonemark.Tests;

/// <summary>No card is a trap: set against another of its ascension, mana for mana, each creature wins some fight.</summary>
public sealed class CreatureWorthTests
{
    private const double SecondsBetweenSpawns = 0.15;

    /// <summary>A skirmish, a clash and a crowd, by the number of the dearest creature that their mana buys.</summary>
    private static readonly int[] FightSizes = [1, 3, 6];

    public static TheoryData<int> Ascensions => [.. Enumerable.Range(0, 18)];

    [Theory]
    [MemberData(nameof(Ascensions))]
    public void Each_creature_is_worth_its_mana_against_one_of_its_fellows(int ascension)
    {
        using var battle = new TestBattle(Saves.AfterTutorial.AtAscension(ascension));
        var content = battle.Game.Content;
        var creatures = content.GetCreaturesByAscension(ascension);

        // The kingdom strengthens the opponent's side only, so the player's gets as much.
        var kingdom = content.Kingdoms[content.Ascensions[ascension].KingdomId];
        foreach (var creature in creatures)
        {
            creature.UserModifiers.HPModifier = kingdom.HpMultiplier;
            creature.UserModifiers.DamageModifier = kingdom.DamageMultiplier;
        }

        var winners = from pair in creatures.Zip([.. creatures.Skip(1), creatures[0]])
                      from size in FightSizes
                      select Fight(battle, pair.First, pair.Second, mana: size * creatures.Max(creature => creature.GetCost()));

        Assert.Equal(creatures.Select(creature => creature.Id), winners.OfType<int>().Distinct().Order());
    }

    /// <returns>The id of the kind that is left standing, if one is.</returns>
    private static int? Fight(TestBattle battle, CreatureData own, CreatureData opposing, double mana)
    {
        battle.Manager.ExitGame();
        battle.Game.Step();
        battle.Manager.StartGame();
        var (ownCount, opposingCount) = (Math.Round(mana / own.GetCost()), Math.Round(mana / opposing.GetCost()));
        for (var i = 0; i < Math.Max(ownCount, opposingCount); i++)
        {
            if (i < ownCount)
            {
                battle.Spawn(own.Id);
            }

            if (i < opposingCount)
            {
                battle.Spawn(opposing.Id, isEnemy: true);
            }

            battle.Game.Wait(SecondsBetweenSpawns);
        }

        battle.Game.WaitUntil(() => KindsStanding().Count() < 2, seconds: 120);
        return KindsStanding().Cast<int?>().SingleOrDefault();

        IEnumerable<int> KindsStanding() =>
            battle.Creatures.Where(creature => creature.Life > 0).Select(creature => creature.Data.Id).Distinct();
    }
}
