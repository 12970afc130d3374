/*
 * Each test starts its own game from a save past the tutorial and reads the content library which
 * that game loaded, so records are judged as the game sees them. xUnit creates a new instance for
 * every test, and Dispose ends its game afterwards. The rule on positions carries the others:
 * several tests divide an id to find its owner or use it as an index, which has meaning only while
 * ids equal positions. Rules that hold per record go through Assert.All, which reports all failing
 * records of a list instead of stopping at the first.
 */
namespace Stonemark.Tests;

/// <summary>The rules that the game takes for granted of the shipped content files.</summary>
public sealed class ContentRuleTests : IDisposable
{
    private const int Kingdoms = 3;
    /// <summary>
    /// Ids encode the place in the world: ascension 13 belongs to kingdom 13 / 6 = 2 and is number
    /// 13 % 6 = 1 within it. Changing either constant shifts every expectation that is worked out
    /// from an id.
    /// </summary>
    private const int AscensionsPerKingdom = 6;

    private readonly TestGame game = TestGame.Start(Saves.AfterTutorial);

    private ContentLibrary Content => game.Content;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Lists_that_are_read_by_position_count_from_zero_without_a_gap()
    {
        const int Ascensions = Kingdoms * AscensionsPerKingdom;
        CountsUp(Content.Kingdoms, kingdom => kingdom.Id, Kingdoms);
        CountsUp(Content.Ascensions, ascension => ascension.Id, Ascensions);
        CountsUp(Content.EnemySpawnAscensions, opponent => opponent.Id, Ascensions);
        CountsUp(Content.Creatures, creature => creature.Id, Ascensions * CardControlSystem.CARDS_MAX);
        CountsUp(Content.DailyRewards, day => day.Id, GameDataProgressModel.CalendarDays);
        // From here on the expected count is the list's own, so these tracks may grow freely; only
        // their numbering is held.
        CountsUp(Content.ManaUpgrades, tier => tier.Id, Content.ManaUpgrades.Count);
        CountsUp(Content.RunecallerHealthUpgrades, tier => tier.Id, Content.RunecallerHealthUpgrades.Count);
        CountsUp(Content.ExperienceLevels, level => level.Id, Content.ExperienceLevels.Count);

        // Comparing whole sequences catches a gap, a duplicate, a swapped pair and a wrong number
        // of rows alike.
        static void CountsUp<T>(List<T> rows, Func<T, int> id, int count) =>
            Assert.Equal(Enumerable.Range(0, count), rows.Select(id));
    }

    [Fact]
    public void Every_ascension_is_described_and_priced_and_stands_with_its_kingdom()
    {
        Assert.All(Content.Ascensions, ascension =>
        {
            Assert.Equal(ascension.Id / AscensionsPerKingdom, ascension.KingdomId);
            Assert.NotEmpty(ascension.Name);
            Assert.NotEmpty(ascension.Description);
            // Comparing two conditions binds both ways: ascensions 0, 6 and 12, which open a
            // kingdom, must have no positive cost, and the others must have one.
            Assert.Equal(ascension.Id % AscensionsPerKingdom != 0, ascension.UpgradeCost > 0);
            Assert.True(ascension.Modifiers.OpponentDamagedCoinMultiplier > 0);
        });
        Assert.All(Content.Kingdoms, kingdom =>
            Assert.True(kingdom is { Name: not "", RewardAmount: > 0, HpMultiplier: >= 1, DamageMultiplier: >= 1 }));
    }

    [Fact]
    public void Creatures_can_fight_and_come_in_threes_whose_first_is_free() => Assert.All(Content.Creatures, creature =>
    {
        var stats = creature.Stats;
        // Integer division gives consecutive ids to one ascension, so a creature filed out of its
        // place fails here.
        Assert.Equal(creature.Id / CardControlSystem.CARDS_MAX, creature.Ascension);
        Assert.Equal(creature.Id % CardControlSystem.CARDS_MAX != 0, stats.unlockCost > 0);
        Assert.NotEmpty(stats.creatureName);
        Assert.True(stats is { HP: > 0, damage: > 0, attackSpeed: > 0, movementSpeed: > 0, range: > 0, cost: > 0 });
        Assert.True(stats is { coinReward: > 0, gemReward: > 0, gemPortalReward: > 0 });
        Assert.InRange(stats.gemChance, 0, 1);
        Assert.InRange(stats.gemPortalChance, 0, 1);
    });

