namespace Stonemark;

/// <summary>Turns a copy of a creature's record into the statistics that it fights with.</summary>
public static class CreatureStatModifiers
{
    /// <summary>The player's creatures gain from their own modifiers and from the player's experience levels.</summary>
    public static void ApplyStatModifiers(this CreatureData creature)
    {
        var (stats, user, experience) = (creature.Stats, creature.UserModifiers, GetCreatureExpStatModifier());
        stats.HP *= GetTotalStatModifier(user.HPModifier, experience.HPModifier);
        stats.damage *= GetTotalStatModifier(user.DamageModifier, experience.DamageModifier);
        stats.attackSpeed *= GetTotalStatModifier(user.AttackSpeedModifier, experience.AttackSpeedModifier);
        stats.movementSpeed *= GetTotalStatModifier(user.MovementSpeedModifier, experience.MovementSpeedModifier);
        stats.range = (int)(stats.range * user.RangeModifier);
    }

    /// <summary>The opponent's creatures grow with the kingdom that the player has reached.</summary>
    public static void ApplyEnemyStatModifiers(this CreatureData creature)
    {
        if (GameDataStore.GetUserAscensionData() is { } user && GameManager.Data.GetKingdomData(user.KingdomId) is { } kingdom)
        {
            creature.Stats.HP *= kingdom.HpMultiplier;
            creature.Stats.damage *= kingdom.DamageMultiplier;
        }
    }

    // Bonuses add up rather than compound: 1.2 and 1.1 make 1.3.
    private static float GetTotalStatModifier(float firstModifier, float secondModifier) => firstModifier + secondModifier - 1;

    private static CreatureExpStatModifier GetCreatureExpStatModifier()
    {
        var modifier = new CreatureExpStatModifier();
        var levels = GameDataStore.GetUserProgress().EXPLevelId;
        for (var stat = ExperienceStatType.Damage; stat < ExperienceStatType.COUNT; stat++)
        {
            if (GameManager.Data.GetExperienceLevelById(levels[(int)stat]) is { } level)
            {
                modifier.SetExpStatModifier(stat, level.GetEXPStat(stat));
            }
        }

        return modifier;
    }
}
