namespace Stonemark;

/// <summary>Decides what the board shows: the opponent's land and portal, and the portal of the player's own ascension.</summary>
public sealed class BoardControlSystem : AscensionTableSystem<AscensionBoardRelationship>
{
    public event Action<AscensionBoardData>? OnAscensionBoardLoad;

    public event Action<AscensionBoardData>? OnAscensionUserLoad;

    private Board Board => field ??= Scene.Find<Board>() ?? throw new InvalidOperationException("The scene has no board.");

    public Vector3 GetOpponentPortalPosition() => Board.opponentPortalPosition;

    public float GetLaneWidth() => Board.GetLaneWidth();

    public void LoadUserAscensionBoard(int ascensionId) => Announce(OnAscensionUserLoad, ascensionId);

    public void LoadAscensionBoard(int ascensionId) => Announce(OnAscensionBoardLoad, ascensionId);

    protected override void HandleAscensionUpdate(AscensionData ascensionData) => LoadUserAscensionBoard(ascensionData.Id);

    protected override void HandleSelectedAscensionUpdate(int ascensionId) => LoadAscensionBoard(ascensionId);

    private void Announce(Action<AscensionBoardData>? listeners, int ascensionId)
    {
        if (Table?.GetAscensionBoard(ascensionId) is { } row)
        {
            listeners?.Invoke(row);
        }
    }
}
