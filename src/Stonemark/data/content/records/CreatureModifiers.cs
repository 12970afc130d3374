/*
 * Holds two sets of battle multipliers that start at 1, which leaves a statistic unchanged.
 * CreatureModifiers is read from JSON under the short names in its attributes and travels with a
 * CreatureData, while CreatureExpStatModifier is filled at run time, one stat at a time, through
 * SetExpStatModifier.
 */
using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>Multipliers on one creature's base statistics, applied when it is placed in battle.</summary>
public sealed class CreatureModifiers
{
    [JsonPropertyName("HP")]
    public float HPModifier { get; set; } = 1;

    [JsonPropertyName("damage")]
    public float DamageModifier { get; set; } = 1;

    [JsonPropertyName("attackSpeed")]
    public float AttackSpeedModifier { get; set; } = 1;

    [JsonPropertyName("movementSpeed")]
    public float MovementSpeedModifier { get; set; } = 1;

    [JsonPropertyName("range")]
    public float RangeModifier { get; set; } = 1;

    /// <summary>
    /// A memberwise copy is fully independent here because the properties are plain floats;
    /// CreatureData.DeepCopy relies on that, and a property of a reference type would be shared
    /// between copies.
    /// </summary>
    public CreatureModifiers ShallowCopy() => (CreatureModifiers)MemberwiseClone();
}

/// <summary>The multipliers that the player's experience levels give a creature in battle.</summary>
public sealed class CreatureExpStatModifier
{
    public float HPModifier { get; private set; } = 1;
    public float DamageModifier { get; private set; } = 1;
    public float AttackSpeedModifier { get; private set; } = 1;
    public float MovementSpeedModifier { get; private set; } = 1;

    /// <summary>
    /// Replaces the stat's multiplier instead of compounding it, so setting 1.2 and then 1.5 leaves
    /// 1.5. COUNT matches no case and changes nothing.
    /// </summary>
    public void SetExpStatModifier(ExperienceStatType type, float value)
    {
        switch (type)
        {
            case ExperienceStatType.Damage:
                DamageModifier = value;
                break;
            case ExperienceStatType.HP:
                HPModifier = value;
                break;
            case ExperienceStatType.MovementSpeed:
                MovementSpeedModifier = value;
                break;
            case ExperienceStatType.AttackSpeed:
                AttackSpeedModifier = value;
                break;
        }
    }
}
