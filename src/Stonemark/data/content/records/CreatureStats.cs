using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>A creature's base statistics, prices and rewards.</summary>
public sealed class CreatureStats
{
    public string creatureName = "";

    [JsonPropertyName("HP")]
    public float HP;

    public float damage;
    public float attackSpeed;
    public float movementSpeed;
    public int range;

    /// <summary>Mana to place it in battle.</summary>
    public int cost;

    /// <summary>Coins to add it to the deck.</summary>
    public int unlockCost;

    public int coinReward;

    /// <summary>The chance, from 0 to 1, that it drops <see cref="gemReward"/> gems when it dies as an enemy.</summary>
    public float gemChance;

    public int gemReward;

    /// <summary>The chance, from 0 to 1, that its hit on the enemy hero pays <see cref="gemPortalReward"/> gems.</summary>
    public float gemPortalChance;

    public int gemPortalReward;

    public CreatureStats ShallowCopy() => (CreatureStats)MemberwiseClone();
}
