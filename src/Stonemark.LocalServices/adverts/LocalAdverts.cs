namespace Stonemark.LocalServices;

/// <summary>An advert service with one advert of its own, which it plays inside the window.</summary>
internal sealed class LocalAdverts(LastingIds ids) : IAdMediation
{
    private const string Placement = "DefaultRewardedVideo";
    private static readonly AdInfo Advert = new("rewarded_video", Country: "ZZ", "stonemark", "local", Revenue: null);

    private bool isManualLoad;
    private bool isInitialized;
    private bool isShowing;
    private int shows;

    public event Action? InitializationCompleted;
    public event Action<AdInfo>? ImpressionDataReady;
    public event Action<AdInfo>? Opened;
    public event Action<AdInfo>? Closed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? Rewarded;
    public event Action<string, AdInfo>? ShowFailed;
    public event Action<AdInfo>? Ready;
    public event Action<string>? LoadFailed;
    public event Action<AdInfo>? Available;
    public event Action? Unavailable;

    public bool IsRewardedVideoAvailable { get; private set; }

    public string AdvertiserId => ids.AdvertisingId;

    public void SetManualLoad(bool manual) => isManualLoad = manual;

    // The advert needs no network, tracks nobody, and runs on the game's own frames.
    public void TrackNetworkState(bool track) { }

    public void SetConsent(bool consent) { }

    public void SetApplicationPaused(bool paused) { }

    // A frame slower than the backend's dependency check, so that analytics are up in time to report the result.
    public void Initialize(string appKey) => Later.Do(() => Later.Do(FinishInitialization));

    public void LoadRewardedVideo() => Later.Do(() =>
    {
        IsRewardedVideoAvailable = isInitialized && !isShowing;
        if (IsRewardedVideoAvailable)
        {
            (isManualLoad ? Ready : Available)?.Invoke(Advert);
        }
        else if (isManualLoad)
        {
            LoadFailed?.Invoke(isShowing ? "An advert is showing." : "The service has not been initialised.");
        }
        else
        {
            Unavailable?.Invoke();
        }
    });

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable)
        {
            Later.Do(() => ShowFailed?.Invoke("No advert is loaded.", Advert));
            return;
        }

        IsRewardedVideoAvailable = false;
        isShowing = true;
        Application.Current.IsCovered = true;
        Scene.Current.Add(AdvertCard.Build(shows++, onClicked: () => Clicked?.Invoke(Placement, Advert), onEnded: End));
        Later.Do(() =>
        {
            Opened?.Invoke(Advert);
            ImpressionDataReady?.Invoke(Advert);
        });
    }

    private void FinishInitialization()
    {
        isInitialized = true;
        InitializationCompleted?.Invoke();
        LoadIfAutomatic();
    }

    private void End(bool wasWatchedOut)
    {
        isShowing = false;
        if (wasWatchedOut)
        {
            Guarded.Run(() => Rewarded?.Invoke(Placement, Advert));
        }

        Guarded.Run(Closed, Advert);

        // Closing resumes the battle. Only then does it hear that the window has lost the focus, if it has.
        Application.Current.IsCovered = false;
        LoadIfAutomatic();
    }

    private void LoadIfAutomatic()
    {
        if (!isManualLoad)
        {
            LoadRewardedVideo();
        }
    }
}
