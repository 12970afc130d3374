namespace Stonemark;

/// <summary>The hook for a system's tracking prompt. This platform has none, so asking does nothing.</summary>
public static class TrackingConsentManager
{
    public static void ShowAlert(string title, string? message) { }

    public static string? GetTrackingAuthorizationStatus() => null;

    public static void RequestTrackingAuthorization() { }

    public static void PromptTrackingAuthorization() { }

    public static bool TrackingConsentNeeded()
    {
        var status = ADSControlSystem.Instance.TrackingAuthStatus;
        Log.Info($"ATTStatus {status}");
        return status == ATTAuthorizationStatus.NotDetermined;
    }
}
