namespace Stonemark.Scenes;

/// <summary>The board with its lane, portals and heroes. It stays in the scene behind the home screens.</summary>
public static class Arena
{
    /// <summary>What the camera is centred on, and the board with it.</summary>
    public static readonly Vector3 Centre = new(0, -2, 0);

    // Depths. Whatever stands in the lane is drawn at the height of its depth.
    private const float LaneFar = -0.5f;
    private const float LaneMiddle = -2.5f;
    private const float LaneNear = -4.5f;
    private const float PortalDepth = -2.1f;
    private const float HeroDepth = -5.2f;

    // Distances from the middle of the board.
    private const float SpawnX = 5.6f;
    private const float PortalX = 6.3f;
    private const float HeroX = 6.4f;

    private static readonly Vector3 HealthBarOffset = new(6.05f, 2.5f, 0);
    private static readonly Vector3 LaneLimitSize = new(20, 8, 0.1f);

    public static SceneObject Build()
    {
        ArenaTemplates.Register();
        var arena = new SceneObject("Arena").WithChildren(
            At(Centre, "Environment", out var environment),
            LaneLimit("LaneLimitTop", LaneFar, out var top),
            LaneLimit("LaneLimitBottom", LaneNear, out var bottom),
            PortalHolder("PlayerPortal", -PortalX, out var playerPortal),
            PortalHolder("OpponentPortal", PortalX, out var opponentPortal),
            FigureHolder("PlayerFigure", -HeroX, out var playerFigure).WithChildren(Rig.Build("art/heroes/runecaller")),
            FigureHolder("OpponentFigure", HeroX, out var opponentFigure));

        var board = new Board
        {
            environtmentHolder = environment,
            portalHeroHolder = playerPortal,
            portalOpponentHolder = opponentPortal,
            laneTopLimitCollider = top,
            laneBottomLimitCollider = bottom,
            heroPortalPosition = playerPortal.Position,
            opponentPortalPosition = opponentPortal.Position,
            opponentPalette = ArenaTemplates.OpponentPalette,
        };
        return arena
            .WithChildren(Hero(board, isEnemy: false, out var playerHero), Hero(board, isEnemy: true, out var opponentHero))
            .With(new TimeSystem(), out var clock)
            .With(
                new GameplayManager { timeSystem = clock, playerHero = playerHero, opponentHero = opponentHero },
                board,
                new HeroAscensionVisual { playerHeroHolder = playerFigure, opponentHeroHolder = opponentFigure });
    }

    private static SceneObject Hero(Board board, bool isEnemy, out Hero hero)
    {
        var side = isEnemy ? 1 : -1;
        var healthBar = HealthBars.ForHero(isEnemy).As(out HeroUI life);
        healthBar.Transform.Position = HealthBarOffset with { X = side * HealthBarOffset.X };
        return new SceneObject(isEnemy ? "OpponentHero" : "PlayerHero")
            .WithChildren(
                At(InLane(side * SpawnX, LaneMiddle), "Spawn", out var spawn),
                At(InLane(side * PortalX, LaneMiddle), "Base", out var foot),
                healthBar)
            .With(
                new Hero { board = board, spawnTransform = spawn, baseTransform = foot, heroUI = life, isEnemy = isEnemy },
                out hero);
    }

    // Level with the creatures' roots, which keep the height of the spawn points wherever they walk.
    private static SceneObject LaneLimit(string tag, float depth, out BoxCollider collider) =>
        At(new Vector3(0, LaneMiddle, depth), tag, out _).With(new BoxCollider { Size = LaneLimitSize, Tag = tag }, out collider);

    // Behind every creature: a portal is wide enough to hide a whole fight on the far side of the lane.
    private static SceneObject PortalHolder(string name, float x, out Transform holder) =>
        At(InLane(x, PortalDepth), name, out holder).With(new SortingGroup { SortingLayer = SortingLayers.Minions });

    // A hero stands just off the near edge of the lane, facing the middle of the board.
    private static SceneObject FigureHolder(string name, float x, out Transform holder)
    {
        var figure = At(InLane(x, HeroDepth), name, out holder);
        holder.LocalScale = new Vector2(-Math.Sign(x), 1);
        var order = Creature.SortingOrderAt(HeroDepth);
        return figure.With(new SortingGroup { SortingLayer = SortingLayers.Minions, SortingOrder = order });
    }

    private static Vector3 InLane(float x, float depth) => new(x, depth, depth);

    private static SceneObject At(Vector3 position, string name, out Transform transform) =>
        new(name, transform = new Transform { LocalPosition = position });
}
