namespace Stonemark;

public readonly record struct OnGameEndEventPayload(bool isWin, int coinEarned, int gemEarned);

public readonly record struct OnHeroDamagedEventPayload(int coinAmount, bool isEnemy);

/// <summary>Drives a battle.</summary>
public sealed class GameplayManager : StaticReference<GameplayManager>, IManager
{
    public required TimeSystem timeSystem;

    public int EnemyKilledAmount { get; private set; }

    public bool IsManagerReady() => true;

    public void PauseGame(bool isPaused, bool pauseMusic) => timeSystem.IsPaused = isPaused;
}
