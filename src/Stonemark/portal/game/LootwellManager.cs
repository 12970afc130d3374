/*
 * Starts the portal's session once the player's identities and the remote config are in, and
 * answers the portal's callbacks. Identity events store their value and raise a flag; OnFrame
 * takes the flag down when the config permits, and StartSession hands the identities to
 * PortalManager. A routine registers the callback table as soon as a PortalManager exists. From
 * then on the callbacks pause the battle, pay rewards and pass each step on to PortalAnalytics.
 * OnDisabled disposes the subscriptions gathered in OnEnabled and JoinPortal.
 */
using Stonemark.LootwellPortal.Scripts;
using Stonemark.LootwellPortal.Scripts.Api;
using PortalTrackingStatus = Stonemark.LootwellPortal.Scripts.Utilities.ATTAuthorizationStatus;

namespace Stonemark;

/// <summary>The game's side of the portal: starts its session, pauses a battle behind it and pays what is claimed.</summary>
public sealed class LootwellManager : Singleton<LootwellManager>, IManager
{
    /// <summary>True after each completed start-up of the portal, false when one has failed for good.</summary>
    public Action<bool>? OnInitialization;

    private readonly Subscriptions subscriptions = new();
    private readonly PortalCallbacks LWCallbacks;
    private string? customerUid;
    private string? af_id;
    private string? fbCmt;
    private string? google_advertising_id;
    /// <summary>
    /// Stays true unless a remote config update turns it off, but no session starts before the
    /// first such update.
    /// </summary>
    private bool initializationIsAllowed = true;
    /// <summary>
    /// Several identity events between two frames raise this one flag, and so lead to a single
    /// attempt.
    /// </summary>
    private bool initializationIsQueued;
    private bool initializationRemoteConfigIsReady;

    /// <summary>
    /// Kept in a field because unsubscribing must pass the same object that was subscribed.
    /// </summary>
    public LootwellManager() => LWCallbacks = new PortalCallbacks
    {
        OnInitializationSuccess = InitOnSuccess,
        OnInitializationFailure = _ => InitOnFailure(),
        OnPortalOpened = PortalOpen,
        OnPortalClosed = PortalClose,
        OnCollectRewardClicked = PortalAnalytics.CollectReward,
        OnCollectRewardSuccess = PortalCollectReward,
        OnCollectRewardFailure = PortalAnalytics.CollectRewardOnFailure,
        OnGetQuestsSuccess = PortalAnalytics.GetQuestsOnSuccess,
        OnGetQuestsFailure = _ => PortalAnalytics.GetQuestsOnFailure(),
        OnStartQuestClicked = PortalAnalytics.StartQuest,
        OnStartQuestSuccess = PortalAnalytics.StartQuestOnSuccess,
        OnStartQuestFailure = PortalAnalytics.StartQuestOnFailure,
        OnCancelQuestClicked = PortalAnalytics.CancelQuest,
        OnCancelQuestSuccess = PortalAnalytics.CancelQuestOnSuccess,
        OnCancelQuestFailure = PortalAnalytics.CancelQuestOnFailure,
        OnGetCataloguesSuccess = PortalAnalytics.GetCatalogOnSuccess,
        OnGetCataloguesFailure = _ => PortalAnalytics.GetCatalogOnFailure(),
        OnAttStatusChecked = AttStatusChecked,
    };

    /// <summary>The portal's id for the player; none while there is no session.</summary>
    public string? LwUid => PortalManager.Instance?.LwUserId;

    /// <summary>
    /// Set by InitOnSuccess or SetManagerReady; InitOnFailure leaves it alone.
    /// </summary>
    public bool ManagerReady { get; set; }

    public string? ios_advertising_id { get; private set; }

    public bool IsManagerReady() => ManagerReady;

    public void SetManagerReady() => ManagerReady = true;

    /// <summary>
    /// The public setters for identities store the value without queueing a start, so it is used
    /// only when an identity event next leads to StartSession.
    /// </summary>
    public void SetUserId(string id) => customerUid = id;

    public void SetNotificationsToken(string token) => fbCmt = token;

    public void SetAppsFlyerId(string id) => af_id = id;

    public void SetGoogleAdertisingId(string id) => google_advertising_id = id;

    public void SetIosAdvertisingId(string id) => ios_advertising_id = id;

    protected override void OnEnabled()
    {
        // The lambdas below capture these locals, so each handler is removed from the very object
        // it was added to, even if Instance has changed by then.
        var backend = FirebaseManager.Instance;
        var notifications = NotificationsManager.Instance;
        var attribution = AppsFlyerManager.Instance;
        var adverts = ADSControlSystem.Instance;
        subscriptions
            .Add(() => backend.OnUserUdpate += OnUserUpdate, () => backend.OnUserUdpate -= OnUserUpdate)
            .Add(
                () => backend.OnRemoteConfigUpdate += OnRemoteConfigUpdate,
                () => backend.OnRemoteConfigUpdate -= OnRemoteConfigUpdate)
            .Add(
                () => notifications.OnNotificationsTokenUpdate += OnNotificationsTokenUpdate,
                () => notifications.OnNotificationsTokenUpdate -= OnNotificationsTokenUpdate)
            .Add(() => attribution.OnIdUpdate += OnAppsFlyerUpdate, () => attribution.OnIdUpdate -= OnAppsFlyerUpdate)
            .Add(
                () => adverts.OnAdvertisingIdUpdate += OnAdvertisingIdUpdate,
                () => adverts.OnAdvertisingIdUpdate -= OnAdvertisingIdUpdate);
    }

