/*
 * Wires two buttons to the advert controller and writes each call, callback and state change to an
 * on-screen log. The buttons are connected on creation, and the controller's events from start
 * until destruction. A show's start and finish events set and clear the pause flag, which the
 * frame loop reads to decide whether the clock runs.
 */
namespace Stonemark;

/// <summary>A developer's bench for loading and showing adverts by hand, with a clock that stops while one shows.</summary>
public sealed class AdSystemTest : Component
{
    public required Label logText;
    public required Label timeCounterText;
    public required Label adStatusText;
    public required Button adLoadButton;
    public required Button adWatchButton;
    public Label? pauseStatusText;
    public Label? adButtonLabel;

    private readonly OnScreenLog logStack = new();
    private bool isPaused;
    private float timeCounter;

    public void LoadAd()
    {
        Write("LoadAd");
        ADSControlSystem.Instance.LoadAd();
    }

    public void ShowAd()
    {
        Write("ShowAd");
        // Each callback only writes a line, so the order in which the controller calls them can be
        // read from the log.
        ADSControlSystem.Instance.ShowAd(
            () => Write("ShowAd onAdOpened callback"),
            granted => Write($"ShowAd onAdClosed callback isLoaded {(granted ? "true" : "false")}"),
            () => Write("ShowAd onAdRewarded callback"),
            () => Write("ShowAd onAdFailed callback isLoaded"));
    }

    protected override void OnCreated()
    {
        adLoadButton.Clicked += LoadAd;
        adWatchButton.Clicked += ShowAd;
    }

    protected override void OnStarted()
    {
        Screen.KeepAwake = true;
        Write("InitSubscriptions");
        AdsSystemEvents.OnAdsStateChange.Add(HandleAdsStateChange);
        ADSControlSystem.Instance.OnAdShowStart += HandleOnAdShow;
        ADSControlSystem.Instance.OnAdShowFinish += HandleOnAdShowComplete;
    }

    protected override void OnDestroyed()
    {
        AdsSystemEvents.OnAdsStateChange.Remove(HandleAdsStateChange);
        // The controller may already be gone at teardown; the null check then skips the removal.
        ADSControlSystem.Instance?.OnAdShowStart -= HandleOnAdShow;
        ADSControlSystem.Instance?.OnAdShowFinish -= HandleOnAdShowComplete;
    }

    protected override void OnFrame()
    {
        if (!isPaused)
        {
            timeCounter += Time.DeltaTime;
            // Shows whole seconds, rounded, with at least two digits: 7.6 appears as 08 and 125.2
            // as 125.
            timeCounterText.Text = $"{timeCounter:00}";
        }
    }

    private void HandleAdsStateChange(AdsState state)
    {
        Write($"HandleAdsStateChange state {state}");
        adStatusText.Text = state.ToString();
    }

    private void HandleOnAdShow()
    {
        Write("HandleOnAdShow");
        // Frames still arrive during the show, but they add nothing to the clock until the finish
        // event clears this.
        isPaused = true;
    }

    private void HandleOnAdShowComplete()
    {
        Write("HandleOnAdShowComplete");
        isPaused = false;
    }

    private void Write(string line) => logStack.Write(logText, $"[AdSystemTest] {line}");
}
