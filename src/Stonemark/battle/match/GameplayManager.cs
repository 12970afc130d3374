using Stonemark.LootwellPortal.Scripts;

namespace Stonemark;

/// <summary>The result of a battle.</summary>
public readonly record struct OnGameEndEventPayload(bool isWin, int coinEarned, int gemEarned);

/// <summary>A battle system that holds what one battle has made, and lets it go when the battle is left.</summary>
public interface IPerBattle
{
    void Deinit();
}

/// <summary>Owns the battle's systems, and takes a battle from its set-up to its result and its teardown.</summary>
public sealed class GameplayManager : StaticReference<GameplayManager>, IManager
{
    // Time to watch the portal fall.
    private const float SecondsBeforeResult = 3;

    public required TimeSystem timeSystem;
    public required Hero playerHero;
    public required Hero opponentHero;

    private readonly List<ISystem> systems = [];
    private readonly Subscriptions battleSubscriptions = new();
    private bool isManagerReady;
    private DelayedCall? completion;
    private bool isWon;
    private int playerAscensionId;

    public GameplayManager()
    {
        CreatureControlSystem = new CreatureControlSystem(this);
        EnemyControllerSystem = new EnemyControlSystem(this);
        CardControlSystem = new CardControlSystem(this);
        TargetingSystem = new TargetingSystem(this);
        SpawnSystem = new SpawnSystem(this);
        ManaSystem = new ManaSystem(this);
        PathPlayerSystem = new PathSystem(this);
        PathOpponentSystem = new PathSystem(this);
    }

    public event Action? OnReadyToPlay;

    public event Action? OnExitGame;

    /// <summary>The coins and gems of the current battle, or of the last one.</summary>
    public static ScoreSystem Score => Instance.ScoreSystem;

    public CreatureControlSystem CreatureControlSystem { get; }

    public CreatureTemplatesSystem CreatureTemplatesSystem { get; } = new();

    public EnemyControlSystem EnemyControllerSystem { get; }

    public BoardControlSystem BoardControlSystem { get; } = new();

    public HeroControlSystem HeroControlSystem { get; } = new();

    public CardControlSystem CardControlSystem { get; }

    public TargetingSystem TargetingSystem { get; }

    public SpawnSystem SpawnSystem { get; }

    public ScoreSystem ScoreSystem { get; } = new();

    public ManaSystem ManaSystem { get; }

    public PathSystem PathPlayerSystem { get; }

    public PathSystem PathOpponentSystem { get; }

    public int EnemyKilledAmount { get; private set; }

    /// <summary>What a player gets who loses a kingdom's first battle without a kill, so that there is a way forward.</summary>
    public int CompensationCoins => 6;

    /// <summary>Whom the current or last battle is against, whoever has been selected since.</summary>
    public int OpponentAscensionId { get; private set; }

    public bool IsPlaying => timeSystem.IsPlaying;

    public bool IsManagerReady() => isManagerReady;

    public bool IsSystemReady() => isManagerReady;

    public Hero HeroOf(bool isEnemy) => isEnemy ? opponentHero : playerHero;

    public PathSystem PathOf(bool isEnemy) => isEnemy ? PathOpponentSystem : PathPlayerSystem;

    public void StartGame()
    {
        OpponentAscensionId = SettleLastBattle();
        InitGame();
        GamePlayEvents.OnGameStart.Invoke();
        AudioManager.Instance.PlayAmbience(EAudioClip.GenericBattleTheme);
        timeSystem.Play(true);
    }

    public void PauseGame(bool isPaused, bool pauseMusic)
    {
        timeSystem.Pause(isPaused);
        if (pauseMusic)
        {
            PauseMusic(isPaused);
        }
    }

    /// <summary>
    /// Pauses or resumes the battle that is being played, and its music; between battles nothing changes. A battle behind
    /// the reward portal stays paused: the portal may have opened while an advert or a prompt held it, and resumes it as it
    /// closes.
    /// </summary>
    public static void PauseIfPlaying(bool isPaused)
    {
        if (Instance is { IsPlaying: true } battle && (isPaused || PortalManager.Instance is not { IsOpen: true }))
        {
            battle.PauseGame(isPaused, true);
        }
    }

    public void PauseMusic(bool pause)
    {
        if (pause)
        {
            AudioManager.Instance.PauseAmbience(EAudioClip.GenericBattleTheme);
        }
        else
        {
            AudioManager.Instance.UnpauseAmbience(EAudioClip.GenericBattleTheme);
        }
    }

    public void ExitGame()
    {
        if (IsPlaying)
        {
            StopBattle();
        }

        OnExitGame?.Invoke();
        AudioManager.Instance.StopAmbience(EAudioClip.GenericBattleTheme);
        DeinitGame();
    }

    /// <summary>Ends the running battle. When both heroes fall together, the first fall decides.</summary>
    public void BattleEnd(bool playerWin)
    {
        if (IsPlaying)
        {
            isWon = playerWin;
            StopBattle();
            completion = CallAfter(SecondsBeforeResult, CompleteBattle);
        }
    }

    protected override void OnStarted() => StartRoutine(StartUp());

    protected override void OnFocusChanged(bool hasFocus) => timeSystem.Pause(!hasFocus);

    protected override void OnBackgroundChanged(bool isInBackground) => timeSystem.Pause(isInBackground);

    protected override void OnQuit() => DeinitSystems();

    protected override void OnDestroyed()
    {
        DeinitSystems();
        base.OnDestroyed();
    }

