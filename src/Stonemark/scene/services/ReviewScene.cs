namespace Stonemark.Scenes;

/// <summary>The question whether the player likes the game, and the request for feedback that follows a no.</summary>
/// <remarks>The buttons are plain ones, because <see cref="StoreReviewUI"/> plays the click itself.</remarks>
public static class ReviewScene
{
    public static SceneObject Build(LinkSettings links)
    {
        var review = Popup("ReviewPopup", "Enjoying Stonemark?", out var reviewFrame,
            Row(Spacing.Tight, [.. Enumerable.Range(0, 5).Select(Star)]),
            Body("Three battles fought!\nAre you having a good time?"),
            Row(Spacing.Wide,
                PlainButton("No", Tone.Slate, "Not really").As(out var no),
                PlainButton("Yes", Tone.Green, "Yes!").As(out var yes)));

        var feedback = Popup("FeedbackPopup", "Help us improve", out var feedbackFrame,
            Picture("art/portraits/sproutling").Sized(140, 140),
            Body("Would you tell us what went wrong?\nThe form opens in your browser."),
            PlainButton("Send", Tone.Green, "Give feedback").Wide(320).As(out var send));

        var prompt = new StoreReviewUI
        {
            reviewPopup = AsPrompt(review),
            reviewPopupBackground = reviewFrame.background,
            reviewPopupRoot = reviewFrame.root,
            feedbackPopup = AsPrompt(feedback),
            feedbackPopupBackground = feedbackFrame.background,
            feedbackPopupRoot = feedbackFrame.root,
            webSurveyUrl = links.FeedbackForm,
        };

        // The first veil fades in from clear black, and the second takes its place without a change of colour.
        reviewFrame.background.Color = feedbackFrame.background.Color = Color.Black.WithAlpha(Theme.Veil.A);

        reviewFrame.closeButtons[0].Clicked += prompt.CloseReviewPopup;
        no.Does(() => prompt.CloseAndTriggerReviewPopup(false));
        yes.Does(() => prompt.CloseAndTriggerReviewPopup(true));
        feedbackFrame.closeButtons[0].Clicked += prompt.CloseFeedbackPopup;
        send.Does(prompt.CloseAndTriggerFeedback);
        return new SceneObject("Review").With(prompt).WithChildren(review, feedback);
    }

    private static SceneObject Star(int place) => Icon("star", 84).With(new Pulse { Swell = 0.08f, Phase = -0.12f * place });

    /// <summary>A prompt is shown by switching its object on, not its canvas.</summary>
    private static RectTransform AsPrompt(SceneObject popup)
    {
        popup.InOrder(CanvasOrder.Prompt).SwitchedOff().Get<Canvas>().Enabled = true;
        return popup.RectTransform;
    }
}