    [Fact]
    public void Both_upgrade_tracks_rise_and_last_through_every_ascension()
    {
        // A player who starts on the highest tier that an ascension grants must still have this
        // many tiers left to buy.
        const int TiersOfHeadroom = 12;
        Check(Content.ManaUpgrades, ascension => ascension.InitialMana);
        Check(Content.RunecallerHealthUpgrades, ascension => ascension.InitialHQHpTier);

        void Check(IReadOnlyList<UpgradeData> track, Func<AscensionData, int> startingTier)
        {
            // Checking the first value is enough, since the strict rise below keeps the later ones
            // positive too.
            Assert.True(track[0].Value > 0);
            // Zipping the track with itself shifted by one pairs each tier with the next; two
            // equal neighbours fail.
            Assert.All(track.Zip(track.Skip(1)), step => Assert.True(step.Second.Value > step.First.Value));
            Assert.All(track.Zip(track.Skip(1)), step => Assert.True(step.Second.Cost > step.First.Cost));
            // A track of 40 tiers ends at index 39, so the highest allowed start would be 39 - 12
            // = 27.
            var highestStart = track.Count - 1 - TiersOfHeadroom;
            Assert.All(Content.Ascensions.Select(startingTier), tier => Assert.InRange(tier, 0, highestStart));
        }
    }

    [Fact]
    public void Every_opponent_sends_its_own_creatures_in_waves_that_build_to_a_climax() =>
        Assert.All(Content.EnemySpawnAscensions, opponent =>
        {
            Assert.True(opponent.Hp > 0);
            Assert.All(opponent.EnemiesWave, wave => Assert.True(wave is { Delay: >= 0, Enemies.Count: > 0 }));
            Assert.All(opponent.EnemiesWave.SelectMany(wave => wave.Enemies), entry =>
            {
                // An id that finds no creature gives null here, which differs from the opponent's
                // id and fails the test.
                Assert.Equal(opponent.Id, Content.GetCreatureById(entry.Id)?.Ascension);
                Assert.True(entry.Amount > 0);
            });

            // A wave's weight is the mana that a player would pay for it: three creatures at 2 and
            // one at 5 make 11. The lookup by index relies on creature ids equalling their
            // positions.
            var mana = opponent.EnemiesWave.ConvertAll(
                wave => wave.Enemies.Sum(entry => entry.Amount * Content.Creatures[entry.Id].GetCost()));
            // The first wave may tie for cheapest, but the last must be strictly dearest. Waves
            // between may dip, so 10, 30, 20, 40 passes. At least two waves are needed, because
            // Max throws on an empty list.
            Assert.Equal(mana.Min(), mana[0]);
            Assert.True(mana[^1] > mana[..^1].Max(), $"The waves cost {string.Join(", ", mana)} mana.");
        });

    [Fact]
    public void Every_experience_level_must_be_earned_and_takes_nothing_away()
    {
        var levels = Content.ExperienceLevels;
        Assert.True(levels.Count >= 20);
        Assert.All(levels, level => Assert.True(level.EXPRequirement > 0));
        for (var stat = ExperienceStatType.Damage; stat < ExperienceStatType.COUNT; stat++)
        {
            var multipliers = levels.ConvertAll(level => level.GetEXPStat(stat));
            // Starting at exactly 1 and never falling keeps every multiplier from weakening a
            // player. Plateaus are allowed: 1, 1, 1.1 passes, while 1, 1.2, 1.1 fails.
            Assert.Equal(1, multipliers[0]);
            Assert.Equal(multipliers.Order(), multipliers);
        }
    }

    [Theory]
    [InlineData(PotionPurchaseType.Single)]
    [InlineData(PotionPurchaseType.Multiple)]
    public void A_pull_is_offered_at_every_level_at_one_price_with_its_odds_in_order(PotionPurchaseType size) =>
        Assert.All(Content.ExperienceLevels, level =>
        {
            var offer = Content.GetExperiencePotionData(level.Id, (int)size);
            Assert.NotNull(offer);
            Assert.True(offer.Cost > 0);
            // The lookup on the left takes no level, so matching it at each level keeps the price
            // the same throughout.
            Assert.Equal(Content.GetExperiencePotionCost((int)size), offer.Cost);
            Assert.Equal([PotionType.Small, PotionType.Medium, PotionType.Large], offer.PotionsChance.Select(odds => odds.Type));
            Assert.All(offer.PotionsChance, odds => Assert.InRange(odds.Chance, 0, 1));
            // Fractions such as 0.7, 0.2 and 0.1 need not add up to exactly 1 in floating point,
            // hence the tolerance.
            Assert.Equal(1, offer.PotionsChance.Sum(odds => odds.Chance), tolerance: 0.001);
        });

