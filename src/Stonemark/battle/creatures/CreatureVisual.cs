namespace Stonemark;

/// <summary>How a creature's blow reaches its target. The reach itself is the creature's range.</summary>
public enum CreatureAttackType
{
    Melee,
    Ranged,
    MeleeLongRange,
}

/// <summary>Animates a creature's figure, and turns the events of its clips into hits, shots and its leaving the board.</summary>
public sealed class CreatureVisual : Component
{
    // Long enough for the fade into the idle pose.
    private const float SecondsBeforeFreeze = 0.25f;

    public required Rig rig;
    public required Animator animator;
    public required Transform uiTransform;
    public required Transform projectileStartTransform;
    public required Transform projectileEndTransform;

    /// <summary>Turns the figure, which is drawn in the player's colours, into the opponent's.</summary>
    public required string opponentPalette;
    public string idleAnimationName = "idle";
    public string attackAnimationName = "attack";
    public string moveAnimationName = "move";
    public string deathAnimationName = "death";
    public float animationTransitionDuration = 0.1f;
    public CreatureAttackType attackType;
    public bool splashTrait;
    public float splashRadius = 0.8f;
    public Template<BaseProjectile>? projectileTemplate;

    // Both are set by Initialize, before which nothing here is called.
    private Creature creature = null!;
    private GameplayManager battle = null!;
    private string currentAnimationState = "";
    private BaseProjectile? currentProjectile;
    private BaseProjectile? lastShot;
    private Action? landHit;
    private Action<object?>? battleEnd;

    // Frozen for the result. The clock can still be resumed after it, by the player or by regained focus.
    private bool isFrozen;

    private CreatureStateController Behaviour => creature.creatureStateController;

    /// <summary>Begins afresh, also for a creature that is spawned again.</summary>
    public void Initialize(Creature owner)
    {
        creature = owner;
        battle = GameplayManager.Instance;
        (currentAnimationState, isFrozen) = ("", false);
        animator.Rebind();
        animator.Speed = 1;

        // The pause is told only when it changes, so a creature that comes while the clock stands must stand too.
        animator.Enabled = !battle.timeSystem.IsPaused;
        if (HasProjectile())
        {
            if (currentProjectile.Exists())
            {
                currentProjectile.Rejoin();
            }
            else
            {
                currentProjectile = projectileTemplate?.Instantiate();
            }

            currentProjectile?.SceneObject.SetActive(false);
        }

        // A creature that is spawned again keeps its figure, and so its animator and what listens to it.
        if (battleEnd is null)
        {
            animator.EventRaised += HandleAnimationEvent;
        }

        battle.CreatureControlSystem.OnBattleEnd += battleEnd ??= HandleBattleEnd;
    }

    public void DressAsOpponent()
    {
        rig.Recolour(opponentPalette);
        Transform.LocalScale *= new Vector2(-1, 1);
    }

    /// <summary>A shot that outlives its shooter still lands as the shooter's, so the shooter must not be spawned again yet.</summary>
    public bool HasShotInFlight() => lastShot.Exists();

    public bool HasProjectile() => attackType == CreatureAttackType.Ranged;

    public bool IsIdle() => IsPlayingAnimation(idleAnimationName);

    public bool IsMoving() => IsPlayingAnimation(moveAnimationName);

    public void EnableAnimator(bool enable) => animator.Enabled = enable && !isFrozen;

    public void Move() => KeepPlaying(moveAnimationName);

    public void Idle() => KeepPlaying(idleAnimationName);

    public void Die() => ChangeAnimationState(deathAnimationName, 1);

    /// <param name="animationTime">Real seconds until the next attack. A longer clip is sped up to fit.</param>
    public void Attack(float animationTime)
    {
        var length = GetAnimationLength(attackAnimationName);
        ChangeAnimationState(attackAnimationName, length > animationTime ? length / animationTime : 1);
        TriggerAttackSound();
    }

    public void Deinitialize() => LetGo(keepIdleShot: false);

