namespace Stonemark;

/// <summary>The device's notifications.</summary>
public interface INotificationCentre
{
    PermissionStatus PermissionToPost { get; }

    bool ShouldShowPermissionRationale { get; }

    /// <summary>The id of the notification through which the app was last opened or resumed.</summary>
    int? OpenedThroughId { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Replaces a scheduled notification that has the same id.</summary>
    void Send(LocalNotification notification);

    void Cancel(int id);

    /// <summary>Cancels what has not been shown yet.</summary>
    void CancelScheduled();

    void CancelAll();

    Task<PermissionStatus> RequestPermissionAsync();
}

/// <summary>Whether the player lets the app post notifications.</summary>
public enum PermissionStatus
{
    NotRequested,
    Allowed,
    Denied,
    RequestPending,
}

/// <summary>A notification that fires once, at a local time.</summary>
public sealed record LocalNotification(int Id, string ChannelId, string Title, string Text, DateTime FireTime);

/// <summary>A kind of notification, which the player can silence by itself. It is quiet unless it says otherwise.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool HighImportance { get; init; }
    public bool ShowsBadge { get; init; }
    public bool BypassesDoNotDisturb { get; init; }
    public bool UsesLights { get; init; }
    public bool Vibrates { get; init; }
    public bool PrivateOnLockScreen { get; init; }
}
