namespace Stonemark.LootwellPortal.Scripts.Utilities;

public enum ATTAuthorizationStatus
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}

/// <summary>The portal's bridge to a system's tracking prompt. This platform has none.</summary>
public sealed class TrackingConsentManager : Component
{
    public static void ShowAlert(string title, string message)
    {
    }

    public static string? GetTrackingAuthorizationStatus() => null;

    public static void RequestTrackingAuthorization()
    {
    }
}

/// <summary>Reads the identifiers that the operating system holds.</summary>
public static class UserIdsHelper
{
    public static string GetAdvertisingId(IAndroidBridge android) => android.GetAdvertisingIdInfo().Id;
}
