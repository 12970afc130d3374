/*
 * Starts a hero at full life; SetHP neither clamps nor touches Alive, so Hero caps each hit and
 * clears Alive itself.
 */
namespace Stonemark;

/// <summary>A hero's state in one battle.</summary>
public sealed class HeroData(int maxHP, bool isEnemy)
{
    public int MaxHP { get; } = maxHP;

    public bool IsEnemy { get; } = isEnemy;

    public float HP { get; private set; } = maxHP;

    public bool Alive { get; private set; } = true;

    public void SetHP(float hp) => HP = hp;

    public void SetAlive(bool alive) => Alive = alive;

    public int GetCoinReward() => 1;
}
