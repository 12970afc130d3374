/*
 * Maps the Android calls for permission and advertising id onto the notification centre and the
 * lasting ids.
 */
namespace Stonemark.LocalServices;

/// <summary>Answers for a desktop as a phone would that asks before an app may post notifications.</summary>
internal sealed class LocalAndroidBridge(INotificationCentre notifications, LastingIds ids, string packageName) : IAndroidBridge
{
    public int SdkLevel => 33;

    public string PackageName => packageName;

    public bool AreNotificationsEnabled() => notifications.PermissionToPost == PermissionStatus.Allowed;

    public bool AreNotificationsEnabledCompat() => AreNotificationsEnabled();

    /// <summary>
    /// The centre is asked first, and the action given to Later then reads the outcome from
    /// PermissionToPost. A refusal calls nothing back, and the permission's name plays no part.
    /// </summary>
    public void RequestPermission(string permission, Action onGranted)
    {
        notifications.RequestPermissionAsync();
        Later.Do(() =>
        {
            if (AreNotificationsEnabled())
            {
                onGranted();
            }
        });
    }

    /// <summary>
    /// Throws at once, so no result ever follows for requestCode.
    /// </summary>
    public void StartActivityForResult(AndroidIntent intent, int requestCode) =>
        throw new PlatformNotSupportedException($"A desktop has no screen for {intent.Action}.");

    public AdvertisingIdInfo GetAdvertisingIdInfo() => new(ids.AdvertisingId, LimitAdTracking: false);
}
