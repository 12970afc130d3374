/*
 * Shows the popup when ConsentManager raises OnPromptConsent, which it hears only while enabled,
 * and hides it when the player accepts. ConsentManager stores the acceptance; opening either
 * document only logs an event and follows the link, so the popup stays up.
 */
namespace Stonemark;

/// <summary>The popup that asks a new player to accept the privacy policy and the terms.</summary>
public sealed class ConsentUI : Component
{
    public required RectTransform consentPopup;
    public required string privacyUrl;
    public required string termsUrl;

    public void ShowConsent()
    {
        consentPopup.SceneObject.SetActive(true);
        AnalyticsManager.LogEvent("ConsentOpen");
    }

    public void GiveConsent()
    {
        consentPopup.SceneObject.SetActive(false);
        AnalyticsManager.LogEvent("ConsentClose");
        ConsentManager.Instance.ConsentGiven();
    }

    public void GoToPrivacy()
    {
        AnalyticsManager.LogEvent("OpenPrivacyPolicy");
        Links.Open(privacyUrl);
    }

    public void GoToTerms()
    {
        AnalyticsManager.LogEvent("OpenTermsOfService");
        Links.Open(termsUrl);
    }

    protected override void OnEnabled() => ConsentManager.Instance.OnPromptConsent += ShowConsent;

    /// <summary>
    /// Skips the removal if the manager no longer exists.
    /// </summary>
    protected override void OnDisabled() => ConsentManager.Instance?.OnPromptConsent -= ShowConsent;
}
