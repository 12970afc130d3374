/*
 * Owns the game-long systems and gives static access to them through Instance. OnStarted starts
 * them in a fixed order and then polls them until isManagerReady turns true; OnDestroyed stops
 * those that started. Separately, while the component is enabled, it listens for adverts, to pause
 * and resume a battle, and for the closing of the game-end popup, to call up the review prompt.
 */
namespace Stonemark;

/// <summary>Hosts the systems that live as long as the game, pauses a battle for adverts and calls up the review prompt.</summary>
public sealed class GameManager : StaticReference<GameManager>, IManager
{
    private const int GamesBeforeReviewPrompt = 3;
    private const float SecondsBeforeReviewPrompt = 2;

    /// <summary>
    /// These two are supplied from outside, while the other systems are created here.
    /// </summary>
    public required RewardSystem rewardSystem;
    public required ConnectionCheckSystem connectionCheckSystem;

    private readonly DataControlSystem dataControlSystem = new();
    private readonly PurchaseSystem purchaseSystem = new();
    private readonly SettingsSystem settingsSystem = new();
    private readonly GameplayBoostSystem boostSystem = new();
    private readonly VFXSystem vfxSystem = new();
    private readonly FTUESystem ftueSystem = new();
    /// <summary>
    /// Holds only the systems whose Initialize succeeded, so DeinitSystems leaves the others alone.
    /// </summary>
    private readonly List<ISystem> systems = [];
    private readonly Subscriptions subscriptions = new();

    public static DataControlSystem Data => Instance.dataControlSystem;

    public static PurchaseSystem PurchaseSystem => Instance.purchaseSystem;

    public static GameplayBoostSystem BoostSystem => Instance.boostSystem;

    public static RewardSystem Reward => Instance.rewardSystem;

    public static VFXSystem VFX => Instance.vfxSystem;

    public static SettingsSystem SettingsSystem => Instance.settingsSystem;

    public static FTUESystem FTUESystem => Instance.ftueSystem;

    public static ConnectionCheckSystem ConnectionCheckSystem => Instance.connectionCheckSystem;

    /// <summary>
    /// Set once by the polling routine, and not reset when the systems stop.
    /// </summary>
    public bool isManagerReady { get; private set; }

    public static List<CreatureData> GetCreaturesData() => Data.Creatures;

    public bool IsManagerReady() => isManagerReady;

    protected override void OnEnabled() => InitSubscriptions();

    protected override void OnDisabled() => DeinitSubscriptions();

    protected override void OnStarted()
    {
        Screen.KeepAwake = true;
        InitSystems();
    }

    protected override void OnDestroyed()
    {
        // Runs before the base clears the registration behind Instance, which a system may still
        // need while it stops.
        DeinitSystems();
        base.OnDestroyed();
    }

    private static void HandleOnAdShow() => GameplayManager.PauseIfPlaying(true);

    private static void HandleOnAdShowComplete() => GameplayManager.PauseIfPlaying(false);

    private static IEnumerable<Wait> PromptRateAndReview()
    {
        yield return Wait.Seconds(SecondsBeforeReviewPrompt);

        // The prompt holds a running battle itself, so that it can tell one that the player paused and leave it paused.
        StoreReviewManager.Instance.OnRateReviewPrompt?.Invoke();
    }

    private void InitSubscriptions()
    {
        // Kept in a local so that the removals act on the same object that was subscribed to,
        // whatever Instance returns by then.
        var adverts = ADSControlSystem.Instance;
        subscriptions
            .Add(() => adverts.OnAdShowStart += HandleOnAdShow, () => adverts.OnAdShowStart -= HandleOnAdShow)
            .Add(() => adverts.OnAdShowFinish += HandleOnAdShowComplete, () => adverts.OnAdShowFinish -= HandleOnAdShowComplete)
            .Add(UIEvents.OnGameEndPopupHideComplete, HandleRatePopup);
    }

    /// <summary>
    /// Dispose also empties the list, so enabling the component again subscribes each handler just
    /// once.
    /// </summary>
    private void DeinitSubscriptions() => subscriptions.Dispose();

    private void InitSystems()
    {
        // If a system throws here, the exception leaves the method before the polling starts, and
        // isManagerReady stays false.
        systems.StartInOrder(
        [
            dataControlSystem, purchaseSystem, settingsSystem, boostSystem, rewardSystem, vfxSystem, ftueSystem,
            connectionCheckSystem,
        ]);
        StartRoutine(systems.YieldUntilSystemsReady(() => isManagerReady = true));
    }

    private void DeinitSystems() => systems.StopInOrder();

    private void HandleRatePopup(object? _)
    {
        // Tests for equality, so the prompt is due at a count of exactly 3 and not at 4 or later.
        if (GameDataStore.GetUserProgress().GamesPlayed == GamesBeforeReviewPrompt)
        {
            StartRoutine(PromptRateAndReview());
        }
    }
}
