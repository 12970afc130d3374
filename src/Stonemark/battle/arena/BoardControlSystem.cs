namespace Stonemark;

/// <summary>Decides what the board shows: the opponent's land and portal, and the portal of the player's own ascension.</summary>
public sealed class BoardControlSystem : AscensionTableSystem<AscensionBoardRelationship>
{
    public event Action<AscensionBoardData>? OnAscensionBoardLoad;

    public event Action<AscensionBoardData>? OnAscensionUserLoad;

    private Board Board => field ??= Scene.Find<Board>() ?? throw new InvalidOperationException("The scene has no board.");

    public Vector3 GetOpponentPortalPosition() => Board.opponentPortalPosition;

    public float GetLaneWidth() => Board.GetLaneWidth();

    // The board listens only once the battle's systems are ready, so it is handed its first rows.
    protected override void OnTableLoaded()
    {
        Announce(Board.LoadAscensionUser, GameDataStore.GetGameData().Value.Ascension);
        Announce(Board.LoadAscensionBoard, Math.Max(GameDataStore.GetOpponentAscensionId().Value, 0));
    }

    protected override void HandleAscensionUpdate(AscensionData ascensionData) => Announce(OnAscensionUserLoad, ascensionData.Id);

    protected override void HandleSelectedAscensionUpdate(int ascensionId) => Announce(OnAscensionBoardLoad, ascensionId);

    private void Announce(Action<AscensionBoardData>? listeners, int ascensionId)
    {
        if (Table?.GetAscensionBoard(ascensionId) is { } row)
        {
            listeners?.Invoke(row);
        }
    }
}
