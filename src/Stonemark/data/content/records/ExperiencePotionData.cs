using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>An offer of <see cref="Amount"/> potions for gems, with its odds for stats in a range of levels.</summary>
public sealed class ExperiencePotionData
{
    public int Id { get; init; }
    public int Amount { get; init; }
    public int Cost { get; init; }
    public int MinLevel { get; init; }
    public int MaxLevel { get; init; }
    public PotionChance[] PotionsChance { get; init; } = [];
}

/// <summary>The chance, from 0 to 1, of drawing a potion of one size.</summary>
public sealed class PotionChance
{
    [JsonInclude]
    public PotionType Type { get; private set; }

    public float Chance { get; init; }

    public void SetType(PotionType type) => Type = type;
}

/// <summary>The sizes of potion.</summary>
public enum PotionType
{
    Small,
    Medium,
    Large,
    COUNT,
}