    /// <summary>Leaves the board to be spawned again. A shot that is not in the air waits for the next life.</summary>
    public void Retire() => LetGo(keepIdleShot: true);

    private void LetGo(bool keepIdleShot)
    {
        if (battleEnd is not null)
        {
            battle.CreatureControlSystem.OnBattleEnd -= battleEnd;
        }

        if (keepIdleShot && currentProjectile is { IsInFlight: false } && currentProjectile.Exists())
        {
            return;
        }

        if (currentProjectile.Exists() && !creature.Alive)
        {
            currentProjectile.OwnerDied();
        }

        (lastShot, currentProjectile) = (currentProjectile, null);
    }

    protected override void OnDestroyed() => Deinitialize();

    private float GetAnimationLength(string animationName) => animator.ClipLength(animationName);

    private void TriggerAttackSound() => AudioManager.Instance.PlayCreatureAttackSound(creature.Data.Id);

    private bool IsPlayingAnimation(string animationName) => animator.CurrentState == animationName;

    private void KeepPlaying(string animationName)
    {
        if (!IsPlayingAnimation(animationName) && currentAnimationState != animationName)
        {
            ChangeAnimationState(animationName, 1);
        }
    }

    private void ChangeAnimationState(string animationState, float speed)
    {
        animator.CrossFade(animationState, animationTransitionDuration);
        animator.Speed = speed;
        currentAnimationState = animationState;
    }

    private void HandleAnimationEvent(string name)
    {
        switch (name)
        {
            case nameof(AttackAnimationTrigger):
                AttackAnimationTrigger();
                break;
            case nameof(ProjectileAttackAnimationTrigger):
                ProjectileAttackAnimationTrigger();
                break;
            case nameof(DeathAnimationTrigger):
                DeathAnimationTrigger();
                break;
        }
    }

    private void AttackAnimationTrigger()
    {
        if (!HasProjectile())
        {
            LandHit();
        }
    }

    private void ProjectileAttackAnimationTrigger()
    {
        if (currentProjectile.Exists() && LivingTarget() is { } target)
        {
            currentProjectile.Init(target, projectileStartTransform, landHit ??= LandHit);
            currentProjectile.Shoot();
        }
    }

    private void DeathAnimationTrigger() => creature.DeathAnimationCompleted();

    private IDamageable? LivingTarget() =>
        CreatureStateController.IsTargetAlive(Behaviour.Target) || Behaviour.UpdateTarget() ? Behaviour.Target : null;

    private void LandHit()
    {
        if (splashTrait)
        {
            ExecuteSplashAttack();
        }
        else
        {
            ExecuteAttack();
        }
    }

    private void ExecuteAttack()
    {
        if (LivingTarget() is { } target)
        {
            Strike(target);
        }
    }

    // A splash lands where its target is, even one that is already falling.
    private void ExecuteSplashAttack()
    {
        if (Behaviour.Target is { } target and not Creature { IsDestroyed: true })
        {
            foreach (var caught in battle.TargetingSystem.GetTargetsInRange(target, creature.IsEnemy, splashRadius))
            {
                Strike(caught);
            }
        }
    }

    private void Strike(IDamageable target) =>
        target.TakeDamage(creature.Data.Stats.damage, creature.Data.GetGemPortalChance(), creature.Data.GetGemPortalReward());

    private void HandleBattleEnd(object? _)
    {
        if (creature.Exists() && creature.Alive)
        {
            ChangeAnimationState(idleAnimationName, 1);
            StartRoutine(CreatureEndGameRoutine());
        }
    }

    private IEnumerable<Wait> CreatureEndGameRoutine()
    {
        yield return Wait.Seconds(SecondsBeforeFreeze);
        Behaviour.StopRigidbody();

        // A mortal blow takes effect at the next tick, which will not come. The last blows have landed by now.
        if (Behaviour.CurrentState == CreatureState.Dead)
        {
            creature.Die(instantDeath: false);
        }
        else
        {
            isFrozen = true;
            EnableAnimator(false);
        }
    }
}
