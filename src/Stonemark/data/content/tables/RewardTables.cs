namespace Stonemark;

/// <summary>The picture of each kind and size of reward.</summary>
public sealed class RewardIconRelationships : DataAsset
{
    public const string KEY = nameof(RewardIconRelationships);

    public List<RewardIconRelationship> Relationships { get; init; } = [];

    public Sprite? GetRewardIcon(RewardIcons type) => Relationships.Find(row => row.type == type).icon;
}

/// <summary>A row of <see cref="RewardIconRelationships"/>.</summary>
public readonly record struct RewardIconRelationship(RewardIcons type, Sprite? icon);

/// <summary>The icon of each ticket.</summary>
public sealed class ConsumableIconRelationships : DataAsset
{
    public const string KEY = nameof(ConsumableIconRelationships);

    public List<ConsumableIconRelationship> Relationships { get; init; } = [];

    public Sprite? GetConsumableIcon(ConsumableType type) => Relationships.Find(row => row.type == type).icon;
}

/// <summary>A row of <see cref="ConsumableIconRelationships"/>.</summary>
public readonly record struct ConsumableIconRelationship(ConsumableType type, Sprite? icon);

/// <summary>The icon of each currency.</summary>
public sealed class CurrencyIconRelationships : DataAsset
{
    public const string KEY = nameof(CurrencyIconRelationships);

    public List<CurrencyIconRelationship> Relationships { get; init; } = [];

    public Sprite? GetCurrencyIcon(CurrencyType type) => Relationships.Find(row => row.type == type).icon;
}

/// <summary>A row of <see cref="CurrencyIconRelationships"/>.</summary>
public readonly record struct CurrencyIconRelationship(CurrencyType type, Sprite? icon);

/// <summary>What each reward id of the reward portal pays in this game.</summary>
public sealed class RewardIdRelationships : DataAsset
{
    public const string KEY = nameof(RewardIdRelationships);

    public List<RewardIdRelationship> Relationships { get; init; } = [];
}

/// <summary>A row of <see cref="RewardIdRelationships"/>.</summary>
public readonly record struct RewardIdRelationship(string? id, RewardType type, int amount);
