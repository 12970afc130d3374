/*
 * Owns the advert provider and turns its callbacks into one AdsState, which it publishes to the
 * rest of the game through AdsSystemEvents. On creation it starts the provider, and once that
 * answers with success it loads an advert. ShowAd plays the advert, and closing it starts the next
 * load. Failed loads and failed initialisations are retried after a delay, while OnFrame picks up
 * late changes and forced initialisations. A ticket bypasses the provider altogether.
 */
namespace Stonemark;

/// <summary>Told when an advert is about to show, or has finished.</summary>
public delegate void OnAdShow();

/// <summary>Receives the device's advertising id.</summary>
public delegate void OnAdvertisingIdUpdate(string id);

/// <summary>The advert services that a scene can name. Only <see cref="IronSource"/> has a provider.</summary>
public enum AdsProviderType
{
    EngineRewardedAd = 0,
    IronSource = 1,
    AppLovinMax = 2,
}

/// <summary>The player's answer to the system's tracking prompt.</summary>
public enum ATTAuthorizationStatus
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}

/// <summary>The one way to a rewarded advert: keeps one loaded, shows it, or spends a ticket in its place.</summary>
public sealed class ADSControlSystem : Singleton<ADSControlSystem>, ISystem
{
    /// <summary>
    /// A failed load is tried again while adRetryCount is below this. Starting from 0, failures one
    /// to five each schedule a retry, and the sixth does not. A successful load or ResetAdRetry
    /// sets the count back to 0.
    /// </summary>
    private const int adRetyMaxCount = 5;
    private const float LoadRetrySeconds = 1;
    private const float InitializationRetrySeconds = 5;

    public required AdsProviderType providerType;
    public required OutsideServices services;
    public required AdvertSettings settings;
    public OnAdvertisingIdUpdate? OnAdvertisingIdUpdate;
    public OnAdShow? OnAdShowStart;
    public OnAdShow? OnAdShowFinish;

    private BaseADSProvider? adsProvider;
    private DelayedCall? loadRetry;
    private DelayedCall? initializationRetry;
    private int adRetryCount;
    private bool isSystemPaused;
    private bool isSystemReady;
    private bool forceInit;
    private bool isInitializationErrorLogged;

    public AdsState AdsState { get; private set; }

    /// <summary>This platform has no tracking prompt, so there is never an answer to wait for.</summary>
    public ATTAuthorizationStatus TrackingAuthStatus => ATTAuthorizationStatus.Authorized;

    public bool IsTrackingAuthorized { get; private set; } = true;

    /// <summary>True once the provider has answered, even with a failure.</summary>
    public bool IsSystemReady() => isSystemReady;

    public void Initialize() => InitializeProvider();

    /// <summary>
    /// Also runs at the start of each initialisation attempt, when there may be no provider yet,
    /// hence the null checks.
    /// </summary>
    public void Deinitialize()
    {
        adsProvider?.onInitializationCompleteCallback -= OnProviderInitializationComplete;
        adsProvider?.Deinitialize();
    }

    /// <summary>
    /// With a ticket, the reward and then the close with true are called before this method
    /// returns, and neither onAdOpened nor OnAdShowStart is raised. Without a ticket or a provider,
    /// the only call is onAdClosed with false. Otherwise the provider decides when the callbacks
    /// run.
    /// </summary>
    public void ShowAd(Action? onAdOpened, Action<bool>? onAdClosed, Action? onAdRewarded, Action? onAdFailed)
    {
        if (GameDataStore.HasConsumable(ConsumableType.Ads))
        {
            SpendTicket();
            onAdRewarded?.Invoke();
            onAdClosed?.Invoke(true);

            // Advert buttons lock when pressed, and a state event is what unlocks them.
            AdsSystemEvents.OnAdsStateChange.Invoke(AdsState);
            return;
        }

        if (adsProvider is null)
        {
            onAdClosed?.Invoke(false);
            return;
        }

        OnAdShowStart?.Invoke();
        SetAdsState(AdsState.Showing);
        adsProvider.ShowAdRewarded(onAdOpened, Finish, onAdRewarded, Fail);

        // The state leaves Showing before listeners and the caller hear of the close. The next
        // load comes last, so its Loading state is published after their handlers have run.
        void Finish(bool rewardGranted)
        {
            SetAdsState(AdsState.NotAvailable);
            OnAdShowFinish?.Invoke();
            onAdClosed?.Invoke(rewardGranted);
            LoadAd();
        }

        void Fail()
        {
            adRetryCount++;
            onAdFailed?.Invoke();
        }
    }

    public void SetAdAnalyticParameters(AnalyticsParameter[] adAnalyticsParameters) =>
        adsProvider?.SetAnalyticParameters(adAnalyticsParameters);

    /// <summary>The result is published as a state.</summary>
    public void LoadAd()
    {
        if (adsProvider is not null)
        {
            // Set before the provider is asked, so that an answer given inside the call is not
            // overwritten by Loading.
            SetAdsState(AdsState.Loading);
            adsProvider.LoadAdRewarded(OnAdLoaded);
        }
    }

    public bool IsAdLoaded() => adsProvider?.IsAdLoaded() ?? false;

    public bool IsAdLoading() => adsProvider?.IsAdLoading() ?? false;

    /// <summary>
    /// Grants a fresh set of retries and loads at once, without waiting for a pending retry.
    /// </summary>
    public void ResetAdRetry()
    {
        adRetryCount = 0;
        LoadAd();
    }

