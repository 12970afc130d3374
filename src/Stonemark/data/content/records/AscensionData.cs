using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>One stage of the player's progress, and also one opponent. Its id is its position in the file.</summary>
public sealed class AscensionData : IPurchaseable
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>The hero-health tier that entering this ascension sets.</summary>
    public int InitialHQHpTier { get; init; } = 1;

    public int UpgradeCost { get; init; }

    /// <summary>The mana a battle starts with, and the mana-production tier that entering this ascension sets.</summary>
    public int InitialMana { get; init; }

    [JsonIgnore]
    public Sprite? Icon { get; private set; }

    public int KingdomId { get; init; }

    [JsonInclude]
    public AscensionModifiers Modifiers { get; private set; } = new();

    public void SetIcon(Sprite? icon) => Icon = icon;
    public void SetModifiers(AscensionModifiers modifiers) => Modifiers = modifiers;
    public CurrencyType GetCurrencyType() => CurrencyType.Coins;
    public int GetUnlockCost() => UpgradeCost;
}

/// <summary>What an ascension changes about the player's battles.</summary>
public sealed class AscensionModifiers
{
    /// <summary>Coins earned for each point of damage to the enemy hero.</summary>
    public float OpponentDamagedCoinMultiplier { get; init; } = 1;
}

/// <summary>The root of the ascension file.</summary>
public sealed record AscensionJSON(List<AscensionData> Ascensions);
