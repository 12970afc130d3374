namespace Stonemark;

/// <summary>One side's formation line: the slots across the lane over which its new creatures fan out.</summary>
public sealed class PathSystem(GameplayManager battle) : BaseSystem, IPerBattle
{
    // In seconds.
    private const float FormationResetTime = 3;

    // The player buys creatures one by one, so that formation is given longer to fill.
    private const float PlayerResetFactor = 2.5f;
    private const float FormationLineDistance = 1;

    // From the spawn point to each slot, nearest first. The first slotsTaken of them have been handed out.
    private Vector3[] formationLineDirections = [];
    private Vector3 spawnPosition;
    private int slotsTaken;
    private float laneWidth;
    private float timer;
    private bool isEnemy;

    public int MaxCreaturesPerLaneWidth { get; } = 5;

    /// <summary>
    /// As wide as the board's lane and endless in height. Along it, it ends at the opposing hero's base, from which targeting
    /// measures the hero's distance: steering never turns back, so a creature carried past it out of its range, as a long
    /// fast step can, would be lost to the battle.
    /// </summary>
    public Bounds Lane
    {
        get
        {
            var across = Bounds.Around(spawnPosition, new Vector3(float.PositiveInfinity, float.PositiveInfinity, laneWidth / 2));
            var end = battle.HeroOf(!isEnemy).baseTransform.Position.X;
            return isEnemy ? across with { Min = across.Min with { X = end } } : across with { Max = across.Max with { X = end } };
        }
    }

    /// <summary>Where each slot is, and whether it has been handed out since the line was last freed.</summary>
    public Dictionary<Vector3, bool> FormationLineSpawnPositionsStatus =>
        formationLineDirections.Index().ToDictionary(slot => spawnPosition + slot.Item, slot => slot.Index < slotsTaken);

    public static Vector3 GetPathDirection(bool isEnemy) => isEnemy ? -Vector3.UnitX : Vector3.UnitX;

    public Vector3 GetPlayerSpawn() => spawnPosition;

    public void Init(float laneWidth, Vector3 spawnPosition, bool isEnemy)
    {
        this.laneWidth = laneWidth;
        this.spawnPosition = spawnPosition;
        this.isEnemy = isEnemy;
        formationLineDirections = [.. GetSpawnFormationLine().OrderBy(direction => direction.LengthSquared())];
        ResetSpawnFormationPositionStatus();
        if (isEnemy)
        {
            battle.timeSystem.OnRealTimeTick += Tick;
        }
        else
        {
            battle.timeSystem.OnTick += Tick;
        }
    }

    public void Deinit()
    {
        battle.timeSystem.OnRealTimeTick -= Tick;
        battle.timeSystem.OnTick -= Tick;
    }

    /// <summary>Claims the free slot nearest to the spawn point. A full line starts over.</summary>
    public Vector3 GetSpawnFormationDirection()
    {
        slotsTaken %= formationLineDirections.Length;
        return formationLineDirections[slotsTaken++];
    }

    private void ResetSpawnFormationPositionStatus() => slotsTaken = 0;

    private IEnumerable<Vector3> GetSpawnFormationLine()
    {
        var count = MaxCreaturesPerLaneWidth;
        var spacing = laneWidth / count;
        var centring = count % 2 == 0 ? spacing / 2 : 0;
        for (var i = 0; i < count; i++)
        {
            var place = i <= count / 2 ? i : count / 2 - i;
            yield return GetPathDirection(isEnemy) * FormationLineDistance + Vector3.UnitZ * (spacing * place - centring);
        }
    }

    private void Tick(float deltaTime)
    {
        timer += deltaTime;
        if (timer >= FormationResetTime * (isEnemy ? 1 : PlayerResetFactor))
        {
            timer = 0;
            ResetSpawnFormationPositionStatus();
        }
    }
}
