/*
 * Turns the events of AssetsManager into a status line, a progress bar and a fade. A check that
 * finds updates brings the overlay in, the size fetch stores the total, each progress event
 * redraws text and bar against it, and the end of the download fades the overlay out. The handlers
 * only react: whichever routine drives the manager sets the order, and the total must arrive
 * before the progress for the bar to move.
 */
namespace Stonemark;

/// <summary>The overlay that shows how a catalogue update is going.</summary>
public sealed class AssetsUI : Component
{
    private const float FadeSeconds = 0.2f;
    private const string FetchingText = "Fetching data...";

    public required CanvasGroup assetsUICg;
    public required SceneObject progressHolder;
    public required SceneObject fillHolder;
    public required Image fillImg;
    public required Label statusText;

    private readonly Subscriptions subscriptions = new();
    /// <summary>
    /// In bytes, kept because progress events carry only the amount received so far.
    /// </summary>
    private float downloadSize;

    public void DisplayFillPercentage(bool display) => fillHolder.SetActive(display);

    protected override void OnCreated()
    {
        Display(false);
        DisplayFillPercentage(false);
    }

    protected override void OnEnabled() => InitSubscriptions();

    protected override void OnDestroyed() => DeinitSubscriptions();

    private void InitSubscriptions()
    {
        // Both lambdas of a pair capture this local, so a handler is removed from the same manager
        // object it was added to.
        var assets = AssetsManager.Instance;
        subscriptions
            .Add(() => assets.OnUpdateCheckStart += OnUpdateCheckStart, () => assets.OnUpdateCheckStart -= OnUpdateCheckStart)
            .Add(() => assets.OnUpdateCheckEnd += OnUpdateCheckEnd, () => assets.OnUpdateCheckEnd -= OnUpdateCheckEnd)
            .Add(() => assets.OnDataFetchStart += OnFetchDataStart, () => assets.OnDataFetchStart -= OnFetchDataStart)
            .Add(() => assets.OnDataFetchEnd += OnFetchDataEnd, () => assets.OnDataFetchEnd -= OnFetchDataEnd)
            .Add(() => assets.OnDownloadUpdate += OnDownloadUpdate, () => assets.OnDownloadUpdate -= OnDownloadUpdate)
            .Add(() => assets.OnDownloadEnd += OnDownloadEnd, () => assets.OnDownloadEnd -= OnDownloadEnd);
    }

    private void DeinitSubscriptions() => subscriptions.Dispose();

    private void OnUpdateCheckStart() => statusText.Text = "Checking updates...";

    private void OnUpdateCheckEnd(bool updateNeeded)
    {
        Display(updateNeeded);
        if (updateNeeded)
        {
            statusText.Text = FetchingText;
        }
    }

    private void OnFetchDataStart() => statusText.Text = FetchingText;

    private void OnFetchDataEnd(float size)
    {
        downloadSize = size;
        DisplayDownloadSize(size, 0);
    }

    private void OnDownloadUpdate(float downloaded) => DisplayDownloadSize(downloadSize, downloaded);

    /// <summary>
    /// The manager raises this after a failed update too, so the overlay does not stay up after an
    /// error.
    /// </summary>
    private void OnDownloadEnd() => Display(false);

    // The total is 0 when nobody has asked for it, and the bar then stays empty.
    private void DisplayDownloadSize(float total, float downloaded)
    {
        statusText.Text = total > 0 ? $"Downloading... {downloaded}/{total:0.00}" : $"Downloading... {downloaded}";
        DisplayFillPercentage(true);
        // With 500 of 2000 bytes the fill is 0.25; the test keeps out 0/0, which is NaN in floats.
        fillImg.FillAmount = total > 0 ? downloaded / total : 0;
    }

    private void Display(bool display)
    {
        // A quick server answers while the first fade-out is still running, whose end would hide the overlay again.
        assetsUICg.KillTweens();
        var fade = assetsUICg.FadeTo(display ? 1 : 0, FadeSeconds).Eased(Ease.OutSine);
        if (display)
        {
            // Shown at once so that the fade-in can be seen, whereas hiding waits for the fade-out
            // to end.
            SetPresent(true);
        }
        else
        {
            fade.OnComplete(() => SetPresent(false));
        }
    }

    private void SetPresent(bool isPresent)
    {
        assetsUICg.SceneObject.SetActive(isPresent);
        assetsUICg.BlocksPointer = isPresent;
    }
}
