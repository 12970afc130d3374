using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>A condition for offering a booster: one of the player's figures compared with a value.</summary>
public sealed class GameplayBoosterRequirement
{
    [JsonInclude]
    public GameplayBoosterRequirementType Type { get; private set; }

    // The files carry the operator twice; only its name is read back.
    [JsonInclude, JsonPropertyName("operatorType")]
    private int OperatorNumber => (int)OperatorType;

    public int Value { get; init; }

    [JsonInclude, JsonPropertyName("operator")]
    public OperatorType OperatorType { get; private set; }

    public void SetType(GameplayBoosterRequirementType type) => Type = type;
    public void SetOperatorType(OperatorType operatorType) => OperatorType = operatorType;
}

/// <summary>The player's figure that a requirement looks at.</summary>
public enum GameplayBoosterRequirementType
{
    Ascension,
    GamesPlayed,
    WinStreak,
    LoseStreak,
}

/// <summary>How a requirement compares.</summary>
public enum OperatorType
{
    None,
    GreaterThan,
    LessThan,
    EqualTo,
    NotEqualTo,
    GreaterThanOrEqualTo,
    LessThanOrEqualTo,
}