    [Fact]
    public void The_tutorial_never_asks_for_more_than_it_has_given()
    {
        const int GemGift = 1000;
        const int CoinsThatSkipTheSecondBattle = 8;
        const int ManaGift = 3;
        var firstCreature = Content.Creatures[0];

        // A lost battle pays either the compensation or at least one kill.
        var leastPay = Math.Min(GameplayManager.Instance.CompensationCoins, firstCreature.GetCoinReward());
        // Two lost battles must pay for the first mana upgrade: if the least pay were 3, its cost
        // could be at most min(8, 2 * 3) = 6.
        Assert.InRange(Content.ManaUpgrades[1].Cost, 1, Math.Min(CoinsThatSkipTheSecondBattle, 2 * leastPay));
        // Makes the least pay hold whichever creature of the first ascension the player happens to
        // kill.
        Assert.All(Content.GetCreaturesByAscension(0), creature => Assert.True(creature.GetCoinReward() >= leastPay));
        Assert.InRange(firstCreature.GetCost(), 1, Content.Ascensions[0].InitialMana + ManaGift);
        Assert.InRange(Content.GetExperiencePotionCost((int)PotionPurchaseType.Multiple), 1, GemGift);
        // The enum's number doubles as the count of potions in a pull, so the fixed potions fill
        // exactly one multiple pull.
        Assert.Equal((int)PotionPurchaseType.Multiple, Content.FixedPotions.Count);
        Assert.Contains(Content.FixedPotions, potion => potion.experienceStatType == ExperienceStatType.HP);
    }

    [Fact]
    public void The_calendar_gives_every_kind_of_reward_under_a_fitting_icon()
    {
        // GetValues returns the kinds in numeric order, so the sorted distinct rewards match only
        // if each kind occurs on some day.
        Assert.Equal(Enum.GetValues<RewardType>(), Content.DailyRewards.Select(day => day.RewardType).Distinct().Order());
        Assert.All(Content.DailyRewards, day =>
        {
            Assert.True(day is { Name: not "", RewardAmount: > 0 });
            // The two single icons must be matched before the range. The range relies on the
            // numeric order of RewardIcons: any other icon from GemSingle upwards counts as gems,
            // and the rest as coins.
            Assert.Equal(day.RewardType, day.RewardIcon switch
            {
                RewardIcons.AdsSingle => RewardType.ConsumableAds,
                RewardIcons.StatSingle => RewardType.ConsumableStat,
                >= RewardIcons.GemSingle => RewardType.Gems,
                _ => RewardType.Coins,
            });
        });
    }

    [Fact]
    public void Every_booster_can_be_reached_and_has_a_daily_limit()
    {
        GameplayBoosterType[] boosters = [GameplayBoosterType.Mana, GameplayBoosterType.TimeSpeed, GameplayBoosterType.ManaSpeed];
        Assert.Equal(boosters, Content.GameplayBoosters.Select(booster => booster.Type).Order());
        Assert.All(Content.GameplayBoosters, booster => Assert.True(booster.Amount > 0));
        // GemDailyReward has a daily limit without being a booster on offer. Sorting goes by enum
        // number, so it has to rank after the three boosters to match.
        Assert.Equal(
            [.. boosters, GameplayBoosterType.GemDailyReward],
            Content.GameplayBoostersDailyUsage.Select(limit => limit.Type).Order());
        Assert.All(Content.GameplayBoostersDailyUsage, limit => Assert.True(limit.MaxPerDay > 0));

        // No player ever meets a requirement with either of these operators.
        Assert.DoesNotContain(
            Content.GameplayBoosters.SelectMany(booster => booster.Requirements),
            requirement => requirement.OperatorType is OperatorType.None or OperatorType.NotEqualTo);
    }
}
