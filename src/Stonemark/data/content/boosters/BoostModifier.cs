using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>How much a booster's amount grows with each step of the player's progress.</summary>
public sealed class BoostModifier
{
    [JsonInclude]
    public BoostModifierType Type { get; private set; }

    public float Amount { get; init; }

    public void SetType(BoostModifierType type) => Type = type;
}

/// <summary>The progress that a modifier follows.</summary>
public enum BoostModifierType
{
    ManaUpgradeLevel,
}
