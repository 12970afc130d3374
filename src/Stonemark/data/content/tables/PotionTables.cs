namespace Stonemark;

/// <summary>The experience in each size of potion.</summary>
public sealed class PotionAmountRelationship : DataAsset
{
    public const string KEY = nameof(PotionAmountRelationship);

    public List<PotionAmountData> Potions { get; init; } = [];
}

/// <summary>A row of <see cref="PotionAmountRelationship"/>.</summary>
public sealed record PotionAmountData(PotionType potionType, int amount);

/// <summary>The icon of each stat's potion in each size.</summary>
public sealed class PotionIconRelationship : DataAsset
{
    public const string KEY = nameof(PotionIconRelationship);

    public List<PotionIconData> Potions { get; init; } = [];
}

/// <summary>A row of <see cref="PotionIconRelationship"/>.</summary>
public sealed record PotionIconData(ExperienceStatType experienceStatType, PotionType potionType, Sprite? icon);
