namespace Stonemark;

public readonly record struct VFXCoinDropActionPayload(
    CoinDrop coinDrop, Vector3 startPosition, Vector3 endPosition, Action? onCompleted, int coinAmount);

public readonly record struct VFXGemDropActionPayload(
    GemDrop gemDrop, Vector3 startPosition, Vector3 endPosition, Action? onCompleted, int gemAmount);

public readonly record struct VFXCoinBurstActionPayload(CoinDrop coinDrop, Vector3 attractPosition, int coinAmount, float delay);

public readonly record struct VFXGemBurstActionPayload(GemDrop gemDrop, Vector3 attractPosition, int gemAmount, float delay);

public readonly record struct VFXDeathMarkActionPayload(DeathMark deathMark, Vector3 startPosition, Action? onCompleted);

/// <summary>Drops a coin on the board, and announces its amount when it has reached the battle's counter.</summary>
public sealed class VFXCoinDropAction : IAction<VFXCoinDropActionPayload>
{
    public static void Execute(VFXCoinDropActionPayload payload) => payload.coinDrop.DropAndFly(
        payload.startPosition, payload.endPosition, payload.coinAmount, static amount => VFXEvents.OnCoinAttracted.Invoke(amount),
        payload.onCompleted);
}

/// <summary>Drops a gem on the board, and announces its amount when it has reached the battle's counter.</summary>
public sealed class VFXGemDropAction : IAction<VFXGemDropActionPayload>
{
    public static void Execute(VFXGemDropActionPayload payload) => payload.gemDrop.DropAndFly(
        payload.startPosition, payload.endPosition, payload.gemAmount, static amount => VFXEvents.OnGemAttracted.Invoke(amount),
        payload.onCompleted);
}

/// <summary>Flies one coin of a burst to the wallet, which shows its share when it lands.</summary>
public sealed class VFXCoinBurstAction : IAction<VFXCoinBurstActionPayload>
{
    public static void Execute(VFXCoinBurstActionPayload payload) =>
        payload.coinDrop.BurstAndFly(payload.delay, payload.attractPosition, payload.coinAmount, static amount =>
        {
            UIStore.AddCoins(amount);
            GameManager.VFX.SettleBalances();
        });
}

/// <summary>Flies one gem of a burst to the wallet, which shows its share when it lands.</summary>
public sealed class VFXGemBurstAction : IAction<VFXGemBurstActionPayload>
{
    public static void Execute(VFXGemBurstActionPayload payload) =>
        payload.gemDrop.BurstAndFly(payload.delay, payload.attractPosition, payload.gemAmount, static amount =>
        {
            UIStore.AddGems(amount);
            GameManager.VFX.SettleBalances();
        });
}

/// <summary>Shows a death mark, and returns it to its pool when it has faded.</summary>
public sealed class VFXDeathMarkAction : IAction<VFXDeathMarkActionPayload>
{
    public static void Execute(VFXDeathMarkActionPayload payload)
    {
        var mark = payload.deathMark;
        mark.SceneObject.SetActive(true);
        mark.Initialize(payload.startPosition, 0).Completed(static faded => ((DeathMark)faded).SceneObject.SetActive(false)).Play();
    }
}