    protected override void OnStarted() => StartRoutine(JoinPortal());

    protected override void OnFrame()
    {
        // While the config is missing or forbids the start, the queued flag stays up, and the
        // start follows in the first frame that permits it.
        if (initializationIsAllowed && initializationIsQueued && initializationRemoteConfigIsReady)
        {
            // Lowered before the attempt, so an attempt that lacks an id is not repeated each
            // frame. If the AppsFlyer id comes first, StartSession returns early; the user's
            // arrival then queues again, and that attempt goes through.
            initializationIsQueued = false;
            StartSession();
        }
    }

    protected override void OnDisabled() => subscriptions.Dispose();

    private static void PortalOpen()
    {
        PauseBattle(true);
        PortalAnalytics.Opened();
    }

    // A quest's link takes the focus, which closes the portal: the battle's clock stays stopped until the player is back.
    private static void PortalClose()
    {
        PauseBattle(false);
        PortalAnalytics.Closed();
    }

    private static void PauseBattle(bool isPaused)
    {
        // Does nothing without a battle or when its clock is not playing. The comparison lets
        // PauseGame run only on a change, so closing the portal does not resume a battle that is
        // not paused.
        if (GameplayManager.Instance is { timeSystem: { IsPlaying: true } clock } battle && clock.IsPaused != isPaused)
        {
            battle.PauseGame(isPaused, true);
        }
    }

    private static void PortalCollectReward(Catalogue catalogue, Quest quest)
    {
        // The game's own table says what is paid, whatever amount the service shows.
        var rewardId = catalogue.catalogueConfig.id;
        var row = GameManager.Data.GetRewardIdRelationship(rewardId);
        // A row without an id means that the table does not know the reward: nothing is paid or
        // saved, and no success event is sent.
        if (row.id is null)
        {
            Log.Error($"[LootwellManager] The collected reward \"{rewardId}\" has no row in {RewardIdRelationships.KEY}");
            return;
        }

        GameManager.Reward.GiveReward(row.type, row.amount);

        // The service counts the reward as collected already, so a game killed in the save's pause must not lose it.
        GameManager.Data.SaveGameData();
        PortalAnalytics.CollectRewardOnSuccess(quest, row.type, row.amount);
    }

    private static void AttStatusChecked(PortalTrackingStatus status)
    {
        if (ADSControlSystem.Instance.Exists() && ADSControlSystem.Instance.IsSystemReady())
        {
            // Any status other than Authorized is passed on as false.
            ADSControlSystem.Instance.LootwellTrackingAuthorizationCheck(status == PortalTrackingStatus.Authorized);
        }
    }

    private IEnumerable<Wait> JoinPortal()
    {
        yield return Wait.Until(() => PortalManager.Instance is not null);
        // Registered only now because there was no manager to subscribe to earlier. The manager is
        // looked up again on removal, and the removal is skipped if it is gone.
        subscriptions.Add(
            () => PortalManager.Instance?.SubscribePortalCallbacks(LWCallbacks),
            () => PortalManager.Instance?.UnsubscribePortalCallbacks(LWCallbacks));
    }

    private void OnUserUpdate(BackendUser? user)
    {
        // A null user keeps the last known id and queues nothing.
        if (user is not null)
        {
            Queue(out customerUid, user.UserId);
        }
    }

    private void OnAppsFlyerUpdate(string? id) => Queue(out af_id, id);

    private void OnNotificationsTokenUpdate(string token) => Queue(out fbCmt, token);

    private void OnAdvertisingIdUpdate(string id) => Queue(out google_advertising_id, id);

    /// <summary>
    /// The out parameter writes straight into the caller's field. A start is queued even if the
    /// value is null or unchanged, so a notifications token that comes after a session start makes
    /// StartSession run again with the full set of identities.
    /// </summary>
    private void Queue(out string? identifier, string? value)
    {
        identifier = value;
        initializationIsQueued = true;
    }

    private void OnRemoteConfigUpdate(AppFirebaseRemoteConfig? config)
    {
        // A snapshot that does not mention the switch leaves it as it was.
        if (config is null || config.GetValue(AppFirebaseRemoteConfig.PortalInitializeKey) is not null)
        {
            initializationIsAllowed = AppFirebaseRemoteConfig.Allows(config, AppFirebaseRemoteConfig.PortalInitializeKey);
        }

        // Set for a null config too, so OnFrame waits for the first update, whatever it held.
        initializationRemoteConfigIsReady = true;
    }

    private void StartSession()
    {
        // Both ids are required. The notifications token and the advertising id are optional and
        // go out as empty strings when missing.
        if (string.IsNullOrEmpty(af_id) || string.IsNullOrEmpty(customerUid))
        {
            return;
        }

        var builder = new UserIdentifier.Builder(customerUid);
        // The customer id serves twice: as cuid through the constructor and as fb_anid here.
        builder.AddFbAnid(customerUid).AddAppsFlyerId(af_id);
        builder.AddFbCmt(fbCmt ?? "").AddGoogleAdvertisingId(google_advertising_id ?? "");
        PortalManager.Instance?.Initialize(builder);
        PortalAnalytics.Init(builder.Build());
    }

    private void InitOnSuccess()
    {
        // Set before the event, so that listeners who check readiness already find it true.
        ManagerReady = true;
        OnInitialization?.Invoke(true);
        PortalAnalytics.InitOnSuccess();
    }

    private void InitOnFailure()
    {
        OnInitialization?.Invoke(false);
        PortalAnalytics.InitOnFailure();
    }
}