    private IEnumerable<Wait> StartUp()
    {
        do
        {
            yield return Wait.Frame;
        }
        while (!AssetsManager.isManagerReady && !GameManager.Instance.IsManagerReady());

        InitSystems();
        yield return Wait.Until(IsManagerReady);
        OnReadyToPlay?.Invoke();
    }

    // The battle's systems in the order in which they start, and stop; a battle is torn down in the same order.
    private IEnumerable<ISystem> InOrder() =>
    [
        CreatureControlSystem, CreatureTemplatesSystem, EnemyControllerSystem, BoardControlSystem, HeroControlSystem,
        CardControlSystem, TargetingSystem, SpawnSystem, ScoreSystem, timeSystem, ManaSystem, PathPlayerSystem,
        PathOpponentSystem,
    ];

    private void InitSystems()
    {
        systems.StartInOrder(InOrder());
        StartRoutine(systems.YieldUntilSystemsReady(() => isManagerReady = true));
    }

    private void DeinitSystems() => systems.StopInOrder();

    /// <summary>Completes a battle that was left just before its result, and answers with the opponent now chosen.</summary>
    private int SettleLastBattle()
    {
        var chosen = GameDataStore.GetOpponentAscensionId().Value;
        if (completion is { IsPending: true })
        {
            completion.Cancel();
            CompleteBattle();

            // A win moves the selection on, but the player asked for the opponent that was on show.
            GameDataStore.SetOpponentAscensionId(chosen);
        }

        return chosen;
    }

    private void InitGame()
    {
        CreatureControlSystem.Init();
        EnemyControllerSystem.Init();

        // Cards start locked and only learn of mana through changes, so they must subscribe before mana is set up.
        CardControlSystem.Init();
        TargetingSystem.Init();
        SpawnSystem.Init();
        timeSystem.Init();
        ManaSystem.Init();
        PathPlayerSystem.Init(BoardControlSystem.GetLaneWidth(), playerHero.spawnTransform.Position, isEnemy: false);
        PathOpponentSystem.Init(BoardControlSystem.GetLaneWidth(), opponentHero.spawnTransform.Position, isEnemy: true);
        ScoreSystem.Init();
        GameManager.BoostSystem.Init();

        var player = GameDataStore.GetGameData().Value;
        playerAscensionId = player.Ascension;
        var healthTier = GameManager.Data.RunecallerHealthUpgrades[player.Upgrades.RunecallerHealth];
        InitHero(playerHero, new HeroData((int)healthTier.Value, isEnemy: false));
        InitHero(opponentHero, new HeroData(GameManager.Data.GetEnemyHPByAscension(OpponentAscensionId), isEnemy: true));
        EnemyKilledAmount = 0;
        battleSubscriptions.Add(GamePlayEvents.OnCreatureDeath, CreatureRemoved);
    }

    private void InitHero(Hero hero, HeroData data)
    {
        hero.Init(data);
        battleSubscriptions.Add(() => hero.OnDie += BattleEnd, () => hero.OnDie -= BattleEnd);
    }

    private void DeinitGame()
    {
        foreach (var system in InOrder().OfType<IPerBattle>())
        {
            system.Deinit();
        }

        GameManager.BoostSystem.Deinit();
        playerHero.Deinit();
        opponentHero.Deinit();
        battleSubscriptions.Dispose();
    }

    private void StopBattle()
    {
        timeSystem.Play(false);
        GamePlayEvents.OnBattleEnd.Invoke();
    }

    private void CompleteBattle()
    {
        GamePlayEvents.OnGameEnd.Invoke(new(isWon, ScoreSystem.CoinsGained.Value, ScoreSystem.GemsGained.Value));
        AnalyticsManager.LogEvent("BattleEnd",
        [
            new AnalyticsParameterString("battleOutcome", isWon ? "Win" : "Defeat"),
            new AnalyticsParameterDouble("rewardAmount", ScoreSystem.CoinsGained.Value),
            new AnalyticsParameterString("rewardType", nameof(RewardType.Coins)),
            new AnalyticsParameterInt("ascensionOpponentId", OpponentAscensionId),
        ]);
        // A player who evolved in the seconds before the result faces the kingdom's opponents anew.
        if (isWon && GameDataStore.GetGameData().Value.Ascension == playerAscensionId)
        {
            GameDataStore.SetAscensionBeaten(OpponentAscensionId);
        }

        AudioManager.Instance.StopAmbience(EAudioClip.GenericBattleTheme);

        // Paid with the change that counts the battle, so that both reach the save in one write, whenever the game ends.
        PayScore();
        GameDataStore.GameCompleted(isWon);
        GameManager.VFX.AttractAllCoins();
        GameManager.VFX.AttractAllGems();
    }

    private static void Pay(AdRewardType type, int amount)
    {
        if (amount > 0)
        {
            GameManager.Reward.GiveReward(new BaseAdReward(type, amount));
        }
    }

    // The result popup holds the score back from the wallet until it flies there. A battle left before its result has no
    // popup, and its wallet shows the payment at once.
    private void PayScore()
    {
        Pay(AdRewardType.Coins, ScoreSystem.CoinsGained.Value);
        Pay(AdRewardType.Gems, ScoreSystem.GemsGained.Value);
        GameManager.VFX.SettleBalances();
    }

    private void CreatureRemoved(Creature creature)
    {
        if (creature.Exists() && creature.IsEnemy)
        {
            GamePlayEvents.OnEnemyKilled.Invoke(++EnemyKilledAmount);
        }
    }
}
