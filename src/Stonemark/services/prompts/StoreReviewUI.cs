namespace Stonemark;

/// <summary>Asks whether the player likes the game: a yes leads to the store's review, a no to the feedback form.</summary>
public sealed class StoreReviewUI : Component
{
    /// <summary>The field of the feedback form that is filled in with the player's portal id.</summary>
    public const string UserIdField = "entry.1249296718";

    public required RectTransform reviewPopup;
    public required Image reviewPopupBackground;
    public required Transform reviewPopupRoot;
    public required RectTransform feedbackPopup;
    public required Image feedbackPopupBackground;
    public required Transform feedbackPopupRoot;
    public required string webSurveyUrl;
    public float transitionDuration = 0.1f;

    private Color reviewBackgroundColor;
    private Color feedbackBackgroundColor;
    private bool isClosing;
    private bool holdsBattle;

    public void LaunchReviewPopup()
    {
        reviewPopupBackground.Color = Color.Clear;
        Open(reviewPopup, reviewPopupRoot);
        reviewPopupBackground.FadeTo(reviewBackgroundColor.A, transitionDuration);
        HoldBattle();
        AnalyticsManager.LogEvent("ReviewOpen");
    }

    public void CloseReviewPopup() => Close("ReviewClose", reviewPopup, reviewPopupRoot, reviewPopupBackground, ResumeBattle);

    // The background does not fade, since the feedback popup may be about to take its place.
    public void CloseAndTriggerReviewPopup(bool review) =>
        Close("ReviewClose", reviewPopup, reviewPopupRoot, fading: null, () => TriggerReviewPopup(review));

    public void CloseFeedbackPopup() => CloseFeedback(ResumeBattle);

    public void CloseAndTriggerFeedback() => CloseFeedback(() =>
    {
        ResumeBattle();
        TriggerFeedback();
    });

    protected override void OnCreated()
    {
        reviewBackgroundColor = reviewPopupBackground.Color;
        feedbackBackgroundColor = feedbackPopupBackground.Color;
    }

    protected override void OnEnabled() => StoreReviewManager.Instance.OnRateReviewPrompt += LaunchReviewPopup;

    protected override void OnDisabled() => StoreReviewManager.Instance?.OnRateReviewPrompt -= LaunchReviewPopup;

    // Coming back to the window, or the end of an advert, resumes a battle. It must not run on behind a prompt.
    protected override void OnFrame()
    {
        if (reviewPopup.SceneObject.IsActive || feedbackPopup.SceneObject.IsActive)
        {
            HoldBattle();
        }
    }

    // A battle that was already paused, as by the player under the pause popup, is not the prompt's to resume.
    private void HoldBattle()
    {
        if (GameplayManager.Instance is { timeSystem.IsRunning: true } battle)
        {
            battle.PauseGame(true, true);
            holdsBattle = true;
        }
    }

    private void ResumeBattle()
    {
        if (holdsBattle)
        {
            GameplayManager.PauseIfPlaying(false);
        }

        holdsBattle = false;
    }

    private IEnumerable<Wait> ReviewThenResume()
    {
        yield return Wait.For(StoreReviewManager.Instance.RateAndReview());
        ResumeBattle();
    }

    private void TriggerReviewPopup(bool review)
    {
        if (review)
        {
            AnalyticsManager.LogEvent("ReviewPositive");
            StartRoutine(ReviewThenResume());
            return;
        }

        AnalyticsManager.LogEvent("ReviewNegative");
        AnalyticsManager.LogEvent("FeedbackOpen");
        feedbackPopupBackground.Color = feedbackBackgroundColor;
        Open(feedbackPopup, feedbackPopupRoot);
    }

    private void TriggerFeedback()
    {
        AnalyticsManager.LogEvent("FeedbackGiven");
        var userId = LootwellManager.Instance?.LwUid is { Length: > 0 } id ? id : AnalyticsManager.Unset;
        Links.Open($"{webSurveyUrl}&{UserIdField}={Uri.EscapeDataString(userId)}");
    }

    private void Open(RectTransform popup, Transform body)
    {
        body.LocalScale = Vector2.Zero;
        popup.SceneObject.SetActive(true);
        body.ScaleTo(1, transitionDuration);
    }

    private void CloseFeedback(Action callAfter) =>
        Close("FeedbackClose", feedbackPopup, feedbackPopupRoot, feedbackPopupBackground, callAfter);

    private void Close(string eventName, RectTransform popup, Transform body, Image? fading, Action callAfter)
    {
        // The buttons can still be hit while the popup shrinks, and only the first answer counts.
        if (isClosing)
        {
            return;
        }

        isClosing = true;
        AnalyticsManager.LogEvent(eventName);
        AudioManager.Instance.PlaySFX(EAudioClip.GenericButtonClick);
        fading?.FadeTo(0, transitionDuration);
        body.ScaleTo(0, transitionDuration).OnComplete(() =>
        {
            isClosing = false;
            popup.SceneObject.SetActive(false);
            callAfter();
        });
    }
}
