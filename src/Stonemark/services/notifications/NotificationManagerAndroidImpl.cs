/*
 * Registers the notification channels, finds out whether the app may post, and passes cancelling
 * and settings requests on to the notification centre or the Android bridge. Start must run before
 * anything is scheduled, because it creates the channel that scheduled notifications use.
 * CheckNotificationsEnabled reads the centre's status and, at most once per instance, goes on to
 * AskOperatingSystem, which picks a check by SDK level. A grant that arrives later goes through
 * OnPermissionGranted to NotificationsManager, which fetches the push token.
 */
namespace Stonemark;

/// <summary>Notification channels and the permission to post, across Android's versions.</summary>
public sealed class NotificationManagerAndroidImpl(
    INotificationCentre centre, IAndroidBridge android, IMessagingService messaging) : NotificationManagerImpl
{
    private const int SETTINGS_ACTIVITY_REQUEST_CODE = 1;
    private const int FirstLevelWithChannels = 26;
    private const int FirstLevelWithPermission = 33;
    private const string Tag = "[NotificationManagerAndroidImpl]";

    /// <summary>
    /// Set by the first check whatever its outcome, so a first check that finds Allowed or Denied
    /// also ends the asking.
    /// </summary>
    private bool permissionRequested;

    public void Start()
    {
        // From Android 8 on, a notification whose channel is not registered is not shown, so
        // registration comes first.
        RegisterLocalNotificationChannel();
        CheckIfOpenThroughNotification();
        // Clears the reminders that an earlier run left waiting, along with those already shown.
        RemoveAllLocalNotification();
    }

    /// <summary>
    /// The enum's number is the notification's id, the same cast that ScheduleLocalNotification
    /// makes.
    /// </summary>
    public void DeleteScheduledLocalNotification(NotificationType type) => centre.Cancel((int)type);

    public void RemoveAllLocalNotification() => centre.CancelAll();

    public void RemoveAllScheduledLocalNotification() => centre.CancelScheduled();

    /// <summary>
    /// Turning notifications off and on both lead to the system's settings page, where the player
    /// makes the choice.
    /// </summary>
    public void DisablePushNotifications() => RequestOpenSettings();

    public void RequestNotificationPermissions() => RequestOpenSettings();

    public void RequestOpenSettings() => BestEffort.Run(
        () => android.StartActivityForResult(SettingsIntent(), SETTINGS_ACTIVITY_REQUEST_CODE),
        exception => $"{Tag} RequestOpenSettings Something went wrong when trying to open Android settings: {exception.Message}");

    /// <summary>The first check of a run also asks for the permission, if the player has never been asked.</summary>
    public bool CheckNotificationsEnabled()
    {
        var status = centre.PermissionToPost;
        Log.Info($"{Tag} ShouldShowPermissionToPostRationale {centre.ShouldShowPermissionRationale}");
        Log.Info($"{Tag} permissionStatus {status}");

        var enabled = status == PermissionStatus.Allowed;
        if (!permissionRequested && status == PermissionStatus.NotRequested)
        {
            // If the query throws, the assignment never happens and enabled stays false.
            BestEffort.Run(
                () => enabled = AskOperatingSystem(),
                exception => $"[NotificationUtils] [CheckNotificationsEnabledAndroid] Error: {exception}");
        }

        permissionRequested = true;
        return enabled;
    }

    public void CheckIfOpenThroughNotification()
    {
        if (OpenedThroughPushNotification())
        {
            AnalyticsManager.LogEvent("AdRewardNotifClicked");
        }
    }

    public void RequestPushNotificationsPermission(Action<bool> onRequestFinished)
    {
        ComponentHelper.Instance.StartRoutineFromNonComponent(Request());

        IEnumerable<Wait> Request()
        {
            var request = messaging.RequestPermissionAsync();
            yield return Wait.For(request);
            // A failed or cancelled request gives false without checking further. After a success
            // the check still decides, and it may itself ask for the permission if it is the
            // first.
            onRequestFinished(request.IsCompletedSuccessfully && CheckNotificationsEnabled());
        }
    }

    private static NotificationChannel Channel(string id, string name, string description) =>
        new(id, name, description) { HighImportance = true, ShowsBadge = true, PrivateOnLockScreen = true };

    private static void OnPermissionGranted() => NotificationsManager.Instance.RefreshFirebaseToken();

    private void RegisterLocalNotificationChannel()
    {
        centre.RegisterChannel(Channel("lw_notifications", "Push Notifications", "Lootwell Push Notifications"));
        centre.RegisterChannel(
            Channel(BaseScheduledLocalNotification.ChannelId, "Internal Notifications", "Lootwell Local Notifications"));
    }

    /// <summary>
    /// No id means the app was not opened through a notification. With an id, 10003 is a
    /// NotificationType and gives false, while 42 is not and counts as a push message.
    /// </summary>
    private bool OpenedThroughPushNotification() =>
        centre.OpenedThroughId is { } id && !NotificationsManager.IsLocalNotificationID(id);

    private AndroidIntent SettingsIntent() => new(
        "android.settings.APP_NOTIFICATION_SETTINGS",
        new Dictionary<string, string> { ["android.provider.extra.APP_PACKAGE"] = android.PackageName });

    private bool AskOperatingSystem()
    {
        var level = getSDKInt();
        Log.Info($"{Tag} POST_NOTIFICATIONS not authorized [OSVersion] {level}");
        // The arms are tried in order: level 25 takes the first, 30 fails the first and takes the
        // second, and 33 or above falls through to the runtime permission.
        return level switch
        {
            < FirstLevelWithChannels => CheckNotificationsEnabledOlderOs(),
            < FirstLevelWithPermission => CheckNotificationsEnabledCompact(),
            _ => CheckNotificationsEnabled33(),
        };
    }

    private int getSDKInt() => android.SdkLevel;

    private bool CheckNotificationsEnabledOlderOs() => android.AreNotificationsEnabled();

    private bool CheckNotificationsEnabledCompact() => android.AreNotificationsEnabledCompat();

    // False for now: the player's answer comes later, and a grant fetches the push token.
    private bool CheckNotificationsEnabled33()
    {
        // This request and the routine below can both report a grant. RefreshFirebaseToken stops
        // the running fetch before it starts another, so two reports still leave a single fetch.
        android.RequestPermission("android.permission.POST_NOTIFICATIONS", OnPermissionGranted);
        ComponentHelper.Instance.StartRoutineFromNonComponent(RequestNotificationPermission33());
        return false;
    }

    private IEnumerable<Wait> RequestNotificationPermission33()
    {
        var request = centre.RequestPermissionAsync();
        yield return Wait.For(request);

        // Success is required along with the result, because reading Result from a faulted or
        // cancelled task throws.
        if (request is { IsCompletedSuccessfully: true, Result: PermissionStatus.Allowed })
        {
            OnPermissionGranted();
        }
    }
}
