namespace Stonemark;

/// <summary>A hit on a hero, and the coins that it paid: none for a hit on the player's.</summary>
public readonly record struct OnHeroDamagedEventPayload(int coinAmount, bool isEnemy);

/// <summary>One side's portal: its creatures come out of it, the other side's attack it, and its fall ends the battle.</summary>
public sealed class Hero : Component, IDamageable
{
    private const string DestroyState = "destroy";

    public required Board board;
    public required Transform spawnTransform;
    public required Transform baseTransform;
    public required HeroUI heroUI;
    public required bool isEnemy;
    public float animationTransitionDuration = 0.1f;

    private readonly Queue<HeroDamageData> damageQueue = [];
    private readonly Subscriptions subscriptions = new();
    private Animator? portalAnimator;
    private AscensionData? userAscensionData;
    private AscensionData? opponentAscensionData;
    private bool processingDamage;

    /// <summary>Raised with true when it is the opponent's hero that fell.</summary>
    public event Action<bool>? OnDie;

    public HeroData Data
    {
        get => field ?? throw new InvalidOperationException("No battle has begun yet.");
        private set;
    }

    public bool Alive => Data.Alive;

    public bool IsEnemy => isEnemy;

    public Vector3 TargetPosition => baseTransform.Position;

    public void Init(HeroData data)
    {
        damageQueue.Clear();
        Data = data;
        ShowLife();
        heroUI.Show(true);
        userAscensionData = GameDataStore.GetUserAscensionData();
        opponentAscensionData = GameDataStore.GetOpponentAscensionData();
    }

    public void Deinit() => heroUI.Show(false);

    public void TakeDamage(float damage, float attackerGemPortalChance, int attackerGemPortalReward)
    {
        if (!Alive)
        {
            return;
        }

        // A hit that a listener deals while hearing of another waits its turn.
        damageQueue.Enqueue(new HeroDamageData(damage, attackerGemPortalChance, attackerGemPortalReward));
        if (processingDamage)
        {
            return;
        }

        processingDamage = true;
        try
        {
            while (damageQueue.TryDequeue(out var hit))
            {
                ExecuteTakeDamage(hit);
            }
        }
        finally
        {
            processingDamage = false;
        }
    }

    protected override void OnEnabled() => Initialize();

    protected override void OnDisabled() => Deinitialize();

    private void Initialize()
    {
        var battle = GameplayManager.Instance;
        subscriptions.Add(() => battle.OnExitGame += ResetAnimator, () => battle.OnExitGame -= ResetAnimator);
        if (isEnemy)
        {
            subscriptions.Add(
                () => board.OnPortalOpponentUpdate += OnPortalUpdate, () => board.OnPortalOpponentUpdate -= OnPortalUpdate);
        }
        else
        {
            subscriptions.Add(
                () => board.OnPortalHeroUpdate += OnPortalUpdate, () => board.OnPortalHeroUpdate -= OnPortalUpdate);
        }
    }

    private void Deinitialize() => subscriptions.Dispose();

    private void OnPortalUpdate(SceneObject portal)
    {
        portalAnimator = portal.FindBelow<Animator>();
        ResetAnimator();
    }

    private void ResetAnimator() => portalAnimator?.Rebind();

    private void ExecuteTakeDamage(HeroDamageData hit)
    {
        var coinAmount = 0;
        if (IsEnemy && userAscensionData is { } user && opponentAscensionData is { } opponent)
        {
            var dealt = LoseLife(AscensionExtensions.CalculateOpponentHeroDamage(hit.damage, user, opponent));
            coinAmount = CoinsFor(dealt, user.Modifiers.OpponentDamagedCoinMultiplier);
            var portal = GameplayManager.Instance.BoardControlSystem.GetOpponentPortalPosition();
            GameManager.VFX.SpawnCoinDrop(portal, coinAmount, null);
            AttackHeroGemChance(hit.gemChange, hit.gemReward);
        }
        else
        {
            LoseLife(hit.damage);
        }

        GamePlayEvents.OnHeroDamaged.Invoke(new OnHeroDamagedEventPayload(coinAmount, IsEnemy));
        if (Data.HP <= 0)
        {
            damageQueue.Clear();
            Die();
        }
    }

    // Rounded up from the figures as they are written: in binary, 50 damage at 0.3 coins each comes out a hair above 15,
    // which would pay 16. A float becomes a decimal of its first seven digits, and neither figure has more.
    private static int CoinsFor(float dealt, float coinsPerDamage) =>
        (int)Math.Clamp(Math.Ceiling((decimal)dealt * (decimal)coinsPerDamage), 0, int.MaxValue);

    private void AttackHeroGemChance(float gemChance, int gemReward) =>
        GemChance.Roll(gemChance, gemReward, baseTransform.Position);

    /// <returns>The damage dealt, which is never more than the life that was left.</returns>
    private float LoseLife(float damage)
    {
        var dealt = Math.Min(damage, Data.HP);
        Data.SetHP(Data.HP - dealt);
        ShowLife();
        return dealt;
    }

    private void ShowLife()
    {
        heroUI.UpdateLife(Data.HP);
        heroUI.UpdateLifeBar(Data.HP / Data.MaxHP);
    }

    private void Die()
    {
        Data.SetAlive(false);
        heroUI.Show(false);
        AudioManager.Instance.PlaySFX(EAudioClip.GenericPortalDestroy);
        portalAnimator?.CrossFade(DestroyState, animationTransitionDuration);
        OnDie?.Invoke(IsEnemy);
    }

    private readonly record struct HeroDamageData(float damage, float gemChange, int gemReward);
}
