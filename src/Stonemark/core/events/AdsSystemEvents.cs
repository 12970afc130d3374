using static Stonemark.EventChannels;

namespace Stonemark;

/// <summary>Changes of the advert controller's state.</summary>
public static class AdsSystemEvents
{
    public static UIEvent<AdsState> OnAdsStateChange => Channel<AdsState>("Ads_OnAdsStateChange");
}
