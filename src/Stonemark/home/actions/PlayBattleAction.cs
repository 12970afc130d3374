namespace Stonemark;

public readonly record struct PlayBattleActionPayload;

/// <summary>Starts a battle against the selected opponent, and shows it.</summary>
public sealed class PlayBattleAction : IAction<PlayBattleActionPayload>
{
    public static void Execute(PlayBattleActionPayload payload)
    {
        AnalyticsManager.LogEvent("StartBattle");
        GameplayManager.Instance.StartGame();
        RouterManager.NavigateTo(ERoute.Game);
    }
}
