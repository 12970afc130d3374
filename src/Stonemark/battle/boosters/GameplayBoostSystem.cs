namespace Stonemark;

/// <summary>Runs the boosters.</summary>
public sealed class GameplayBoostSystem : BaseSystem
{
    public void Init()
    {
    }

    public void Deinit()
    {
    }

    public int CanUseBooster(GameplayBoosterType type, int amount) => amount;

    public void IncreaseUsedBooster(GameplayBoosterType type, int amount)
    {
    }
}
