namespace Stonemark;

/// <summary>Plays the opponent's script of waves. It counts real time, so a speed booster does not hurry the enemy.</summary>
public sealed class EnemyControlSystem(GameplayManager battle) : BaseSystem
{
    private const float SecondsBeforeEntry = 3;
    private const float SecondsBeforeBurst = 2;

    private Queue<EnemySpawnWaveData> currentEnemyWaveList = [];
    private EnemySpawnWaveData? waitingWave;
    private Routine? spawnCoroutine;
    private bool spawnEnemies;
    private float timer;
    private float innerTimer;

    public void Init()
    {
        GamePlayEvents.OnGameStart.Add(BattleStarted);
        GamePlayEvents.OnBattleEnd.Add(BattleEnded);
        battle.timeSystem.OnRealTimeTick += Tick;
        spawnEnemies = false;
        waitingWave = null;
    }

    public void Deinit()
    {
        GamePlayEvents.OnGameStart.Remove(BattleStarted);
        GamePlayEvents.OnBattleEnd.Remove(BattleEnded);
        battle.timeSystem.OnRealTimeTick -= Tick;
    }

    private void BattleStarted(object? _)
    {
        currentEnemyWaveList = new(GameManager.Data.GetEnemyWavesByAscension(battle.OpponentAscensionId));
        GetNextEnemy();
        spawnEnemies = true;
    }

    private void BattleEnded(object? _)
    {
        spawnEnemies = false;
        waitingWave = null;
        ComponentHelper.Instance.StopRoutineFromNonComponent(spawnCoroutine);
        spawnCoroutine = null;
    }

    private void GetNextEnemy()
    {
        timer = 0;
        currentEnemyWaveList.TryDequeue(out waitingWave);
    }

    private void Tick(float deltaTime)
    {
        if (!spawnEnemies)
        {
            return;
        }

        timer += deltaTime;
        innerTimer += deltaTime;
        if (waitingWave is { } wave && timer >= wave.Delay)
        {
            waitingWave = null;
            spawnCoroutine = ComponentHelper.Instance.StartRoutineFromNonComponent(SpawnEnemies(wave));
        }
    }

    private IEnumerable<Wait> SpawnEnemies(EnemySpawnWaveData wave)
    {
        foreach (var entry in wave.Enemies)
        {
            yield return WaitOnBattleClock(SecondsBeforeEntry);
            for (var i = 0; i < entry.Amount; i++)
            {
                if (i % battle.PathOpponentSystem.MaxCreaturesPerLaneWidth == 0)
                {
                    yield return WaitOnBattleClock(SecondsBeforeBurst);
                }

                battle.SpawnSystem.SpawnCreature(entry.Id, isEnemy: true, horizontalOffset: 0);
            }
        }

        GetNextEnemy();
    }

    // Unlike the engine's waits, this one stands still while the battle is paused.
    private Wait WaitOnBattleClock(float seconds)
    {
        innerTimer = 0;
        return Wait.Until(() => innerTimer >= seconds);
    }
}
