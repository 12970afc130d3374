/*
 * Lets the controller start a provider, load a rewarded advert and show it, with outcomes coming
 * back through the callbacks given to the load and show calls.
 */
namespace Stonemark;

/// <summary>What the advert controller needs of an advert service.</summary>
public interface IADSProvider
{
    bool IsProviderReady();

    bool IsAdLoading();

    bool IsAdLoaded();

    void LoadAdRewarded(Action<bool>? onAdsLoaded);

    void ShowAdRewarded(Action? onAdOpened, Action<bool>? onAdClosed, Action? onAdRewarded, Action? onAdFailed);

    void Initialize();

    void Deinitialize();

    void UpdateConsent(bool consent);

    void SetAnalyticParameters(AnalyticsParameter[]? parameters);

    string GetAdvertisingId();
}
