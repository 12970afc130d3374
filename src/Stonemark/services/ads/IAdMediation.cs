namespace Stonemark;

/// <summary>The service that loads and shows rewarded videos.</summary>
public interface IAdMediation
{
    event Action? InitializationCompleted;

    event Action<AdInfo>? ImpressionDataReady;

    event Action<AdInfo>? Opened;

    event Action<AdInfo>? Closed;

    /// <summary>Carries the placement's name.</summary>
    event Action<string, AdInfo>? Clicked;

    /// <summary>Carries the placement's name, and comes before <see cref="Closed"/>.</summary>
    event Action<string, AdInfo>? Rewarded;

    /// <summary>Carries the error. No <see cref="Closed"/> follows.</summary>
    event Action<string, AdInfo>? ShowFailed;

    /// <summary>A manual load succeeded.</summary>
    event Action<AdInfo>? Ready;

    /// <summary>A manual load failed; carries the error.</summary>
    event Action<string>? LoadFailed;

    /// <summary>An automatic load succeeded.</summary>
    event Action<AdInfo>? Available;

    /// <summary>An automatic load failed.</summary>
    event Action? Unavailable;

    bool IsRewardedVideoAvailable { get; }

    string AdvertiserId { get; }

    void SetManualLoad(bool manual);

    void TrackNetworkState(bool track);

    void SetConsent(bool consent);

    void Initialize(string appKey);

    void LoadRewardedVideo();

    void ShowRewardedVideo();

    void SetApplicationPaused(bool paused);
}

/// <summary>Which advert a notification is about, and what it earned in US dollars.</summary>
public sealed record AdInfo(string AdUnit, string Country, string AdNetwork, string InstanceId, double? Revenue);
