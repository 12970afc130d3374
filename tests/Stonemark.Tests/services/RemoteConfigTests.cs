/*
 * Checks how remote settings are read from their file, cached and announced, by playing the
 * service managers with no screens. A test starts a ServicesGame, then Fetch may write the file,
 * subscribes and plays start-up through. The configs that subscribers received and the recorded
 * status events are then compared with what is expected. Fetch has to come before Statuses,
 * because it is what lets those events happen.
 */
namespace Stonemark.Tests;

public sealed class RemoteConfigTests
{
    private const string FileName = "remote-config.json";

    [Fact]
    public void The_files_values_go_over_the_defaults_and_into_later_events()
    {
        using var game = ServicesGame.Start();

        var config = Assert.Single(
            Fetch(game, """{"lwDisplay": false, "testName": "heavies", "testVariant": "", "limit": 2.5}"""));
        AnalyticsManager.LogEvent("Later");

        // The order expected is not the file's: lwDisplay is first there and third here.
        // lwInitialize is absent from the file, so its value comes from the defaults.
        Assert.Equal(
            ["testName=heavies", "testVariant=", "lwDisplay=false", "lwInitialize=true", "limit=2.5"],
            config?.parameters.Select(parameter => $"{parameter.key}={parameter.value}"));
        Assert.False(AppFirebaseRemoteConfig.Allows(config, "lwDisplay"));
        Assert.True(AppFirebaseRemoteConfig.Allows(config, "testName"));
        Assert.Equal(["success", "processed"], Statuses(game));
        var later = game.Analytics.Named("Later").Single();
        // An empty value stays empty in the config but is sent with events as "unset".
        Assert.Equal(("heavies", "unset"), (later["testName"], later["testVariant"]));
    }

    /// <summary>
    /// With an unchanged save time, 11 hours still gives the old value and exactly 12 gives the new
    /// one. A clock set back an hour also ends the caching, as does a newer save time with no hours
    /// passed.
    /// </summary>
    [Theory]
    [InlineData(11, false, "old")]
    [InlineData(12, false, "new")]
    [InlineData(-1, false, "new")]
    [InlineData(0, true, "new")]
    public void Values_are_cached_for_twelve_hours_or_until_the_file_is_saved(int hoursLater, bool isSavedAnew, string expected)
    {
        using var game = ServicesGame.Start();
        Fetch(game, """{"testName": "old"}""");
        var path = Path.Combine(game.DataFolder, FileName);
        var savedAt = File.GetLastWriteTimeUtc(path);

        File.WriteAllText(path, """{"testName": "new"}""");
        // Writing the text moves the save time, so it is put back to hide the edit, or set one
        // second on to reveal it.
        File.SetLastWriteTimeUtc(path, savedAt.AddSeconds(isSavedAnew ? 1 : 0));
        game.ChangeDate(TimeSpan.FromHours(hoursLater)).Restart();

        Assert.Equal(expected, Fetch(game, null).Single()?.GetValue("testName"));
    }

    [Theory]
    [InlineData("{\"lwDisplay\": ")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("{\"testName\": \"\\ud800\"}")]
    public void A_malformed_file_is_a_failed_fetch_that_the_log_names(string text)
    {
        using var game = ServicesGame.Start();

        // A failed fetch still notifies once, with null for the config, so subscribers must accept
        // null.
        Assert.Null(Assert.Single(Fetch(game, text)));
        Assert.Equal(["error"], Statuses(game));
        Assert.Contains(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Error && entry.Message.Contains(FileName));
    }

    /// <summary>
    /// A throttled failure is both logged as an event and passed on, an invalid one is only logged,
    /// and a pending fetch does neither.
    /// </summary>
    [Theory]
    [InlineData(FetchStatus.Failure, FetchFailureReason.Throttled, 1, 1)]
    [InlineData(FetchStatus.Failure, FetchFailureReason.Invalid, 1, 0)]
    [InlineData(FetchStatus.Pending, FetchFailureReason.Error, 0, 0)]
    public void Only_some_failures_reach_the_subscribers(FetchStatus status, FetchFailureReason reason, int events, int notices)
    {
        using var game = ServicesGame.Start(real => real with
        {
            RemoteConfig = FakeService.Of(
                FakeService.Of(real.RemoteConfig, nameof(IRemoteConfigService.LastFetchStatus), _ => status),
                nameof(IRemoteConfigService.LastFetchFailureReason),
                _ => reason),
        });

        Assert.Equal(notices, Fetch(game, null).Count);
        Assert.Equal(events, Statuses(game).Count());
    }

    private static List<AppFirebaseRemoteConfig?> Fetch(ServicesGame game, string? fileText)
    {
        if (fileText is not null)
        {
            Platform.Current.Files.WriteText(FileName, fileText);
        }

        var published = new List<AppFirebaseRemoteConfig?>();
        // Subscribing comes before Settle, or the news could pass unheard, and after any restart,
        // so that the current Instance is the one listened to.
        FirebaseManager.Instance.OnRemoteConfigUpdate += published.Add;
        game.Settle();
        return published;
    }

    private static IEnumerable<object?> Statuses(ServicesGame game) =>
        game.Analytics.Named("RemoteConfigReceived").Select(sent => sent["status"]);
}
