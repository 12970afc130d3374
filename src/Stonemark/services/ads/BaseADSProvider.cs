/*
 * Keeps the load flags and the callbacks of one show for a subclass that drives a real advert
 * service. The subclass's load and show methods call the base versions, then start the service's
 * own work. Its notifications come back through the protected On methods, which settle the flags
 * and invoke the stored callbacks. Only one show's callbacks are held, so a new show replaces
 * those of the last.
 */
namespace Stonemark;

/// <summary>The callbacks of one advert show.</summary>
public readonly record struct ADCallbacks(
    Action? onAdStartedCallback,
    Action<bool>? onAdFinishedCallback,
    Action? onAdRewardedCallback,
    Action? onAdFailedCallback);

/// <summary>The load and show bookkeeping that every advert provider shares.</summary>
public abstract class BaseADSProvider : IADSProvider
{
    public Action<bool>? onAdLoadedCallback;
    public Action<bool>? onAdLoadStatusCallback;
    public Action<bool>? onInitializationCompleteCallback;

    /// <summary>Where the coming advert was offered; these lead its analytics events.</summary>
    public AnalyticsParameter[]? adAnalyticsParameters;

    protected bool testMode;
    protected bool adLoaded;
    protected bool adLoading;

    private bool providerReady;
    private ADCallbacks adCallbacks;
    private bool rewardGranted;

    public bool IsProviderReady() => providerReady;

    public abstract void Initialize();

    public abstract void Deinitialize();

    public abstract void UpdateConsent(bool consent);

    public abstract string GetAdvertisingId();

    public virtual void SetAnalyticParameters(AnalyticsParameter[]? parameters) => adAnalyticsParameters = parameters;

    public virtual bool IsAdLoaded() => adLoaded;

    public virtual bool IsAdLoading() => adLoading;

    /// <summary>The first callback given hears of every load; later ones are ignored.</summary>
    public virtual void LoadAdRewarded(Action<bool>? onAdsLoaded)
    {
        adLoaded = false;
        adLoading = true;
        onAdLoadedCallback ??= onAdsLoaded;
    }

    public virtual void ShowAdRewarded(Action? onAdOpened, Action<bool>? onAdClosed, Action? onAdRewarded, Action? onAdFailed)
    {
        // The check is virtual, so a subclass's own answer decides. With nothing loaded, the close
        // callback gets false at once and the stored callbacks stay as they were.
        if (!IsAdLoaded())
        {
            onAdClosed?.Invoke(false);
            return;
        }

        // Cleared for each show, or a reward from the last one would be reported when this one
        // closes.
        rewardGranted = false;
        adCallbacks = new ADCallbacks(onAdOpened, onAdClosed, onAdRewarded, onAdFailed);
    }

    protected void SetSystemReady(bool ready) => providerReady = ready;

    protected virtual void LoadAd()
    {
    }

    protected virtual void UnloadAd() => adLoaded = false;

    protected virtual void OnAdLoadSuccess() => EndLoad(loaded: true);

    protected virtual void OnAdLoadFail() => EndLoad(loaded: false);

    protected virtual void OnAdOpened() => adCallbacks.onAdStartedCallback?.Invoke();

    /// <summary>
    /// Passes true only if OnAdRewarded ran during this show, so the reward notice has to come
    /// before the close.
    /// </summary>
    protected virtual void OnAdClosed() => adCallbacks.onAdFinishedCallback?.Invoke(rewardGranted);

    protected virtual void OnAdClicked()
    {
    }

    protected virtual void OnAdRewarded()
    {
        rewardGranted = true;
        adCallbacks.onAdRewardedCallback?.Invoke();
    }

    protected virtual void OnAdComplete(bool completed)
    {
    }

    protected virtual void OnAdFail()
    {
        rewardGranted = false;
        adCallbacks.onAdFailedCallback?.Invoke();
    }

    private void EndLoad(bool loaded)
    {
        adLoaded = loaded;
        // Both flags settle before the callback runs, so a callback that starts another load does
        // not have its loading flag overwritten here.
        adLoading = false;
        onAdLoadedCallback?.Invoke(loaded);
    }
}
