namespace Stonemark;

/// <summary>Plays the pooled effects.</summary>
public sealed class VFXSystem : BaseSystem
{
    public void SpawnCoinDrop(Vector3 startPosition, int coinAmount, Action? onCompleted) => onCompleted?.Invoke();

    public void SpawnGemDrop(Vector3 startPosition, int coinAmount, Action? onCompleted) => onCompleted?.Invoke();

    public void DoCoinBurst(int coinAmount) => UIStore.AddCoins(coinAmount);

    public void DoGemBurst(int gemAmount) => UIStore.AddGems(gemAmount);

    public void SpawnDeathMark(Vector3 position)
    {
    }

    public void AttractAllCoins()
    {
    }

    public void AttractAllGems()
    {
    }
}
