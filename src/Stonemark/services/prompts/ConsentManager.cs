namespace Stonemark;

/// <summary>Told when the player is to be asked for consent.</summary>
public delegate void OnPromptConsent();

/// <summary>Remembers that the player accepted the privacy policy and the terms.</summary>
public sealed class ConsentManager : Singleton<ConsentManager>
{
    public const string consentKey = "consentGiven";

    public OnPromptConsent? OnPromptConsent;

    /// <summary>Whether the player accepted during this run.</summary>
    public bool IsConsentGiven { get; private set; }

    public bool ConsentNeeded() => !Preferences.Has(consentKey);

    public void PromptConsent() => OnPromptConsent?.Invoke();

    public void ConsentGiven()
    {
        AnalyticsManager.LogEvent("ConsentGiven");
        Preferences.SetInt(consentKey, 1);
        IsConsentGiven = true;
    }
}
