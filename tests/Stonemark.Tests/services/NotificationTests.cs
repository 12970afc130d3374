/*
 * Follows notifications from scheduling to display, and from a click or a push message to the
 * analytics event. The tests swap single services of a running game for fakes, move the clock or
 * minimise the window, and then read what was shown, stored, logged or counted. RecordingNotifier
 * stands in for the desktop and Messaging for the push service. One test runs a real shell program
 * to see what reaches it.
 */
using Stonemark.LocalServices;

namespace Stonemark.Tests;

public sealed class NotificationTests
{
    [Fact]
    public void Come_back_notifications_fall_due_while_minimised_and_are_cancelled_on_return()
    {
        var desktop = new RecordingNotifier();
        using var game = ServicesGame.Start(notifier: desktop).Settle();

        // The first two notifications are due after 6 and 24 hours. At 5.9 hours nothing may show;
        // 18.2 hours more makes 24.1, past both.
        game.Minimise().ChangeDate(TimeSpan.FromHours(5.9));
        Assert.Empty(desktop.Titles);
        game.ChangeDate(TimeSpan.FromHours(18.2)).Wait(seconds: 1);
        Assert.Equal(["🧙 Your Runecaller needs you! 🪄", "⚔️ Win the next Battle ⚔️"], desktop.Titles);

        game.Restore();
        // Number 10003 is due at 48 hours and so is still waiting when the player returns; its id
        // must be gone from the stored schedule.
        Assert.DoesNotContain("10003", Platform.Current.Files.ReadText("local-services/notifications.json"));
    }

    /// <summary>
    /// In both rows the entry's key differs from the id inside it, "1" or "2" against 2, or a null
    /// entry comes before it. Removing by id alone could miss the entry and show it again without
    /// end.
    /// </summary>
    [Theory]
    [InlineData(""" "1": {"id": 2, """)]
    [InlineData(""" "1": null, "2": {"id": 2, """)]
    public void An_edited_schedule_shows_a_notification_that_fell_due_once_and_then_forgets_it(string entries)
    {
        using var game = ServicesGame.Start();
        var files = Platform.Current.Files;
        const string FileName = "local-services/notifications.json";
        files.WriteText(FileName, $$"""
            {"permission": 1, "channels": {"local": {"id": "local", "name": "Local", "description": ""} },
             "scheduled": { {{entries}} "channelId": "local", "title": "Come back", "text": "", "fireTime": "2000-01-01T00:00:00Z"} } }
            """);
        var desktop = new RecordingNotifier(most: 10);

        // A second centre reads the edited file afresh, since the game's own was created before
        // the edit.
        new LocalNotificationCentre(files, desktop).ShowDue();

        Assert.Equal(["Come back"], desktop.Titles);
        Assert.DoesNotContain("Come back", files.ReadText(FileName));
    }

    [Fact]
    public void A_notification_that_cannot_be_scheduled_does_not_stop_the_others()
    {
        var sent = new List<LocalNotification>();
        using var game = ServicesGame.Start(real => real with
        {
            Notifications = FakeService.Of(real.Notifications, nameof(INotificationCentre.Send), args =>
            {
                // Recorded before the throw, so the first notification is on the list although
                // sending it fails. The count is 1 just that once, and the later calls return
                // normally.
                sent.AddRange(args.OfType<LocalNotification>());
                return sent.Count == 1 ? throw new IOException() : null;
            }),
        }).Settle();

        game.Minimise();

        Assert.Equal([10001, 10002, 10003, 10004, 10005, 10006], sent.Select(each => each.Id));
        // The clock may move a little between scheduling and this check, so the hours are rounded.
        Assert.Equal([6, 24, 48, 72, 96, 120], sent.Select(each => Math.Round((each.FireTime - Clock.Now).TotalHours)));
        Assert.Single(game.LogLines, line => line.StartsWith("[NotificationsManager] [ScheduleLocalNotification] Error"));
    }

    /// <summary>
    /// Null stands for a start without a notification. The id 10008 lies close to the scheduled ids
    /// 10001 to 10006 and must not count, while 7 must.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(10008, 0)]
    [InlineData(7, 1)]
    public void Only_opening_through_a_push_message_counts_as_a_click(int? id, int clicks)
    {
        using var game = ServicesGame.Start(real => real with
        {
            Notifications = FakeService.Of(real.Notifications, nameof(INotificationCentre.OpenedThroughId), _ => id),
        }).Settle();
        // Clears what the launch logged, so that only the return to the game is counted.
        game.Analytics.Events.Clear();

        game.Minimise().Restore();

        Assert.Equal(clicks, game.Analytics.Named("AdRewardNotifClicked").Count);
    }

