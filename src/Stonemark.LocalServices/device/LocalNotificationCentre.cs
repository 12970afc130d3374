namespace Stonemark.LocalServices;

/// <summary>Keeps channels, permission and schedule in the data folder, and shows what falls due while the game runs.</summary>
internal sealed class LocalNotificationCentre(IFileStore files, IDesktopNotifier? notifier) : INotificationCentre
{
    private readonly StateFile<State> state = new(files, "notifications");

    public PermissionStatus PermissionToPost => state.Value.Permission;

    public bool ShouldShowPermissionRationale => false;

    /// <summary>A desktop notifier does not say that its bubble was clicked.</summary>
    public int? OpenedThroughId => null;

    public void RegisterChannel(NotificationChannel channel)
    {
        if (state.Value.Channels.GetValueOrDefault(channel.Id) != channel)
        {
            state.Change(kept => kept.Channels[channel.Id] = channel);
        }
    }

    public void Send(LocalNotification notification) => state.Change(kept => kept.Scheduled[notification.Id] = notification);

    public void Cancel(int id) => state.Change(kept => kept.Scheduled.Remove(id));

    public void CancelScheduled()
    {
        if (state.Value.Scheduled.Count > 0)
        {
            state.Change(kept => kept.Scheduled.Clear());
        }
    }

    // What has been shown belongs to the desktop, and cannot be taken back.
    public void CancelAll() => CancelScheduled();

    // There is no dialog to show: a desktop has its own switch for a program's notifications.
    public Task<PermissionStatus> RequestPermissionAsync() => Later.Answer(() =>
    {
        if (PermissionToPost == PermissionStatus.NotRequested)
        {
            state.Change(kept => kept.Permission = PermissionStatus.Allowed);
        }

        return PermissionToPost;
    });

    public void ShowDue()
    {
        while (FirstDue() is var (key, due))
        {
            // Taken out by its key, which in an edited file need not be its id: by the id alone it would be shown for ever.
            Cancel(key);
            if (due is not null && PermissionToPost == PermissionStatus.Allowed
                && state.Value.Channels.ContainsKey(due.ChannelId))
            {
                notifier?.Show(due.Title, due.Text);
            }
        }
    }

    /// <summary>An entry that an edited file left empty counts as due, so that it goes.</summary>
    private (int Key, LocalNotification? Due)? FirstDue()
    {
        foreach (var (key, notification) in state.Value.Scheduled)
        {
            if (notification is null || notification.FireTime <= Clock.Now)
            {
                return (key, notification);
            }
        }

        return null;
    }

    private sealed class State
    {
        public PermissionStatus Permission { get; set; }

        public Dictionary<string, NotificationChannel> Channels { get; init; } = [];

        public Dictionary<int, LocalNotification> Scheduled { get; init; } = [];
    }
}

/// <summary>Looks for notifications that have fallen due, while the game is minimised.</summary>
internal sealed class NotificationAlarm(LocalNotificationCentre centre) : Component
{
    protected override void OnFrame()
    {
        if (Application.Current.IsInBackground)
        {
            centre.ShowDue();
        }
    }
}
