namespace Stonemark;

/// <summary>The operating-system calls that notifications and adverts make. Any of them may throw.</summary>
public interface IAndroidBridge
{
    int SdkLevel { get; }

    string PackageName { get; }

    /// <summary>Asks the system's own notification service.</summary>
    bool AreNotificationsEnabled();

    /// <summary>Asks the compatibility library, which also knows about channels.</summary>
    bool AreNotificationsEnabledCompat();

    void RequestPermission(string permission, Action onGranted);

    void StartActivityForResult(AndroidIntent intent, int requestCode);

    AdvertisingIdInfo GetAdvertisingIdInfo();
}

/// <summary>A request to open a system screen.</summary>
public sealed record AndroidIntent(string Action, IReadOnlyDictionary<string, string> Extras);

/// <summary>The device's advertising id, and whether its owner limits tracking.</summary>
public readonly record struct AdvertisingIdInfo(string Id, bool LimitAdTracking);
