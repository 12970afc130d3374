namespace Stonemark;

/// <summary>One experience level: the multiplier it gives each stat, and the experience it takes to reach.</summary>
public sealed class ExperienceLevelData
{
    public int Id { get; init; }
    public float Damage { get; init; } = 1;
    public float HP { get; init; } = 1;
    public float AttackSpeed { get; init; } = 1;
    public float MovementSpeed { get; init; } = 1;
    public int EXPRequirement { get; init; }

    public float GetEXPStat(ExperienceStatType type) => type switch
    {
        ExperienceStatType.Damage => Damage,
        ExperienceStatType.HP => HP,
        ExperienceStatType.MovementSpeed => MovementSpeed,
        ExperienceStatType.AttackSpeed => AttackSpeed,
        _ => 0,
    };

    public int GetEXPRequirement() => EXPRequirement;
}

/// <summary>The stats that potions improve. The values index the saved per-stat arrays.</summary>
public enum ExperienceStatType
{
    Damage,
    HP,
    MovementSpeed,
    AttackSpeed,
    COUNT,
}
