namespace Stonemark.Scenes;

/// <summary>The notice behind a system's tracking prompt, until that is answered. A desktop never shows it.</summary>
public static class TrackingConsentScene
{
    public static SceneObject Build()
    {
        var notice = ScreenCanvas("TrackingConsent", CanvasOrder.Prompt,
            Veil(Theme.Veil),
            Tablet("About adverts", Tone.Blue, out _,
                Icon("ticket-ads", 120),
                Body("Your device will ask whether adverts may be matched to you. Either answer is fine.")));

        var canvas = notice.Get<Canvas>();
        canvas.Enabled = false;
        return notice.With(new TrackingConsentUI { trackingConsentUI = canvas });
    }
}
