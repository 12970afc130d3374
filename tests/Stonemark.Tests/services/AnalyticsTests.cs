/*
 * Follows events from AnalyticsManager and the scene's counters to the analytics service, and from
 * LocalAnalytics to its file. The first group runs a whole game and reads what the service
 * received, or the error log when an event was refused or malformed. The last two tests build
 * LocalAnalytics directly, flush it and read analytics.jsonl back. Those need no game, just a
 * Driver to supply the platform's files.
 */
using Stonemark.LocalServices;

namespace Stonemark.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void An_event_is_dropped_before_the_backend_is_up_and_carries_the_common_parameters_after()
    {
        using var game = ServicesGame.Start();
        // Nothing has settled yet, so the backend is not up. The event is dropped for good and not
        // queued for later.
        AnalyticsManager.LogEvent("Early");
        game.Settle();
        FirebaseManager.Instance.SetUpGameSession("evening");

        AnalyticsManager.LogEvent(
            "Sent", [new AnalyticsParameterInt("timestamp", -1), new AnalyticsParameterDouble("share", 0.5)]);

        Assert.DoesNotContain("Early", game.Analytics.Names);
        var sent = game.Analytics.Named("Sent").Single();
        // Order matters: the caller's parameters come first, then the common ones. A caller's own
        // timestamp is neither replaced nor merged, so the key appears twice, and the int -1
        // arrives as a long.
        Assert.Equal(
            [
                new("timestamp", -1L),
                new("share", 0.5),
                new("timestamp", game.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds()),
                new("deviceId", Device.UniqueIdentifier),
                new("notificationsEnabled", "true"),
                new("gameVersionId", Device.ApplicationVersion),
                new("gameSessionUid", "evening"),
                new("testName", "DefaultValue"),
                new EventParameter("testVariant", "DefaultValue"),
            ],
            sent.Parameters);
        // The log shows the caller's two parameters without the common ones, with numbers written
        // as quoted text.
        Assert.Contains("LogEvent Sent\n\n\"timestamp\":\"-1\"\n\"share\":\"0.5\"", game.LogLines);
    }

    [Theory]
    [InlineData("name")]
    [InlineData("int")]
    [InlineData("long")]
    [InlineData("double")]
    [InlineData("string")]
    [InlineData("list")]
    public void An_event_that_the_service_refuses_is_logged_once_with_its_cause_whatever_its_parameters(string shape)
    {
        using var game = ServicesGame.Start().Settle();
        game.Analytics.Refusal = new IOException("The queue is full.", new TimeoutException("No answer in 2 s."));

        // Each shape passes different arguments to LogEvent, so a form that let the exception
        // escape, or logged it twice, would fail under its own name.
        Action send = shape switch
        {
            "name" => () => AnalyticsManager.LogEvent("Refused"),
            "int" => () => AnalyticsManager.LogEvent("Refused", "count", 3),
            "long" => () => AnalyticsManager.LogEvent("Refused", "count", 3L),
            "double" => () => AnalyticsManager.LogEvent("Refused", "share", 0.5),
            "string" => () => AnalyticsManager.LogEvent("Refused", "kind", "gem"),
            _ => () => AnalyticsManager.LogEvent("Refused", [new AnalyticsParameterInt("count", 3)]),
        };
        send();

        var failure = Assert.Single(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Error);
        // The messages of the exception and its inner exception are joined by a line break, so the
        // root cause is not lost.
        Assert.Equal("The queue is full.\nNo answer in 2 s.", failure.Message);
    }

    [Fact]
    public void A_broken_event_is_logged_and_lost_without_harming_the_caller_or_the_next()
    {
        using var game = ServicesGame.Start().Settle();
        game.Analytics.Events.Clear();

        // The array has one element and that element is null, so the event breaks while its
        // parameters are being read.
        AnalyticsManager.LogEvent("Broken", new AnalyticsParameter[1]);
        AnalyticsManager.LogEvent("Next", "count", 3);

        Assert.Equal(["Next"], game.Analytics.Names);
        Assert.Single(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void The_scene_reports_its_loading()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);

        Assert.Equal("Main", Assert.Single(game.Events, sent => sent.Name == "SceneLoad")["sceneName"]);
    }

    [Fact]
    public void Quitting_reports_itself_and_the_time_spent_in_the_scene()
    {
        using var game = ServicesGame.Start();

        game.Wait(seconds: 2).Quit();

        Assert.Equal(["ApplicationQuit", "CounterTimeScene"], game.Analytics.Names.TakeLast(2));
        // The scene time is sent last, after ApplicationQuit, and is compared after rounding to
        // one decimal.
        Assert.Equal(2, Assert.IsType<double>(game.Analytics.Events[^1]["sceneTime"]), precision: 1);
    }

    [Fact]
    public void A_press_is_reported_only_over_a_counted_object_and_once_however_long_it_lasts()
    {
        using var game = TestGame.Start(Saves.AfterTutorial);
        var frames = new ClickCounter();
        Scene.Current.Add(new SceneObject("Frames").With(frames));

        game.Hold("MenuShop", seconds: 0.5);
        // ClickCount goes up in every frame of the press, 31 times in this half second, whereas
        // the event below is sent once.
        Assert.Equal(31, frames.ClickCount);
        game.GoTo(ERoute.HomeUpgrade);

        var press = Assert.Single(game.Events, sent => sent.Name == "CounterObjectClick");
        Assert.Equal(("MenuShop", "Main", 2), (press["objectName"], press["sceneName"], press.Parameters["timestamp"].Count()));

        // The press is counted twice, in its frame and over the object, and sent once.
        Assert.Contains(
            "\"CounterObjectClick_MenuShop\":\"2\"",
            AnalyticsManager.CollectAnalyticParameters().Select(counter => counter.AnalyticsParameterToString()));
    }

    [Fact]
    public void The_file_holds_one_line_an_event_and_stays_bounded()
    {
        using var game = Driver.ForScene(() => []);
        var files = Platform.Current.Files;
        var analytics = new LocalAnalytics(files, maxFileBytes: 1000);

        for (var i = 0; i < 100; i++)
        {
            // Two values need care in a line-based JSON file: the line break in "a\nb" must be
            // escaped to keep the event on one line, and NaN, which JSON has no number for, is
            // written as text.
            analytics.LogEvent("Tick", [new("n", i), new("text", "a\nb"), new("share", 0.5), new("none", double.NaN)]);
        }

        analytics.Flush();

        Assert.EndsWith(
            """{"name":"Tick","parameters":[{"key":"n","value":99},{"key":"text","value":"a\nb"},{"key":"share","value":0.5},{"key":"none","value":"NaN"}]}"""
            + "\n",
            files.ReadText("analytics.jsonl"));
        // A hundred events of about 140 bytes come to some 14,000 bytes, so older ones must have
        // been dropped. The limit applies to a single file, which is why the sum over all files
        // may exceed 1000.
        Assert.InRange(files.List().Sum(name => files.ReadBytes(name).Length), 1000, 2300);
    }

    [Theory]
    [InlineData("{\"name\":\"Ti")]
    [InlineData("\0\0\0")]
    public void An_event_after_a_line_cut_short_by_a_crash_has_a_line_of_its_own(string cut)
    {
        using var game = Driver.ForScene(() => []);
        var files = Platform.Current.Files;
        // The leftover text has no line break at its end, so a plain append would join the new
        // event to it and spoil both.
        files.WriteText("analytics.jsonl", cut);
        var analytics = new LocalAnalytics(files);

        analytics.LogEvent("Tick", []);
        analytics.Flush();

        // The broken line is kept as it was, and the empty last element comes from the line break
        // that ends the new event.
        Assert.Equal([cut, """{"name":"Tick","parameters":[]}""", ""], files.ReadText("analytics.jsonl").Split('\n'));
    }
}
