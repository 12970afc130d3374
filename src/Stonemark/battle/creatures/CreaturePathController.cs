using System.Runtime.InteropServices;

namespace Stonemark;

/// <summary>Steers a creature: out to its formation slot, then along the lane and around its own side's creatures.</summary>
public sealed class CreaturePathController : Component
{
    private const float SpawnSpreadDistance = 1.25f;

    // The length of a probe, in half-widths of the creature.
    private const float PathDirectionCheckMult = 1.1f;

    // Degrees between neighbouring probes.
    private const float PathAngleStep = 30;

    // For a creature that walks towards +x, in the order that settles ties.
    private static readonly Vector3[] ProbeDirections = Array.ConvertAll([0, 1, 2, 3, -1, -2, -3], (int steps) =>
        new Vector3(float.CosPi(steps * PathAngleStep / 180), 0, -float.SinPi(steps * PathAngleStep / 180)));

    public required Body rigidBody;
    public required BoxCollider collider;

    private readonly List<Creature> currentCollisionsFront = [];
    private readonly GameplayManager battle = GameplayManager.Instance;
    private Vector3? spawnPathDirection;
    private bool isEnemy;
    private bool isListening;

    private float HalfWidth => collider.Size.X / 2;

    private Vector3 Forward => PathSystem.GetPathDirection(isEnemy);

    /// <summary>Begins afresh, also for a creature that is spawned again.</summary>
    public void Initialize(bool isOnEnemySide)
    {
        isEnemy = isOnEnemySide;
        spawnPathDirection = null;
        currentCollisionsFront.Clear();
        rigidBody.Confinement = battle.PathOf(isEnemy).Lane;
        if (!isListening)
        {
            // A creature that has left the board is switched off, and so hears of no contacts until it is spawned again.
            isListening = true;
            collider.ContactStarted += HandleContactStarted;
            collider.ContactEnded += HandleContactEnded;
        }
    }

    /// <summary>As long as the creature is half wide. Zero when it is hemmed in behind creatures that are all fighting.</summary>
    public Vector3 GetMoveDirection()
    {
        if (GetSpawnDistance() < SpawnSpreadDistance)
        {
            return spawnPathDirection ??= Vector3.Normalize(battle.PathOf(isEnemy).GetSpawnFormationDirection()) * HalfWidth;
        }

        if (currentCollisionsFront.Count == 0)
        {
            return Forward * HalfWidth;
        }

        return FindWayRound(Transform.Position) ?? (CheckBlockedByBattle() ? Vector3.Zero : Forward * HalfWidth);
    }

    /// <summary>Every free way round the comrades in front. Steering itself probes only those that could be the best.</summary>
    public List<Vector3> GetValidPathsDirection() => currentCollisionsFront.Count == 0
        ? []
        : [.. WaysClearOfComrades(Transform.Position, new Vector3[ProbeDirections.Length]).ToArray().Where(IsUnobstructed)];

    private Vector3 OffsetOf(Vector3 probe) => probe * (Forward.X * HalfWidth);

    private float GetSpawnDistance() => Vector3.Distance(Transform.Position, battle.HeroOf(isEnemy).spawnTransform.Position);

    private float GetHeroDistance(Vector3 from) => Vector3.Distance(from, battle.HeroOf(!isEnemy).spawnTransform.Position);

    /// <summary>Of the free ways, the one that leads nearest to the opposing portal.</summary>
    private Vector3? FindWayRound(Vector3 position)
    {
        var (best, bestDistance) = ((Vector3?)null, float.PositiveInfinity);
        foreach (var offset in WaysClearOfComrades(position, stackalloc Vector3[ProbeDirections.Length]))
        {
            var distance = GetHeroDistance(position + offset);
            if (distance < bestDistance && IsUnobstructed(offset))
            {
                (best, bestDistance) = (offset, distance);
            }
        }

        return best;
    }

    // In a crowd the first few comrades close every way, and the rest are never looked at. Those that closed one move to
    // the front, where the next step, finding the crowd much as it was, looks first. Which ways stay free is the same in
    // any order.
    private Span<Vector3> WaysClearOfComrades(Vector3 position, Span<Vector3> ways)
    {
        for (var i = 0; i < ways.Length; i++)
        {
            ways[i] = OffsetOf(ProbeDirections[i]);
        }

        var inFront = CollectionsMarshal.AsSpan(currentCollisionsFront);
        for (var (i, closers) = (0, 0); i < inFront.Length && !ways.IsEmpty; i++)
        {
            // Where the comrade stood at the last step, as the rays see it.
            var taken = inFront[i].creaturePathController.collider.SteppedBounds;
            var kept = 0;
            foreach (var way in ways)
            {
                if (!taken.Contains(position + way))
                {
                    ways[kept++] = way;
                }
            }

            if (kept < ways.Length)
            {
                (inFront[closers], inFront[i]) = (inFront[i], inFront[closers]);
                closers++;
            }

            ways = ways[..kept];
        }

        return ways;
    }

    private bool IsUnobstructed(Vector3 offset) =>
        !Physics.IsObstructed(Transform.Position, offset, HalfWidth * PathDirectionCheckMult);

    private bool CheckBlockedByBattle() =>
        currentCollisionsFront.TrueForAll(static inFront => inFront.creatureStateController.CurrentState == CreatureState.Attack);

    private void HandleContactStarted(BoxCollider other)
    {
        if (Comrade(other) is { } comrade && (other.Bounds.Center.X - collider.Bounds.Center.X) * Forward.X >= 0)
        {
            currentCollisionsFront.Add(comrade);
        }
    }

    // A creature that leaves the board ends its contacts too, so the list never keeps one that is gone.
    private void HandleContactEnded(BoxCollider other)
    {
        if (Comrade(other) is { } comrade)
        {
            RemovePathCreature(comrade);
        }
    }

    // Steering asks the comrades in front only which ways they close, all of them alike, so their order means nothing.
    private void RemovePathCreature(Creature comrade) => currentCollisionsFront.RemoveSameUnordered(comrade);

    private Creature? Comrade(BoxCollider other) =>
        other.SceneObject.Find<Creature>() is { } creature && creature.IsEnemy == isEnemy ? creature : null;
}
