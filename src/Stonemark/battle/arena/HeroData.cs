namespace Stonemark;

/// <summary>A hero's state in one battle.</summary>
public sealed class HeroData(int maxHP, bool isEnemy)
{
    public int MaxHP { get; } = maxHP;

    public bool IsEnemy { get; } = isEnemy;

    public float HP { get; set; } = maxHP;

    public bool Alive { get; set; } = true;

    public int GetCoinReward() => 1;
}
