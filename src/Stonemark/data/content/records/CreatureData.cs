using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>One creature of the catalogue. The record is shared, so a battle changes only a deep copy.</summary>
public sealed class CreatureData(CreatureClass creatureClass, CreatureStats stats, CreatureModifiers modifiers) : IPurchaseable
{
    public CreatureClass CreatureClass { get; } = creatureClass;
    public int Ascension { get; private set; }
    public int Id { get; private set; }
    public CreatureStats Stats { get; } = stats;
    public CreatureModifiers UserModifiers { get; } = modifiers;

    [JsonIgnore]
    public Sprite? Icon { get; private set; }

    public CreatureData DeepCopy() =>
        new(CreatureClass, Stats.ShallowCopy(), UserModifiers.ShallowCopy()) { Ascension = Ascension, Id = Id, Icon = Icon };

    public void SetIcon(Sprite? icon) => Icon = icon;
    public void SetAscension(int ascension) => Ascension = ascension;
    public void SetId(int id) => Id = id;

    public string GetName() => Stats.creatureName;
    public int GetCost() => Stats.cost;
    public int GetCoinReward() => Stats.coinReward;
    public float GetGemChance() => Stats.gemChance;
    public int GetGemReward() => Stats.gemReward;
    public float GetGemPortalChance() => Stats.gemPortalChance;
    public int GetGemPortalReward() => Stats.gemPortalReward;
    public int GetUnlockCost() => Stats.unlockCost;
    public CurrencyType GetCurrencyType() => CurrencyType.Coins;
}

/// <summary>What kind of fighter a creature is. No rule depends on it.</summary>
public enum CreatureClass
{
    Infantry,
    Ranger,
    Cavalry,
    Vehicle,
    Aircraft,
    Giant,
    Airborne,
}

/// <summary>The root of the creature file.</summary>
public sealed record CreaturesJSON(List<CreatureData> Creatures);
