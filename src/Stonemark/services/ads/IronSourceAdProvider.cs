/*
 * Turns the mediation service's events into the base class's load and show steps. Initialize
 * subscribes the handlers and then starts the service; Deinitialize removes them. A load or show
 * call first goes through the base class, which records its callbacks, and then asks the service
 * to act. Each handler writes a log line, and those that follow a show send an analytics event
 * before they pass the step to the base class, which invokes the caller's callbacks. The placement
 * parameters set beforehand lead those events until a reward or a failed show clears them.
 */
namespace Stonemark;

/// <summary>Drives the mediation service for rewarded video, and reports each step of a show to analytics.</summary>
public sealed class IronSourceAdProvider(IAdMediation mediation, IAnalyticsService analytics, AdvertSettings settings)
    : BaseADSProvider
{
    public const string PlatformName = nameof(AdsProviderType.IronSource);
    public const string NetworkName = "ironsource";
    public const string AdFormat = "RewardedVideoAd";
    public const string adUnitIdAndroid = "Interstitial_Android";
    public const string adUnitIdIOS = "Interstitial_iOS";
    public const string adRewardedUnitIdAndroid = "Rewarded_Android";
    public const string adRewardedUnitIdIos = "Rewarded_iOS";

    private const string Currency = "USD";
    private const float FakeShowSeconds = 0.25f;

    public bool useRewardedAdManualLoad { get; init; } = true;

    public string gameIdAndroid => settings.GameIdAndroid;

    public string gameIdIos => settings.GameIdIos;

    /// <summary>
    /// Stands apart from the service: it waits a quarter of a second and then reports a completed
    /// viewing, without any load, reward or analytics event.
    /// </summary>
    public static IEnumerable<Wait> FakeShowAdRewarded(Action<bool> onAdsViewed)
    {
        yield return Wait.Seconds(FakeShowSeconds);
        onAdsViewed(true);
    }

    public override void Initialize()
    {
        adLoaded = adLoading = false;
        // Subscribed before the service starts, so that a completion raised during the start is
        // heard.
        InitializeSubscriptions();
        try
        {
            // The load mode has to agree with the pair of load events subscribed above, as both
            // follow the same flag; otherwise a load's end would go unheard.
            mediation.SetManualLoad(useRewardedAdManualLoad);
            mediation.TrackNetworkState(true);
            mediation.SetConsent(ADSControlSystem.Instance.IsTrackingAuthorized);
            mediation.Initialize(settings.AppKey);
        }
        catch (Exception exception)
        {
            // A warning: without a network the service cannot start, and the controller tries again.
            Log.Warning($"{nameof(IronSourceAdProvider)} Init Failed: {exception.Message}");
            // The provider is not marked ready on this path; only the completion event does that.
            onInitializationCompleteCallback?.Invoke(false);
        }
    }

    public override void Deinitialize() => DeinitializeSubscriptions();

    public override void UpdateConsent(bool consent) => mediation.SetConsent(consent);

    public override string GetAdvertisingId() => mediation.AdvertiserId;

    /// <summary>
    /// The service's current answer replaces the base flag, and the base class's show check follows
    /// it too, because it calls this method.
    /// </summary>
    public override bool IsAdLoaded() => mediation.IsRewardedVideoAvailable;

    public override void LoadAdRewarded(Action<bool>? onAdsLoaded)
    {
        // Runs first because it marks the load as under way; the branch below then either ends it
        // at once or leaves that to a notification.
        base.LoadAdRewarded(onAdsLoaded);
        if (IsAdLoaded())
        {
            // No notification will come to end this load.
            adLoading = false;
            // Answers the callback of this very call, not the stored one. If A was stored by the
            // first load and B is passed now, B is told.
            onAdsLoaded?.Invoke(true);
        }
        else
        {
            mediation.LoadRewardedVideo();
        }
    }

    public override void ShowAdRewarded(Action? onAdOpened, Action<bool>? onAdClosed, Action? onAdRewarded, Action? onAdFailed)
    {
        // With nothing loaded, this has already told the caller of a close without a reward, and
        // the check below keeps the service from being asked to show.
        base.ShowAdRewarded(onAdOpened, onAdClosed, onAdRewarded, onAdFailed);
        if (IsAdLoaded())
        {
            mediation.ShowRewardedVideo();
        }
        else
        {
            OnAdComplete(false);
        }
    }

    private static void Note(string text) => Log.Info($"{nameof(IronSourceAdProvider)} {text}");

    private void InitializeSubscriptions()
    {
        mediation.InitializationCompleted += HandleInitializationCompleted;
        mediation.ImpressionDataReady += HandleImpressionDataReady;
        mediation.Opened += HandleOpened;
        mediation.Closed += HandleClosed;
        mediation.Clicked += HandleClicked;
        mediation.Rewarded += HandleRewarded;
        mediation.ShowFailed += HandleShowFailed;
        // Only one pair is attached, so each load is ended by one kind of event: Ready or
        // LoadFailed for manual loads, Available or Unavailable for automatic ones.
        if (useRewardedAdManualLoad)
        {
            mediation.Ready += HandleReady;
            mediation.LoadFailed += HandleLoadFailed;
        }
        else
        {
            mediation.Available += HandleAvailable;
            mediation.Unavailable += HandleUnavailable;
        }
    }

    private void DeinitializeSubscriptions()
    {
        mediation.InitializationCompleted -= HandleInitializationCompleted;
        mediation.ImpressionDataReady -= HandleImpressionDataReady;
        mediation.Opened -= HandleOpened;
        mediation.Closed -= HandleClosed;
        mediation.Clicked -= HandleClicked;
        mediation.Rewarded -= HandleRewarded;
        mediation.ShowFailed -= HandleShowFailed;
        // Both pairs are removed whatever the mode, since removing a handler that was not attached
        // does nothing.
        mediation.Ready -= HandleReady;
        mediation.LoadFailed -= HandleLoadFailed;
        mediation.Available -= HandleAvailable;
        mediation.Unavailable -= HandleUnavailable;
    }

    private void HandleInitializationCompleted()
    {
        Note("Init Success");
        onInitializationCompleteCallback?.Invoke(true);
        SetSystemReady(true);
    }

    // Revenue reports know this event by its exact shape, so it goes without the common parameters.
    private void HandleImpressionDataReady(AdInfo ad)
    {
        Note($"ImpressionDataReadyEvent: {ad.AdUnit}");
        // Sent through the injected service, not AnalyticsManager. Revenue that is not known goes
        // out as 0.
        analytics.LogEvent("ad_impression",
        [
            new EventParameter("ad_network", ad.AdNetwork),
            new EventParameter("ad_unit_name", ad.AdUnit),
            new EventParameter("value", ad.Revenue ?? 0),
            new EventParameter("currency", Currency),
        ]);
    }

    private void HandleOpened(AdInfo ad)
    {
        Note($"Opened: {ad.AdUnit}");
        AnalyticsManager.LogEvent("AdStarted", GetAnalyticsParameters(ad));
        OnAdOpened();
    }

    private void HandleClosed(AdInfo ad)
    {
        Note($"Closed: {ad.AdUnit}");
        AnalyticsManager.LogEvent("AdClosed", GetAnalyticsParameters(ad));
        OnAdClosed();
    }

    private void HandleClicked(string placement, AdInfo ad)
    {
        Note($"Clicked: {ad.AdUnit}, placement {placement}");
        AnalyticsManager.LogEvent("AdClicked", GetAnalyticsParameters(ad));
        OnAdClicked();
    }

    private void HandleRewarded(string placement, AdInfo ad)
    {
        Note($"Rewarded: {ad.AdUnit}, placement {placement}");
        // Built before the placement parameters are cleared, so this event still says where the
        // advert was offered.
        AnalyticsManager.LogEvent("AdRewardGranted", GetAnalyticsParameters(ad));
        adAnalyticsParameters = null;
        OnAdRewarded();
    }

    private void HandleShowFailed(string error, AdInfo ad)
    {
        Note($"ShowFailed: {ad.AdUnit}, {error}");
        AnalyticsManager.LogEvent("AdRewardedShowFailed", GetAnalyticsParameters(ad));
        adAnalyticsParameters = null;
        // The failure goes first because it withdraws any reward, so the close that follows
        // reports false. That close is raised by hand, as the service sends none after a failed
        // show.
        OnAdFail();
        OnAdClosed();
    }

    private void HandleReady(AdInfo ad)
    {
        Note($"Ready: {ad.AdUnit}");
        OnAdLoadSuccess();
    }

    private void HandleLoadFailed(string error)
    {
        Note($"LoadFailed: {error}");
        OnAdLoadFail();
    }

    private void HandleAvailable(AdInfo ad)
    {
        Note($"Available: {ad.AdUnit}");
        // The status comes after the shared parameters. Only automatic loads send this event; a
        // manual load that succeeds just writes to the log.
        AnalyticsManager.LogEvent("AdLoaded", [.. GetAnalyticsParameters(ad), new AnalyticsParameterString("status", "success")]);
        OnAdLoadSuccess();
    }

    private void HandleUnavailable()
    {
        Note("Unavailable");
        // No advert comes with this notification, so the network is the fixed name and the unit,
        // country, instance and revenue are left out.
        AnalyticsManager.LogEvent("AdLoaded",
        [
            new AnalyticsParameterString("adPlatform", PlatformName),
            new AnalyticsParameterString("adNetwork", NetworkName),
            new AnalyticsParameterString("adFormat", AdFormat),
            new AnalyticsParameterString("status", "error"),
        ]);
        OnAdLoadFail();
    }

    /// <summary>
    /// Puts the placement's parameters first and eight of its own after them: two from the
    /// placement make ten, and none set makes eight. An empty unit name is sent as the unset marker
    /// and unknown revenue as 0.
    /// </summary>
    private AnalyticsParameter[] GetAnalyticsParameters(AdInfo adInfo) =>
    [
        .. adAnalyticsParameters ?? [],
        new AnalyticsParameterString("adPlatform", PlatformName),
        new AnalyticsParameterString("adNetwork", adInfo.AdNetwork),
        new AnalyticsParameterString("adFormat", AdFormat),
        new AnalyticsParameterString("adUnitName", string.IsNullOrEmpty(adInfo.AdUnit) ? AnalyticsManager.Unset : adInfo.AdUnit),
        new AnalyticsParameterString("instanceId", adInfo.InstanceId),
        new AnalyticsParameterString("country", adInfo.Country),
        new AnalyticsParameterString("revenueCurrency", Currency),
        new AnalyticsParameterDouble("revenueAmount", adInfo.Revenue ?? 0),
    ];
}