    /// <summary>
    /// The rows sit on both sides of each border: 25 and 26, then 32 and 33. At 33 the permission
    /// is requested, and the first check is false because no answer has come yet.
    /// </summary>
    [Theory]
    [InlineData(25, nameof(IAndroidBridge.AreNotificationsEnabled), true)]
    [InlineData(26, nameof(IAndroidBridge.AreNotificationsEnabledCompat), true)]
    [InlineData(32, nameof(IAndroidBridge.AreNotificationsEnabledCompat), true)]
    [InlineData(33, nameof(IAndroidBridge.RequestPermission), false)]
    public void Each_system_version_is_asked_in_its_own_way_and_only_once(int level, string call, bool firstAnswer)
    {
        var asked = 0;
        using var game = ServicesGame.Start(real => real with
        {
            Android = FakeService.Of(
                FakeService.Of(real.Android, nameof(IAndroidBridge.SdkLevel), _ => level), call, _ => ++asked > 0),
        });

        Assert.Equal(firstAnswer, NotificationsManager.Instance.CheckNotificationsEnabled());
        Assert.False(NotificationsManager.Instance.CheckNotificationsEnabled());
        Assert.Equal(1, asked);
    }

    [Fact]
    public void A_push_message_from_another_thread_is_reported_once_however_often_the_token_was_fetched()
    {
        var messaging = new Messaging();
        using var game = ServicesGame.Start(real => real with { Messaging = messaging }).Settle();
        // Fetches the token a second time, when a handler attached once per fetch would be
        // attached twice and report the message twice.
        NotificationsManager.Instance.RefreshFirebaseToken();
        game.Settle();

        var thread = new Thread(messaging.Deliver);
        // UnsafeStart does not carry the test's execution context over, so the message arrives on
        // a thread that has no ambient state of the game. Join ends the delivery before the next
        // frame looks for it.
        thread.UnsafeStart();
        thread.Join();
        game.Step();

        Assert.Single(game.Analytics.Named("AdRewardNotifReceived"));
    }

    [Fact]
    public void The_desktops_program_gets_the_texts_as_they_are_and_a_missing_one_is_only_a_warning()
    {
        using var game = ServicesGame.Start();
        var received = Path.Combine(game.DataFolder, "received");
        // With sh -c, the argument after the script becomes $0, here the target path, and the
        // title and text follow as "$@". The script writes to a .part file and renames it, so the
        // awaited file is complete as soon as it exists.
        var notifier = new DesktopNotifier("sh", "-c", """printf '%s|' "$@" > "$0.part" && mv "$0.part" "$0" """, received);

        // The dollar sign, backtick and quotes would be altered if the texts passed through a
        // shell's parsing on the way.
        notifier.Show("⚔️ $HOME", "Don`t \"wait\"");
        new DesktopNotifier("no-such-notifier").Show("Title", "Text");

        game.Await(() => File.Exists(received));
        Assert.Equal("⚔️ $HOME|Don`t \"wait\"|", File.ReadAllText(received));
        Assert.Single(game.LogLines, line => line.StartsWith("[DesktopNotifier] A notification was not shown"));
    }

    private sealed class Messaging : IMessagingService
    {
        public event EventHandler? MessageReceived;
        /// <summary>
        /// This fake never raises the event, so it has no handlers to keep.
        /// </summary>
        public event EventHandler<string>? TokenReceived { add { } remove { } }

        // What the handler throws would otherwise end the whole test run.
        public void Deliver() => Record.Exception(() => MessageReceived?.Invoke(this, EventArgs.Empty));

        public Task<string> GetTokenAsync() => Task.FromResult("token");

        public Task RequestPermissionAsync() => Task.CompletedTask;

        public void Subscribe(string topic) { }
    }

    /// <summary>Fails past its most, so that a notification shown without end fails the test rather than hangs it.</summary>
    private sealed class RecordingNotifier(int most = int.MaxValue) : IDesktopNotifier
    {
        public List<string> Titles { get; } = [];

        public void Show(string title, string text)
        {
            Assert.True(Titles.Count < most, "The same notification is shown again and again.");
            Titles.Add(title);
        }
    }
}
