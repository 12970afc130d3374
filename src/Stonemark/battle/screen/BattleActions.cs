/*
 * Static actions, each with an empty payload, that act on the one GameplayManager. Pausing and
 * resuming are the same PauseGame call with its flag turned, while exiting logs an event, ends the
 * game and then navigates home.
 */
namespace Stonemark;

public readonly record struct ExitBattleActionPayload;

public readonly record struct PauseBattleActionPayload;

public readonly record struct ResumeBattleActionPayload;

/// <summary>Leaves the battle, finished or not, for the home screen.</summary>
public sealed class ExitBattleAction : IAction<ExitBattleActionPayload>
{
    public static void Execute(ExitBattleActionPayload payload)
    {
        // Logged before ExitGame, while the score is still this battle's. The outcome is the fixed
        // word Exit even when the battle had been decided, and the amount counts coins only.
        AnalyticsManager.LogEvent("BattleEnd",
        [
            new AnalyticsParameterString("battleOutcome", "Exit"),
            new AnalyticsParameterDouble("rewardAmount", GameplayManager.Score.CoinsGained.Value),
            new AnalyticsParameterString("rewardType", nameof(RewardType.Coins)),
            new AnalyticsParameterInt("ascensionOpponentId", GameDataStore.GetOpponentAscensionId().Value),
        ]);
        GameplayManager.Instance.ExitGame();
        RouterManager.NavigateTo(ERoute.HomeBattle);
    }
}

/// <summary>Stops the battle's clock. The music plays on.</summary>
public sealed class PauseBattleAction : IAction<PauseBattleActionPayload>
{
    public static void Execute(PauseBattleActionPayload payload) => GameplayManager.Instance.PauseGame(true, pauseMusic: false);
}

/// <summary>Lets the battle's clock run again.</summary>
public sealed class ResumeBattleAction : IAction<ResumeBattleActionPayload>
{
    public static void Execute(ResumeBattleActionPayload payload) => GameplayManager.Instance.PauseGame(false, pauseMusic: false);
}
