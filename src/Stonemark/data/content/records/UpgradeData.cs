namespace Stonemark;

/// <summary>One tier of an upgrade track, priced in coins. Its id is its position in the file.</summary>
public class UpgradeData
{
    public int Id { get; init; }
    public int Tier { get; init; }
    public float Value { get; init; }
    public int Cost { get; init; }

    public CurrencyType GetCurrencyType() => CurrencyType.Coins;
    public int GetUnlockCost() => Cost;
}

/// <summary>A mana-production tier; its value is mana per second.</summary>
public sealed class ManaUpgradeData : UpgradeData, IPurchaseable;

/// <summary>A hero-health tier; its value is the Runecaller's full health.</summary>
public sealed class RunecallerHealthUpgradeData : UpgradeData, IPurchaseable;

/// <summary>The root of an upgrade file.</summary>
public sealed record UpgradesJSON(List<UpgradeData> Upgrades);

/// <summary>The root of the hero-health file.</summary>
public sealed record RunecallerHealthUpgradesJSON(List<RunecallerHealthUpgradeData> Upgrades);