    public void LootwellTrackingAuthorizationCheck(bool isAuthorized)
    {
        if (isAuthorized == IsTrackingAuthorized)
        {
            return;
        }

        IsTrackingAuthorized = isAuthorized;
        adsProvider?.UpdateConsent(isAuthorized);
        Log.Info($"[ADSControlSystem] LootwellTrackingAuthorizationCheck UpdateConsent {isAuthorized}");
    }

    public void UpdateTrackingAuthorization(ATTAuthorizationStatus status)
    {
        Log.Info($"OnRequestTrackingAuthorizationComplete ATTStatus {status}");
        IsTrackingAuthorized |= status == ATTAuthorizationStatus.Authorized;
        // Only a request: OnFrame acts on it, and only while no provider has answered and the game
        // is not in the background.
        forceInit = true;
    }

    public void GetAndroidAdvertiserId() => BestEffort.Run(() => services.Android.GetAdvertisingIdInfo());

    protected override void OnCreated()
    {
        base.OnCreated();
        Initialize();
    }

    protected override void OnFrame()
    {
        if (isSystemPaused)
        {
            return;
        }

        // Catches an advert that the provider holds although the last published state was
        // NotAvailable.
        if (isSystemReady && AdsState == AdsState.NotAvailable && IsAdLoaded())
        {
            SetAdsState(AdsState.Available);
        }

        if (!isSystemReady && forceInit)
        {
            forceInit = false;
            Initialize();
        }
    }

    protected override void OnBackgroundChanged(bool isPaused)
    {
        Log.Info($"[ADSControlSystem] In the background: {isPaused}");
        isSystemPaused = isPaused;
        if (providerType == AdsProviderType.IronSource)
        {
            services.Adverts.SetApplicationPaused(isPaused);
        }

        // Coming back to the foreground starts a load only from NotAvailable, so a load or show in
        // progress is left alone.
        if (!isPaused && isSystemReady && AdsState == AdsState.NotAvailable)
        {
            LoadAd();
        }
    }

    protected override void OnDestroyed()
    {
        Deinitialize();
        base.OnDestroyed();
    }

    /// <summary>
    /// Call only after checking that a ticket exists, as ShowAd does.
    /// </summary>
    private static void SpendTicket()
    {
        AnalyticsManager.LogEvent("ConsumableItemSink",
        [
            new AnalyticsParameterString("consumableType", nameof(ConsumableType.Ads)),
            new AnalyticsParameterInt("consumableAmount", 1),
        ]);
        GameDataStore.UseConsumable(ConsumableType.Ads, 1);
    }

    private static void LogProviderInitialized(string status) => AnalyticsManager.LogEvent("AdProviderInitialized",
    [
        new AnalyticsParameterString("adPlatform", IronSourceAdProvider.PlatformName),
        new AnalyticsParameterString("status", status),
    ]);

    private void InitializeProvider()
    {
        GetAndroidAdvertiserId();
        // Drops the provider of an earlier attempt, so that it can no longer report here once a
        // new one takes its place.
        Deinitialize();
        // For the other types no provider is ever created, so the system does not become ready and
        // only tickets pay out.
        if (providerType != AdsProviderType.IronSource)
        {
            return;
        }

        adsProvider = new IronSourceAdProvider(services.Adverts, services.Analytics, settings);
        // Subscribed before Initialize, so that an answer given during that call is not missed.
        adsProvider.onInitializationCompleteCallback += OnProviderInitializationComplete;
        adsProvider.Initialize();
    }

    private void OnProviderInitializationComplete(bool isReady)
    {
        Log.Info("[ADSControlSystem] OnProviderInitializationComplete");
        // Set on failure too, so that whoever waits for this system can go on. The retry below
        // still runs in that case.
        isSystemReady = true;
        OnAdvertisingIdUpdate?.Invoke(adsProvider?.GetAdvertisingId() ?? "");
        SetAdsState(isReady ? AdsState.Ready : AdsState.NotReady);

        if (isReady)
        {
            LogProviderInitialized("success");
            LoadAd();
            adsProvider?.onAdLoadedCallback += OnAdLoadedCallback;
            return;
        }

        // Initialisation is retried every few seconds, and this flag keeps repeated failures down
        // to one analytics event.
        if (!isInitializationErrorLogged)
        {
            isInitializationErrorLogged = true;
            LogProviderInitialized("error");
        }

        // Cancelling first leaves at most one initialisation pending.
        initializationRetry?.Cancel();
        initializationRetry = CallAfter(InitializationRetrySeconds, InitializeProvider);
    }

    /// <summary>
    /// Answers the loads that LoadAd asks for. It publishes the state first and then handles
    /// retries, whereas OnAdLoadedCallback on its own touches only the state.
    /// </summary>
    private void OnAdLoaded(bool isLoaded)
    {
        OnAdLoadedCallback(isLoaded);
        if (isLoaded)
        {
            adRetryCount = 0;
            return;
        }

        loadRetry?.Cancel();
        if (adRetryCount < adRetyMaxCount)
        {
            loadRetry = CallAfter(LoadRetrySeconds, LoadAd);
            adRetryCount++;
        }
    }

    private void OnAdLoadedCallback(bool isLoaded) => SetAdsState(isLoaded ? AdsState.Available : AdsState.NotAvailable);

    /// <summary>
    /// The property changes before the event goes out, so handlers that read AdsState see the new
    /// value. The event is raised even when the state stays the same.
    /// </summary>
    private void SetAdsState(AdsState state)
    {
        AdsState = state;
        AdsSystemEvents.OnAdsStateChange.Invoke(state);
    }
}
