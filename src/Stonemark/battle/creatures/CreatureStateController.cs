using System.Diagnostics.CodeAnalysis;

namespace Stonemark;

/// <summary>What a creature does at its next tick.</summary>
public enum CreatureState
{
    Idle,
    Move,
    Attack,
    Dead,
}

/// <summary>Something that can be sent in a direction.</summary>
public interface IMovable
{
    void Move(Vector3 direction);
}

/// <summary>
/// A creature's behaviour. One that walks takes turns between looking for a target and choosing its way. It runs on the
/// real-time tick and applies the battle's speed itself.
/// </summary>
public sealed class CreatureStateController : Component, IMovable
{
    // From the content's movement speed, times the length of the steering's direction, to units a second.
    private const float SpeedModificator = 0.05f;

    // A creature that is hemmed in for fewer ticks than this keeps going, so that it does not stutter in a crowd.
    private const int NoDirectionTargetAmount = 5;

    public required Body rigidBody;

    // Both are set by Initialize, before which nothing here is called.
    private Creature creature = null!;
    private GameplayManager battle = null!;
    private float timeSinceLastAttack;
    private float attacksWaitTime;
    private int noDirectionCount;
    private string? targetId;

    // Made once, as a creature that is spawned again subscribes again.
    private Action<float>? tick;
    private Action<bool>? timePause;

    public CreatureState CurrentState { get; private set; }

    /// <summary>None once a creature aimed at has left the board, even when it has since been spawned again.</summary>
    public IDamageable? Target
    {
        get => field is Creature aimedAt && !aimedAt.IsOnBoard(targetId) ? null : field;
        private set
        {
            field = value;
            targetId = (value as Creature)?.ID;
        }
    }

    public static bool IsTargetAlive([NotNullWhen(true)] IDamageable? target) => target is { Alive: true };

    public static Vector3 GetTargetPosition(IDamageable target) => target.TargetPosition;

    /// <summary>Begins afresh, also for a creature that is spawned again.</summary>
    public void Initialize(Creature owner)
    {
        creature = owner;
        battle = GameplayManager.Instance;
        (CurrentState, Target, timeSinceLastAttack, noDirectionCount) = (CreatureState.Idle, null, 0, 0);
        StopRigidbody();
        attacksWaitTime = 1 / owner.Data.Stats.attackSpeed;
        battle.timeSystem.OnRealTimeTick += tick ??= Tick;
        battle.CreatureControlSystem.OnTimePause += timePause ??= OnTimePause;
    }

    /// <summary><see cref="CreatureState.Dead"/> is final, whatever an attack that is still under way goes on to find.</summary>
    public void SetState(CreatureState state)
    {
        if (CurrentState != CreatureState.Dead)
        {
            CurrentState = state;
        }
    }

    /// <summary>Looks for a new target in the middle of an attack. Without one the creature walks on.</summary>
    public bool UpdateTarget()
    {
        if (creature.IsOnBoard(creature.ID) && battle.TargetingSystem.GetTarget(creature) is { } found)
        {
            Target = found;
            return true;
        }

        SetState(CreatureState.Move);
        return false;
    }

    public void Move(Vector3 direction)
    {
        rigidBody.Velocity = direction * (creature.Data.Stats.movementSpeed * SpeedModificator * battle.timeSystem.TimeScale);
        creature.CreatureVisual.Move();
        SetState(CreatureState.Idle);
    }

    public void StopRigidbody() => rigidBody.Velocity = Vector3.Zero;

    // After physics, so that a figure crossing the lane is never drawn a step behind.
    protected override void OnLateFrame()
    {
        if (rigidBody.Velocity.Z != 0)
        {
            creature.UpdatePosition();
        }
    }

    public void Deinitialize()
    {
        if (tick is not null && timePause is not null)
        {
            battle.timeSystem.OnRealTimeTick -= tick;
            battle.CreatureControlSystem.OnTimePause -= timePause;
        }
    }

    protected override void OnDestroyed() => Deinitialize();

    private void ResetNoDirectionCounter() => noDirectionCount = 0;

    private void OnTimePause(bool isPaused)
    {
        creature.CreatureVisual.EnableAnimator(!isPaused);
        if (isPaused)
        {
            StopRigidbody();
        }
    }

    private void Tick(float deltaTime)
    {
        if (!creature.Alive || battle.timeSystem.IsPaused)
        {
            return;
        }

        switch (CurrentState)
        {
            case CreatureState.Idle:
                SearchTarget();
                break;
            case CreatureState.Move:
                Steer();
                break;
            case CreatureState.Attack:
                ResetNoDirectionCounter();
                timeSinceLastAttack += battle.timeSystem.TimeScale * deltaTime;
                StopRigidbody();
                Attack();
                break;
            case CreatureState.Dead:
                StopRigidbody();
                creature.Die(instantDeath: false);
                break;
        }
    }

    private void SearchTarget()
    {
        if (battle.TargetingSystem.GetTarget(creature) is not { } found)
        {
            SetState(CreatureState.Move);
            return;
        }

        // A new target is struck at once; finding the same one again must not earn a free blow.
        timeSinceLastAttack = found == Target ? 0 : attacksWaitTime;
        Target = found;
        SetState(CreatureState.Attack);
    }

    private void Steer()
    {
        var direction = creature.creaturePathController.GetMoveDirection();
        if (direction != Vector3.Zero)
        {
            ResetNoDirectionCounter();
            Move(direction);
        }
        else if (++noDirectionCount >= NoDirectionTargetAmount)
        {
            ResetNoDirectionCounter();
            StopRigidbody();
            Idle();
        }
    }

    private void Idle()
    {
        creature.CreatureVisual.Idle();
        SetState(CreatureState.Idle);
    }

    private void Attack()
    {
        var isDue = timeSinceLastAttack >= attacksWaitTime;
        if (!isDue && (IsTargetAlive(Target) || !creature.CreatureVisual.IsIdle()))
        {
            return;
        }

        Target = battle.TargetingSystem.GetTarget(creature);
        if (Target is null)
        {
            SetState(CreatureState.Idle);
        }
        else if (isDue)
        {
            timeSinceLastAttack = 0;
            creature.CreatureVisual.Attack(attacksWaitTime / battle.timeSystem.TimeScale);
        }
    }
}
