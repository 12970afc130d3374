namespace Stonemark;

/// <summary>What creatures hit: other creatures, and heroes.</summary>
public interface IDamageable
{
    bool Alive { get; }

    /// <summary>Where shots are aimed and splashes centred.</summary>
    Vector3 TargetPosition { get; }

    /// <summary>Only a hit on a hero can pay the attacker's gems.</summary>
    void TakeDamage(float damage, float attackerGemPortalChance, int attackerGemPortalReward);
}
