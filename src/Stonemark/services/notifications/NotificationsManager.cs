/*
 * Schedules a series of reminders when the game goes to the background and cancels the waiting
 * ones when it returns. OnCreated builds the platform implementation, OnStarted starts it, and
 * background changes are ignored until then. The push token takes a separate path: a signed-in
 * user or a granted permission calls RefreshFirebaseToken, whose routine waits for
 * FirebaseManager, subscribes to messages, fetches the token, stores it and tells the listeners.
 */
namespace Stonemark;

/// <summary>Receives the push token.</summary>
public delegate void OnNotificationsTokenUpdate(string token);

/// <summary>Calls the player back while the game is in the background, and publishes the push token.</summary>
public sealed class NotificationsManager : Singleton<NotificationsManager>
{
    /// <summary>
    /// Hours count from the moment the game goes to the background. Each row needs its own type,
    /// since the type is the notification's id and a second row with the same id would replace the
    /// first.
    /// </summary>
    private static readonly (NotificationType Type, int Hours, string Title, string Text)[] ComeBackNotifications =
    [
        (NotificationType.ComeBack6Hours, 6, "🧙 Your Runecaller needs you! 🪄",
            "Your army is ready to fight. Don`t leave them waiting, jump into the action now! ⚔️"),
        (NotificationType.ComeBack24Hours, 24, "⚔️ Win the next Battle ⚔️",
            "To ascend to the next challenge! 🏆"),
        (NotificationType.ComeBack48Hours, 48, "⚔️ Challengers are Waiting ⚔️",
            "Can you hear your opponent taunting you? Defeat them now! 👑"),
        (NotificationType.ComeBack72Hours, 72, "🗡 New Battles are Ready 🛡",
            "Earn yourself epic rewards! 🏅"),
        (NotificationType.ComeBack96Hours, 96, "🗺️ New Quests await! 🗺️",
            "Complete quests to earn awesome rewards!"),
        (NotificationType.ComeBack120Hours, 120, "👑 Free Stuff! 🏆",
            "Log-in to collect your rewards! 🏅"),
    ];

    public required OutsideServices services;
    public OnNotificationsTokenUpdate? OnNotificationsTokenUpdate;

    private readonly Application application = Application.Current;
    private NotificationManagerImpl? notificationManagerImpl;
    private bool startExecuted;
    private Routine? tokenRoutine;

    public string? NotificationsToken { get; set; }

    /// <summary>
    /// Tests the number against the enum's values: 10001 is defined and gives true, 42 is not and
    /// gives false.
    /// </summary>
    public static bool IsLocalNotificationID(int id) => Enum.IsDefined((NotificationType)id);

    public static bool IsLocalNotificationID(string id) => Enum.IsDefined(typeof(NotificationType), id);

    /// <summary>
    /// Answers false until OnCreated has made the implementation.
    /// </summary>
    public bool CheckNotificationsEnabled() => notificationManagerImpl?.CheckNotificationsEnabled() ?? false;

    public void RefreshFirebaseToken()
    {
        // Stopping the earlier routine keeps two fetches from running side by side and publishing
        // the token twice.
        tokenRoutine?.Stop();
        tokenRoutine = StartRoutine(FetchToken());
    }

    public void ScheduleLocalNotification(NotificationType type, string title, string body, TimeSpan timeSpan) =>
        new BaseScheduledLocalNotification(services.Notifications).Schedule((int)type, title, body, timeSpan);

    public void ScheduleComeBackNotifications()
    {
        // Going to the background again reuses the same ids, so the reminders are replaced and
        // their delays start over instead of piling up.
        foreach (var (type, hours, title, text) in ComeBackNotifications)
        {
            ScheduleLocalNotification(type, title, text, TimeSpan.FromHours(hours));
        }
    }

    public void RemoveAllScheduledLocalNotification() => notificationManagerImpl?.RemoveAllScheduledLocalNotification();

    /// <summary>
    /// Unlike RemoveAllScheduledLocalNotification, this also removes notifications that are already
    /// on display.
    /// </summary>
    public void OnLogout() => notificationManagerImpl?.RemoveAllLocalNotification();

    public void SubscribePushNotifications(string topic) => services.Messaging.Subscribe(topic);

    public void DisablePushNotifications() => notificationManagerImpl?.DisablePushNotifications();

    public void RequestNotificationPermissions() => notificationManagerImpl?.RequestNotificationPermissions();

    protected override void OnCreated()
    {
        base.OnCreated();
        notificationManagerImpl =
            new NotificationManagerAndroidImpl(services.Notifications, services.Android, services.Messaging);
    }

    protected override void OnEnabled() => FirebaseManager.Instance.OnUserUdpate += OnUserUpdate;

    protected override void OnDisabled() => FirebaseManager.Instance?.OnUserUdpate -= OnUserUpdate;

    protected override void OnStarted()
    {
        notificationManagerImpl?.Start();
        startExecuted = true;
    }

    protected override void OnBackgroundChanged(bool isPaused)
    {
        // Start registers the channel that the reminders are posted to, so a change that comes
        // before it must not schedule them.
        if (!startExecuted)
        {
            return;
        }

        if (isPaused)
        {
            ScheduleComeBackNotifications();
        }
        else
        {
            notificationManagerImpl?.CheckIfOpenThroughNotification();
            // The player is back, so reminders still waiting are dropped; those already shown
            // stay.
            RemoveAllScheduledLocalNotification();
        }
    }

    // The event's common parameters read the game's state, which belongs to the main thread.
    private void OnMessageReceived(object? sender, EventArgs e) =>
        application.Post(() => AnalyticsManager.LogEvent("AdRewardNotifReceived"));

    private void OnUserUpdate(BackendUser? user)
    {
        // This may be the first check of the run, and so the one that asks for the permission.
        // From SDK level 33 it then returns false, and the grant starts the fetch instead.
        if (user is not null && CheckNotificationsEnabled())
        {
            RefreshFirebaseToken();
        }
    }

    private IEnumerable<Wait> FetchToken()
    {
        // The loop waits at least one frame, even when the manager is ready at once.
        do
        {
            yield return Wait.Frame;
        }
        while (!FirebaseManager.Instance.ManagerReady);

        // This routine can run many times, and a message must be counted once.
        services.Messaging.MessageReceived -= OnMessageReceived;
        services.Messaging.MessageReceived += OnMessageReceived;

        // The subscription is made before this check, so messages are counted even if no token is
        // fetched.
        if (!CheckNotificationsEnabled())
        {
            yield break;
        }

        var request = services.Messaging.GetTokenAsync();
        yield return Wait.For(request);

        // A failed request keeps the earlier token and tells nobody. On success the property is
        // set first, so a listener can already read it.
        if (request.IsCompletedSuccessfully)
        {
            NotificationsToken = request.Result;
            OnNotificationsTokenUpdate?.Invoke(request.Result);
        }
    }
}
