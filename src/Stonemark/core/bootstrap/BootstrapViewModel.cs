/*
 * Runs two routines side by side once the splash is mounted. WaitForDependencies passes the
 * managers, the consent prompts, a short delay and the game's data in turn, and ends at the
 * tutorial or the home screen. WatchForFailure looks at StartFailure.Reason each frame and, once
 * it is set, stops the first routine and shows the reason.
 */
namespace Stonemark;

/// <summary>The way into the game: managers, consent, then the tutorial or the home screen.</summary>
public sealed class BootstrapViewModel : BaseViewModel<BootstrapView, BootstrapModel>
{
    private const float SecondsBeforeEntry = 3;

    private Routine? entry;

    /// <summary>
    /// One ready manager of the three opens this gate. GameplayManager and the game's data are
    /// awaited separately, further on.
    /// </summary>
    private static bool AnyManagerIsReady =>
        AssetsManager.Instance.IsManagerReady()
        || GameManager.Instance.IsManagerReady()
        || FirebaseManager.Instance.IsManagerReady();

    public string GetAppVersion() => Model.appVersion;

    protected override void Mount()
    {
        View.SetAppVersion(Model.appVersion);
        base.Mount();
    }

    protected override void AfterMount()
    {
        // Started before the watch, which needs this field filled to be able to stop the entry.
        entry = StartRoutine(WaitForDependencies());
        StartRoutine(WatchForFailure());
        base.AfterMount();
    }

    private static IEnumerable<Wait> WaitForDependencies()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => AnyManagerIsReady);
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Until(() => GameplayManager.Instance.IsManagerReady());
        yield return Wait.Frame;
        yield return Wait.For(AskForConsent());
        // Counted from the end of the consent step, so it comes on top of the time spent on
        // prompts.
        yield return Wait.Seconds(SecondsBeforeEntry);

        // Not the whole host, which also waits for the network: the game is playable without it.
        yield return Wait.Until(() => GameManager.Data.IsSystemReady());
        if (GameManager.FTUESystem.IsFTUENeeded())
        {
            GameManager.FTUESystem.Init();
        }
        else
        {
            RouterManager.NavigateTo(ERoute.HomeBattle);
        }
    }

    private static IEnumerable<Wait> AskForConsent()
    {
        if (ConsentManager.Instance.ConsentNeeded())
        {
            ConsentManager.Instance.PromptConsent();
            yield return Wait.Frame;
            yield return Wait.Until(() => ConsentManager.Instance.IsConsentGiven);
        }

        yield return Wait.Frame;
        if (TrackingConsentManager.TrackingConsentNeeded())
        {
            TrackingConsentManager.PromptTrackingAuthorization();
            yield return Wait.Frame;
            // What ends this wait is the advert system being ready, not the player's answer as
            // such.
            yield return Wait.Until(() => ADSControlSystem.Instance.IsSystemReady());
        }
    }

    private IEnumerable<Wait> WatchForFailure()
    {
        while (StartFailure.Reason is null)
        {
            yield return Wait.Frame;
        }

        // Stopped first, so that the entry cannot navigate away from the failure message.
        entry?.Stop();
        View.ShowFailure(StartFailure.Reason);
    }
}
