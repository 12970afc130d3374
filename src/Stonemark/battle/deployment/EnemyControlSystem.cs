/*
 * Spawns the opponent's waves from a queue that is filled when the game starts. Tick counts a
 * wave's delay and starts a routine, which spawns the wave entry by entry and then takes the next
 * wave from the queue. The routine's waits also depend on Tick, which advances the timer they
 * read, so both stand still until the battle starts and after it ends.
 */
namespace Stonemark;

/// <summary>Plays the opponent's script of waves. It counts real time, so a speed booster does not hurry the enemy.</summary>
public sealed class EnemyControlSystem(GameplayManager battle) : BaseSystem, IPerBattle
{
    private const float SecondsBeforeEntry = 3;
    private const float SecondsBeforeBurst = 2;

    private Queue<EnemySpawnWaveData> currentEnemyWaveList = [];
    private IReadOnlyList<EnemySpawnData> enemiesList = [];
    private Routine? spawnCoroutine;
    private bool spawnEnemies;
    private bool hasEnemy;
    private float spawnTimeDelay;
    private float timer;
    /// <summary>
    /// Seconds since the routine's current wait began. One field is enough because the waits follow
    /// one another.
    /// </summary>
    private float innerTimer;

    public void Init()
    {
        GamePlayEvents.OnGameStart.Add(BattleStarted);
        GamePlayEvents.OnBattleEnd.Add(BattleEnded);
        battle.timeSystem.OnRealTimeTick += Tick;
        spawnEnemies = false;
        hasEnemy = false;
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
        hasEnemy = false;
        // A wave may be half spawned, and its routine would stay waiting on a timer that Tick no
        // longer advances.
        ComponentHelper.Instance.StopRoutineFromNonComponent(spawnCoroutine);
        spawnCoroutine = null;
    }

    private void GetNextEnemy()
    {
        // Called after a wave's last spawn, so the next delay runs from there, not from the wave's
        // start.
        timer = 0;
        hasEnemy = currentEnemyWaveList.Count > 0;
        if (hasEnemy)
        {
            GetFirstList();
        }
    }

    private void GetFirstList()
    {
        var wave = currentEnemyWaveList.Dequeue();
        enemiesList = wave.Enemies;
        spawnTimeDelay = wave.Delay;
    }

    private void Tick(float deltaTime)
    {
        if (!spawnEnemies)
        {
            return;
        }

        timer += deltaTime;
        innerTimer += deltaTime;
        if (hasEnemy && timer >= spawnTimeDelay)
        {
            // Cleared before the routine starts, or the next tick would start the same wave again.
            hasEnemy = false;
            spawnCoroutine = ComponentHelper.Instance.StartRoutineFromNonComponent(SpawnEnemies());
        }
    }

    private IEnumerable<Wait> SpawnEnemies()
    {
        foreach (var entry in enemiesList)
        {
            yield return WaitOnBattleClock(SecondsBeforeEntry);
            for (var i = 0; i < entry.Amount; i++)
            {
                // True at the first creature too. Seven creatures in bursts of five pause before
                // numbers 0 and 5, so the first burst comes 3 + 2 seconds after the entry begins
                // and the second 2 seconds later.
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
