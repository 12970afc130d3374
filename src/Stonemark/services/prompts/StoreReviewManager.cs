namespace Stonemark;

/// <summary>Told when the player is to be asked for a rating.</summary>
public delegate void OnRateReviewPrompt();

/// <summary>Runs the store's review flow, and falls back on the game's listing.</summary>
public sealed class StoreReviewManager : Singleton<StoreReviewManager>
{
    public required IInAppReview reviewManager;

    /// <summary>The listing's address, up to where the application's identifier follows.</summary>
    public required string storeListingUrl;
    public required string applicationId;
    public OnRateReviewPrompt? OnRateReviewPrompt;

    private ReviewTicket? playReviewInfo;

    public void PromptRateAndReview() => OnRateReviewPrompt?.Invoke();

    public Routine RateAndReview() => StartRoutine(LaunchReview());

    public IEnumerable<Wait> InitReview(bool force)
    {
        var request = reviewManager.RequestReviewFlowAsync();
        yield return Wait.For(request);

        if (request.IsCompletedSuccessfully)
        {
            playReviewInfo = request.Result;
        }
        else if (force)
        {
            DirectlyOpen();
        }
    }

    public IEnumerable<Wait> LaunchReview()
    {
        if (playReviewInfo is null)
        {
            yield return Wait.For(InitReview(force: true));
        }

        if (playReviewInfo is null)
        {
            yield break;
        }

        var launch = reviewManager.LaunchReviewFlowAsync(playReviewInfo);
        yield return Wait.For(launch);

        playReviewInfo = null;
        if (!launch.IsCompletedSuccessfully)
        {
            DirectlyOpen();
        }
    }

    public void DirectlyOpen() => Links.Open(storeListingUrl + applicationId);
}
