using Stonemark;

/// <summary>Shows its canvas while the system's tracking prompt is unanswered, and has hooks for trying that prompt.</summary>
public sealed class TrackingConsentUI : Component
{
    public required Canvas trackingConsentUI;

    public void RequestTrackingAuthorization() => TrackingConsentManager.RequestTrackingAuthorization();

    public void TestRequestAtt() => RequestTrackingAuthorization();

    public void TestLog() => TrackingConsentManager.ShowAlert("test", "long message");

    public void TestGetAtt()
    {
        var status = TrackingConsentManager.GetTrackingAuthorizationStatus();
        Log.Info($"ATTStatus {status}");
        TrackingConsentManager.ShowAlert("ATTStatus", status);
    }

    protected override void OnStarted() => trackingConsentUI.Enabled = TrackingConsentManager.TrackingConsentNeeded();
}
