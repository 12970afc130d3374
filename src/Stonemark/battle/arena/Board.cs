/*
 * Puts the art of the current ascensions into the arena. Once the base class finds the battle
 * ready, Initialize listens to the BoardControlSystem and asks it for both sides' rows, which come
 * back through the same events that later changes use. Each row replaces the art of its side, and
 * the portal is then passed on through an event, from which that side's Hero takes its animator.
 */
namespace Stonemark;

/// <summary>Receives a portal that has just been put on the board.</summary>
public delegate void OnPortalUpdate(SceneObject portal);

/// <summary>Holds the environment and the two portals that are on show, and the limits of the lane.</summary>
public sealed class Board : ArenaDressing
{
    public required Transform environtmentHolder;
    public required Transform portalHeroHolder;
    public required Transform portalOpponentHolder;
    public required BoxCollider laneTopLimitCollider;
    public required BoxCollider laneBottomLimitCollider;
    public required Vector3 heroPortalPosition;
    public required Vector3 opponentPortalPosition;

    /// <summary>Turns a portal, which is drawn in the player's colours, into the opponent's.</summary>
    public required string opponentPalette;

    public event OnPortalUpdate? OnPortalHeroUpdate;

    public event OnPortalUpdate? OnPortalOpponentUpdate;

    public SceneObject? CurrentEnvironment { get; private set; }

    public SceneObject? CurrentHeroPortal { get; private set; }

    public SceneObject? CurrentOpponentPortal { get; private set; }

    public float GetLaneWidth() =>
        Vector3.Distance(laneBottomLimitCollider.Transform.Position, laneTopLimitCollider.Transform.Position);

    protected override void Initialize(GameplayManager battle, Subscriptions untilDestroyed)
    {
        var rows = battle.BoardControlSystem;
        untilDestroyed
            .Add(() => rows.OnAscensionUserLoad += LoadAscensionUser, () => rows.OnAscensionUserLoad -= LoadAscensionUser)
            .Add(() => rows.OnAscensionBoardLoad += LoadAscensionBoard, () => rows.OnAscensionBoardLoad -= LoadAscensionBoard);
        // The handlers must be attached by now: each call raises its event before it returns, and
        // a row announced to nobody is not kept.
        rows.LoadUserAscensionBoard(GameDataStore.GetGameData().Value.Ascension);
        // A negative selection counts as ascension 0, so -1 shows the first land rather than none.
        rows.LoadAscensionBoard(Math.Max(GameDataStore.GetOpponentAscensionId().Value, 0));
    }

    private void LoadAscensionUser(AscensionBoardData row)
    {
        CurrentHeroPortal = Replace(CurrentHeroPortal, row.Portal, portalHeroHolder);
        OnPortalHeroUpdate?.Invoke(CurrentHeroPortal);
    }

    private void LoadAscensionBoard(AscensionBoardData row)
    {
        CurrentEnvironment = Replace(CurrentEnvironment, row.Environment, environtmentHolder);
        CurrentOpponentPortal = Replace(CurrentOpponentPortal, row.Portal, portalOpponentHolder);
        // Recoloured before the event, so listeners receive the portal in the opponent's colours;
        // one without a Rig stays as drawn.
        CurrentOpponentPortal.FindBelow<Rig>()?.Recolour(opponentPalette);
        OnPortalOpponentUpdate?.Invoke(CurrentOpponentPortal);
    }
}
