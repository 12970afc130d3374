namespace Stonemark;

/// <summary>Two handlers for trying the coin effects out from buttons of a developer's own.</summary>
public sealed class VFXTestScene : Component
{
    private const int BurstCoins = 100;

    public RectTransform? coinAttractorRT;

    public void SpawnCoin() => GameManager.VFX.SpawnCoinDrop(Vector3.Zero, 1);

    public void BurstAllCoins() => GameManager.VFX.DoCoinBurst(BurstCoins);
}
