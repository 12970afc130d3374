namespace Stonemark;

/// <summary>A ranged creature's one projectile, reused for every shot. It flies straight; its shooter deals the damage.</summary>
public class BaseProjectile : Component
{
    private const float ArrivalDistanceSquared = 0.1f;

    // Towards the viewer, so that a shot is drawn in front of its shooter and its target.
    private static readonly Vector3 DepthNudge = new(0, 0, -0.01f);

    public required SpriteRenderer spriteRenderer;
    public required SortingGroup sortingGroup;

    /// <summary>Units a second of battle time.</summary>
    public float speed = 7;

    /// <summary>Leaves from behind the shooter rather than in front.</summary>
    public bool decreaseSortingGroup;

    private readonly GameplayManager battle = GameplayManager.Instance;
    private IDamageable? target;
    private string? targetId;
    private Action? callAfter;
    private Vector3 direction;
    private Vector3 targetPosition;
    private bool isMoving;
    private bool destroyOnArrival;
    private Action<float>? tick;
    private Action<object?>? battleEnd;

    public bool IsInFlight => isMoving;

    public virtual void Init(IDamageable aimedAt, Transform origin, Action onArrival)
    {
        target = aimedAt;
        targetId = (aimedAt as Creature)?.ID;
        callAfter = onArrival;
        Transform.Position = origin.Position + (decreaseSortingGroup ? Vector3.Zero : DepthNudge);
        Transform.LocalScale = Vector2.Abs(origin.WorldScale);
        spriteRenderer.Enabled = true;
    }

    public void Shoot()
    {
        UpdateTargetPosition();
        var way = targetPosition - Transform.Position;
        direction = way == Vector3.Zero ? way : Vector3.Normalize(way);
        Transform.LocalRotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));

        // Turned to the left, the picture would be upside down.
        Transform.LocalScale = Vector2.Abs(Transform.LocalScale) * new Vector2(1, direction.X >= 0 ? 1 : -1);
        UpdateSortingOrder();
        SceneObject.SetActive(true);
        isMoving = true;
        destroyOnArrival = false;
    }

    /// <summary>A shot in the air outlives its shooter.</summary>
    public void OwnerDied()
    {
        destroyOnArrival = isMoving && battle.IsPlaying;
        if (!destroyOnArrival)
        {
            SceneObject.Destroy();
        }
    }

    protected virtual void Tick(float deltaTime)
    {
        if (!isMoving || IsDestroyed)
        {
            return;
        }

        // The line of flight stays as it was; only the point of arrival follows the target.
        if (CreatureStateController.IsTargetAlive(target) && (target is not Creature aimedAt || aimedAt.IsOnBoard(targetId)))
        {
            UpdateTargetPosition();
        }

        var start = Transform.Position;
        var step = speed * deltaTime;
        Transform.Position = start + direction * step;
        UpdateSortingOrder();

        // A long step can pass right through the target, so what counts is the nearest that it came.
        var nearest = start + direction * Math.Clamp(Vector3.Dot(targetPosition - start, direction), 0, Math.Max(step, 0));
        if (Vector3.DistanceSquared(nearest, targetPosition) <= ArrivalDistanceSquared)
        {
            ProjectileArrived();
        }
    }

    /// <summary>A shot kept for its shooter's next life takes its turns as a new one would, after all made before it.</summary>
    public void Rejoin()
    {
        StopListening();
        Listen();
        SceneObject.SetParent(null);
    }

    protected override void OnCreated() => Listen();

    protected override void OnDestroyed() => StopListening();

    private void Listen()
    {
        battle.timeSystem.OnTick += tick ??= Tick;
        battle.CreatureControlSystem.OnBattleEnd += battleEnd ??= HandleBattleEnd;
    }

    private void StopListening()
    {
        battle.timeSystem.OnTick -= tick ??= Tick;
        battle.CreatureControlSystem.OnBattleEnd -= battleEnd ??= HandleBattleEnd;
    }

    private void HandleBattleEnd(object? _) => SceneObject.Destroy();

    // A portal is as wide as the lane and as tall as any shooter, so a shot at a hero flies level.
    private void UpdateTargetPosition() => targetPosition = target switch
    {
        null => targetPosition,
        Hero => Transform.Position with { X = target.TargetPosition.X },
        _ => target.TargetPosition + DepthNudge,
    };

    private void UpdateSortingOrder() =>
        sortingGroup.SortingOrder = Creature.SortingOrderAt(Transform.Position.Z) - (decreaseSortingGroup ? 1 : 0);

    private void ProjectileArrived()
    {
        isMoving = false;
        callAfter?.Invoke();
        target = null;
        if (destroyOnArrival)
        {
            SceneObject.Destroy();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }
}
