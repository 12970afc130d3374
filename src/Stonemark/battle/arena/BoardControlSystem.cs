/*
 * Turns an ascension id into a row of the table and announces it to the Board. Ids come from the
 * base class, which follows the player's ascension and holds back an opponent selected during a
 * battle until it is left, and from the Board itself when it asks for its first rows. Other battle
 * code reads the lane width and portal position through here.
 */
namespace Stonemark;

/// <summary>Receives the environment and the portal of an ascension.</summary>
public delegate void OnAscensionBoardLoad(AscensionBoardData ascensionBoardData);

/// <summary>Decides what the board shows: the opponent's land and portal, and the portal of the player's own ascension.</summary>
public sealed class BoardControlSystem : AscensionTableSystem<AscensionBoardRelationship>
{
    public event OnAscensionBoardLoad? OnAscensionBoardLoad;

    public event OnAscensionBoardLoad? OnAscensionUserLoad;

    /// <summary>
    /// Looked up on first use and then kept.
    /// </summary>
    private Board Board => field ??= Scene.Find<Board>() ?? throw new InvalidOperationException("The scene has no board.");

    public override void Initialize()
    {
        FetchAscensionsBoards();
        base.Initialize();
    }

    public AscensionBoardData? GetAscensionBoardData(int ascensionId) => Table?.GetAscensionBoard(ascensionId);

    public Vector3 GetOpponentPortalPosition() => Board.opponentPortalPosition;

    public float GetLaneWidth() => Board.GetLaneWidth();

    public void LoadUserAscensionBoard(int ascensionId) => Announce(OnAscensionUserLoad, ascensionId);

    public void LoadAscensionBoard(int ascensionId) => Announce(OnAscensionBoardLoad, ascensionId);

    protected override void HandleAscensionUpdate(AscensionData ascensionData) => LoadUserAscensionBoard(ascensionData.Id);

    protected override void HandleSelectedAscensionUpdate(int ascensionId) => LoadAscensionBoard(ascensionId);

    private void FetchAscensionsBoards() => FetchTable();

    private void Announce(OnAscensionBoardLoad? listeners, int ascensionId)
    {
        // Without a table or a row for this id nothing is raised, so the board keeps the art it
        // has.
        if (GetAscensionBoardData(ascensionId) is { } row)
        {
            listeners?.Invoke(row);
        }
    }
}
