namespace Stonemark;

/// <summary>Told when a creature leaves the board, after its death.</summary>
public delegate void OnDie(Creature creature);

/// <summary>
/// A creature on the board, of either side: its statistics, its life and its death. It walks in the x-z plane, and its
/// figure is drawn at the height of its z, which is what gives the lane its depth.
/// </summary>
public sealed class Creature : Component, IDamageable
{
    /// <summary>The physics layer of creatures' colliders.</summary>
    public const string Layer = "Hero";

    private const float HitFlashSeconds = 0.15f;

    // A head start is only given in the tutorial's opening duel, which the player's creature is meant to lose.
    private const float LifeWithHeadStart = 2;
    private const float SortingStepsPerUnit = 1000;

    public required CreatureStateController creatureStateController;
    public required CreaturePathController creaturePathController;
    public required SortingGroup sortingGroup;
    public required CreatureUI creatureUI;

    private CreatureVisual? creatureVisual;
    private Color baseColor;
    private double? flashEndTime;
    private bool isDressedAsOpponent;

    public event OnDie? OnDie;

    /// <summary>This creature's own copy of its record, with the statistics that it fights with.</summary>
    public CreatureData Data
    {
        get => field ?? throw new InvalidOperationException("The creature has not spawned yet.");
        private set;
    }

    public CreatureVisual CreatureVisual => creatureVisual ?? throw new InvalidOperationException("The creature has no visual yet.");

    /// <summary>New at every spawn, so that a creature spawned again is not taken for the one that fell.</summary>
    public string ID { get; private set; } = "";

    public float Life { get; private set; }

    public bool IsEnemy { get; private set; }

    public bool Alive { get; private set; }

    public bool HasVisual => creatureVisual is not null;

    public Vector3 TargetPosition => CreatureVisual.projectileEndTransform.Position;

    /// <summary>
    /// True from the spawn whose id is given until this creature leaves the board. A creature that has fallen is kept to be
    /// spawned again, and whoever still holds it must not take the new one for the one that fell.
    /// </summary>
    public bool IsOnBoard(string? spawnId) => ReferenceEquals(spawnId, ID) && SceneObject.IsActiveInScene;

    /// <summary>The lane lies at negative z, so whatever is nearer the viewer sorts higher.</summary>
    public static int SortingOrderAt(float z) => Math.Abs((int)(z * SortingStepsPerUnit));

    /// <summary>The state controller holds the target; the creature itself never does.</summary>
    public bool HasTarget() => false;

    public void SetVisual(SceneObject visual)
    {
        creatureVisual = visual.Get<CreatureVisual>();
        baseColor = CreatureVisual.rig.Color;
        creatureUI.SceneObject.SetParent(visual);
        creatureUI.Transform.Position = CreatureVisual.uiTransform.Position;
    }

    public void Spawn(CreatureData creatureData, bool isEnemy, float horizontalOffset)
    {
        var battle = GameplayManager.Instance;
        ID = Guid.NewGuid().ToString();
        Data = creatureData;
        IsEnemy = isEnemy;
        var headStart = PathSystem.GetPathDirection(isEnemy) * horizontalOffset;
        Transform.Position = battle.HeroOf(isEnemy).spawnTransform.Position + headStart;
        if (isEnemy)
        {
            Data.ApplyEnemyStatModifiers();
            DressAsOpponent();
        }
        else
        {
            Data.ApplyStatModifiers();
        }

        SetLife(horizontalOffset != 0 && !isEnemy ? LifeWithHeadStart : Data.Stats.HP);
        UpdatePosition();
        battle.CreatureControlSystem.AddCreature(this);
        creatureStateController.Initialize(this);
        CreatureVisual.Initialize(this);
        Alive = true;
        creaturePathController.Initialize(isEnemy);
    }

    /// <summary>A mortal hit takes effect at the creature's next tick.</summary>
    public void TakeDamage(float damage, float attackerGemPortalChance, int attackerGemPortalReward)
    {
        SetLife(Life - damage);
        CreatureVisual.rig.Color = Color.Red;

        // Further hits do not prolong the flash, or a creature in the thick of it would stay red.
        flashEndTime ??= Time.Elapsed + HitFlashSeconds;
        if (Life <= 0)
        {
            creatureStateController.SetState(CreatureState.Dead);
        }
    }

    /// <param name="instantDeath">Leaves the board at once, with no fall, mark or drops.</param>
    public void Die(bool instantDeath)
    {
        Alive = false;
        creatureUI.Show(false);
        GamePlayEvents.OnCreatureDeath.Invoke(this);
        if (instantDeath)
        {
            DeathAnimationCompleted();
            return;
        }

        GameManager.VFX.SpawnDeathMark(GetDeathSpawnVFXPosition());
        if (IsEnemy)
        {
            GemChance.Roll(Data.GetGemChance(), Data.GetGemReward(), Transform.Position);
            GameManager.VFX.SpawnCoinDrop(Transform.Position, Data.GetCoinReward(), null);
        }

        CreatureVisual.Die();
    }

    public void DeathAnimationCompleted()
    {
        GameplayManager.Instance.CreatureControlSystem.RemoveCreature(this);
        OnDie?.Invoke(this);
        GameplayManager.Instance.SpawnSystem.Keep(this);
    }

    /// <summary>Leaves the board as a destroyed creature would, but stays whole, to be spawned again.</summary>
    internal void Retire()
    {
        creatureStateController.Deinitialize();
        CreatureVisual.Retire();
        OnDie = null;
        flashEndTime = null;
        ResetColor();
        SceneObject.SetActive(false);
    }

    /// <summary>Brings the figure's height and drawing order in line with the creature's depth.</summary>
    public void UpdatePosition()
    {
        var position = Transform.Position;
        CreatureVisual.Transform.LocalPosition = new Vector3(0, position.Z - position.Y, 0);
        UpdateSortingOrder();
    }

    // Polled rather than scheduled: a splash in a crowd would otherwise allocate a call for everyone it hits.
    protected override void OnFrame()
    {
        if (flashEndTime is { } end && Time.Elapsed >= end)
        {
            flashEndTime = null;
            ResetColor();
        }
    }

    // A kept creature comes back to the same side, already dressed.
    private void DressAsOpponent()
    {
        if (!isDressedAsOpponent)
        {
            isDressedAsOpponent = true;
            CreatureVisual.DressAsOpponent();
            creatureUI.DressAsOpponent();
        }
    }

    private void UpdateSortingOrder() => sortingGroup.SortingOrder = SortingOrderAt(Transform.Position.Z);

    private Vector3 GetDeathSpawnVFXPosition() => CreatureVisual.Transform.Position;

    private void SetLife(float life)
    {
        Life = life;
        creatureUI.UpdateLife(life / Data.Stats.HP);
    }

    private void ResetColor() => CreatureVisual.rig.Color = baseColor;
}
