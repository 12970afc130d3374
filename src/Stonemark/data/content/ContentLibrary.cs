/*
 * Holds each content table as a list and answers queries by scanning or indexing it. A derived
 * class fills the lists through their protected setters; nothing here loads or checks them. Two
 * kinds of lookup exist side by side: creatures, kingdoms, experience levels, daily rewards and
 * enemy entries are matched on their stored id, while ascensions, mana upgrades and hero-health
 * upgrades are taken by position, so the order of those three lists carries meaning.
 */
namespace Stonemark;

/// <summary>
/// The loaded content and its lookups; the first match in file order wins. Until its file has arrived a list is empty,
/// and a lookup that misses answers nothing, an empty list or 0.
/// </summary>
public abstract class ContentLibrary : BaseSystem
{
    /// <summary>
    /// A derived class may replace the whole list, so read the property again instead of keeping
    /// the list: a kept reference would still point at the old one.
    /// </summary>
    public List<CreatureData> Creatures { get; protected set; } = [];
    public List<AscensionData> Ascensions { get; protected set; } = [];
    public List<KingdomData> Kingdoms { get; protected set; } = [];
    public List<ManaUpgradeData> ManaUpgrades { get; protected set; } = [];
    public List<RunecallerHealthUpgradeData> RunecallerHealthUpgrades { get; protected set; } = [];
    public List<EnemySpawnAscensionData> EnemySpawnAscensions { get; protected set; } = [];
    public List<GameplayBoosterData> GameplayBoosters { get; protected set; } = [];
    public List<GameplayBoosterDailyUsageData> GameplayBoostersDailyUsage { get; protected set; } = [];
    public List<ExperienceLevelData> ExperienceLevels { get; protected set; } = [];
    public List<ExperiencePotionData> ExperiencePotions { get; protected set; } = [];
    public List<PotionIconData> PotionIconsData { get; protected set; } = [];
    public List<PotionAmountData> PotionAmountsData { get; protected set; } = [];
    public List<PurchasedPotionData> FixedPotions { get; protected set; } = [];
    public List<DailyRewardData> DailyRewards { get; protected set; } = [];
    public List<ConsumableIconRelationship> ConsumableIcons { get; protected set; } = [];
    public List<CurrencyIconRelationship> CurrencyIcons { get; protected set; } = [];
    public List<RewardIconRelationship> RewardIcons { get; protected set; } = [];
    public List<RewardIdRelationship> RewardIds { get; protected set; } = [];

    public List<CreatureData> GetCreaturesByAscension(int ascension) =>
        Creatures.FindAll(creature => creature.Ascension == ascension);

    /// <summary>
    /// The id travels as an argument, so the static lambda captures nothing and its delegate can be
    /// reused between calls.
    /// </summary>
    public CreatureData? GetCreatureById(int id) => WithId(Creatures, static creature => creature.Id, id);

    /// <summary>
    /// Takes the id as a zero-based position: 2 gives the third entry, and a negative or too large
    /// number gives null.
    /// </summary>
    public ManaUpgradeData? GetManaUpgradeById(int id) => ManaUpgrades.ElementAtOrDefault(id);

    public RunecallerHealthUpgradeData? GetBaseHealthUpgradeById(int id) => RunecallerHealthUpgrades.ElementAtOrDefault(id);

    public AscensionData? GetAscensionData(int ascension) => GetAscensionById(ascension);

    public AscensionData? GetAscensionById(int ascensionId) => Ascensions.ElementAtOrDefault(ascensionId);

    public AscensionData? GetFirstAscensionByKingdomId(int kingdomId) =>
        Ascensions.Find(ascension => ascension.KingdomId == kingdomId);

    public List<AscensionData> GetAscensionsByKingdomId(int kingdomId) =>
        Ascensions.FindAll(ascension => ascension.KingdomId == kingdomId);

    public List<EnemySpawnWaveData> GetEnemyWavesByAscension(int ascension) => EnemiesOf(ascension)?.EnemiesWave ?? [];

    /// <summary>
    /// An unknown ascension and one whose stored HP is 0 look the same to the caller.
    /// </summary>
    public int GetEnemyHPByAscension(int ascension) => EnemiesOf(ascension)?.Hp ?? 0;

    public int GetCoinEarnedByAscension(int ascension) => EnemiesOf(ascension)?.Coin ?? 0;

    public ExperienceLevelData? GetExperienceLevelById(int experienceId) =>
        WithId(ExperienceLevels, static level => level.Id, experienceId);

    public int GetRequiredExperienceLevelById(int levelId) => GetExperienceLevelById(levelId)?.EXPRequirement ?? 0;

    /// <summary>
    /// Tests only for a missing successor: with levels 1 to 10, level 10 is last, but so is 15 and,
    /// before the levels have loaded, any other number.
    /// </summary>
    public bool IsLastExperienceLevel(int levelId) => GetExperienceLevelById(levelId + 1) is null;

    /// <summary>
    /// Both level bounds are inclusive, so where two ranges of the same amount share a boundary
    /// level, the earlier offer is chosen.
    /// </summary>
    public ExperiencePotionData? GetExperiencePotionData(int level, int amount) =>
        ExperiencePotions.Find(offer => offer.Amount == amount && offer.MinLevel <= level && level <= offer.MaxLevel);

    /// <summary>
    /// Looks at the amount alone, so of several level ranges with the same amount the first one's
    /// cost is returned.
    /// </summary>
    public int GetExperiencePotionCost(int amount) => ExperiencePotions.Find(offer => offer.Amount == amount)?.Cost ?? 0;

    public Sprite? GetPotionIcon(ExperienceStatType experienceStatType, PotionType potionType) =>
        PotionIconsData.Find(row => row.experienceStatType == experienceStatType && row.potionType == potionType)?.icon;

    public int GetPotionAmount(PotionType potionType) => PotionAmountsData.Find(row => row.potionType == potionType)?.amount ?? 0;

    public Sprite? GetKingdomIcon(int id) => GetKingdomData(id)?.Icon;

    public KingdomData? GetKingdomData(int id) => WithId(Kingdoms, static kingdom => kingdom.Id, id);

    /// <summary>
    /// There is no null check after Find, so a miss gives an empty icon only while the row type is
    /// a struct.
    /// </summary>
    public Sprite? GetConsumableIcon(ConsumableType type) => ConsumableIcons.Find(row => row.type == type).icon;

    public Sprite? GetCurrencyIcon(CurrencyType type) => CurrencyIcons.Find(row => row.type == type).icon;

    public Sprite? GetRewardIcon(RewardIcons type) => RewardIcons.Find(row => row.type == type).icon;

    public DailyRewardData? GetDailyRewardDataById(int dailyRewardId) => DailyRewards.Find(day => day.Id == dailyRewardId);

    public RewardIdRelationship GetRewardIdRelationship(string? id) => RewardIds.Find(row => row.id == id);

    private EnemySpawnAscensionData? EnemiesOf(int ascension) => EnemySpawnAscensions.Find(entry => entry.Id == ascension);

    // Every spawn looks up a creature, a kingdom and four experience levels, so these lookups make no predicate each time.
    private static T? WithId<T>(List<T> rows, Func<T, int> idOf, int id)
        where T : class
    {
        foreach (var row in rows)
        {
            if (idOf(row) == id)
            {
                return row;
            }
        }

        return null;
    }
}
