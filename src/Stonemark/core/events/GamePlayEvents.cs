using static Stonemark.EventChannels;

namespace Stonemark;

/// <summary>What happens in a battle.</summary>
public static class GamePlayEvents
{
    /// <summary>The player paused (true) or resumed (false).</summary>
    public static UIEvent<bool> OnGamePause => Channel<bool>("GamePlay_GamePause");

    public static UIEvent<object?> OnExitGame => Channel<object?>("GamePlay_ExitBattle");

    public static UIEvent<object?> OnGameStart => Channel<object?>("GamePlay_StartBattle");

    /// <summary>The result, a little after the battle has stopped.</summary>
    public static UIEvent<OnGameEndEventPayload> OnGameEnd => Channel<OnGameEndEventPayload>("GamePlay_GameEnd");

    /// <summary>A hero fell, or the battle was left.</summary>
    public static UIEvent<object?> OnBattleEnd => Channel<object?>("GamePlay_EndBattle");

    public static UIEvent<OnManaChangeEventPayload> OnManaChange => Channel<OnManaChangeEventPayload>("GamePlay_OnManaChange");

    public static UIEvent<Creature> OnCreatureDeath => Channel<Creature>("GamePlay_CreatureDeath");

    public static UIEvent<Creature> OnCreatureRemove => Channel<Creature>("GamePlay_CreatureRemove");

    public static UIEvent<OnHeroDamagedEventPayload> OnHeroDamaged => Channel<OnHeroDamagedEventPayload>("GamePlay_HeroDamaged");

    /// <summary>Carries the number of kills so far in this battle.</summary>
    public static UIEvent<int> OnEnemyKilled => Channel<int>("GamePlay_EnemyKilled");
}
