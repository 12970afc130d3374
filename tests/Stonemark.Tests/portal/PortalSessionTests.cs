/*
 * Tests the life of a portal session without playing the game around it: loading, saving, failure,
 * retry and renewal. Each test launches a BarePortal, scripts its network before calling
 * Initialize, and lets time pass with Wait. It then compares the screen in Shown, the reports
 * gathered in Heard, the rewards in Map and the number of requests sent. Order matters, since a
 * reply that is scripted after Initialize may come too late for that start-up.
 */
using System.Text.Json.Nodes;
using Stonemark.LootwellPortal.Scripts.Core;
using static Stonemark.LootwellPortal.Scripts.PortalManager;

namespace Stonemark.Tests;

public sealed class PortalSessionTests
{
    /// <summary>
    /// Picture links in the scripted lists need this full address, while requests are counted by
    /// path alone.
    /// </summary>
    private const string Origin = "http://127.0.0.1:9";
    private const string Turnip = "/art/partners/turnip-tycoon.png";

    [Fact]
    public void A_start_up_maps_each_reward_to_its_quests_and_fetches_each_picture_once()
    {
        using var portal = BarePortal.Launch();
        portal.Network.Answer("/broken.png", "not a picture");
        // The list holds a reward with a bad picture, a good one, a repeated id and one that no
        // quest gives. The quests below add an unknown reward, z, and an image that is no address.
        portal.Network.Answer("/catalogue/portal", $$"""
            {"data": [{"id": "b", "catalogueIcon": "{{Origin}}/broken.png"}, {"id": "a", "catalogueIcon": "{{Origin}}{{Turnip}}"},
                      {"id": "b"}, {"id": "idle", "catalogueIcon": "{{Origin}}/unwanted.png"}]}
            """);
        portal.Network.Answer("/getQuests", $$"""
            {"data": [{"questId": "both", "image": "{{Origin}}{{Turnip}}", "reward": [{"id": "a"}, {"id": "b"}]},
                      {"questId": "stray", "reward": [{"id": "z"}]},
                      {"questId": "one", "image": "no address", "reward": [{"id": "a"}]}]}
            """);

        portal.Initialize().Wait(seconds: 0.5);
        portal.Initialize().Wait(seconds: 0.5);
        portal.Open();

        // Rows keep the order of the catalogue and the second b is dropped. Quest stray vanishes
        // because z has no row, and idle stays with no quests.
        Assert.Equal(
            ["b: both", "a: both one", "idle: "],
            portal.Map.Select(row => $"{row.Key.id}: {string.Join(' ', row.Value.Select(quest => quest.questId))}"));
        Assert.Equal([false, true, false], portal.Map.Keys.Select(catalogue => catalogue.cachedIcon is not null));
        Assert.NotNull(portal.Quest("both").CachedImage);
        // There were two start-ups. The turnip picture serves both an icon and a quest yet is
        // fetched once, the broken one is tried again each time and so counts 2, and the icon of
        // the unused reward is not fetched.
        Assert.Equal(
            [1, 2, 0], new[] { Turnip, "/broken.png", "/unwanted.png" }.Select(path => portal.Network.SentTo(path).Count));
    }

    /// <summary>
    /// Zero bytes is an empty reply, and 2000 is a picture that breaks off part way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2000)]
    public async Task A_picture_that_is_cut_short_does_not_stop_the_start_up(int bytes)
    {
        using var portal = BarePortal.Launch();
        // The real picture is fetched first so that its beginning can be served; it must be at
        // least 2000 long or the slice throws.
        var whole = await Http.Get($"{Origin}{Turnip}", Timeout.InfiniteTimeSpan);
        portal.Network.Answer(Turnip, whole.Body[..bytes]);

        portal.Connect().Open();

        Assert.Null(portal.Quest("first-harvest").CachedImage);
    }

    [Theory]
    [InlineData("""{"gdprAccepted":true}""", "true")]
    [InlineData("{ damaged", "false")]
    public void A_session_saves_its_user_id_beside_the_consent(string before, string consent)
    {
        using var portal = BarePortal.Launch();
        // The file has to be in place before Initialize, which reads the old consent and adds the
        // user id. A damaged file counts as no consent.
        Platform.Current.Files.WriteText(LocalSaveHandler.FileName, before);

        portal.Initialize().Wait(seconds: 0.5);
        // Writes are flushed because the check below reads the file straight from disk.
        Platform.Current.Files.Flush();

        Assert.Equal(
            $$"""{"lwUserId":"{{portal.Manager.LwUserId}}","gdprAccepted":{{consent}}}""",
            File.ReadAllText(Path.Combine(portal.DataFolder, "LootwellData.json")));
    }

    [Fact]
    public void Opening_during_a_slow_start_up_shows_the_loading_screen_and_then_the_entry()
    {
        using var portal = BarePortal.Launch();
        var answer = portal.Network.Hold("/getQuests");
        portal.Initialize().Wait(seconds: 5);

        Assert.Equal(ViewType.LoadingView, portal.Open().Shown);
        // A reply without any list still completes the start-up, so the loading screen gives way
        // to the consent screen.
        answer("{}");
        portal.Wait(seconds: 0.5);
        Assert.Equal(ViewType.TrackingView, portal.Shown);
        portal.LoseFocus();

        // An opening that began on the loading screen adds no "opened" to the reports.
        Assert.Equal(["ready", "closed"], portal.Heard);
        Assert.False(portal.Manager.background.IsActive);
    }

    [Theory]
    [InlineData("/ping", "offline")]
    [InlineData("/catalogue/portal", "no catalogues")]
    [InlineData("/getQuests", "no quests")]
    public void After_a_failed_start_up_each_opening_tries_again(string path, string report)
    {
        using var portal = BarePortal.Launch();
        portal.Network.Break(path);
        portal.Initialize().Wait(seconds: 0.5);

        portal.Open().Wait(seconds: 0.5);
        Assert.Equal((ViewType.NoInternetView, false), (portal.Shown, portal.Manager.IsInitialized));
        // One report comes from Initialize and the other from the opening, which shows that the
        // opening made a fresh attempt.
        Assert.Equal([report, report], portal.Heard);

        portal.Network.Mend(path);
        portal.Open().Wait(seconds: 0.5);
        Assert.Equal((ViewType.TrackingView, true), (portal.Shown, portal.Manager.IsInitialized));
    }

    [Fact]
    public void A_failing_init_is_retried_after_growing_waits_and_its_last_attempt_can_still_succeed()
    {
        using var portal = BarePortal.Launch(settings => settings["ReconnectTriesAmount"] = 3);
        portal.Network.Break("/init");
        portal.Initialize();

        // The elapsed times are 1.9, 2.2, 5.9, 6.2 and 13.9 seconds. Attempts thus fall at about
        // 0, 2 and 6 seconds, after waits of 2 and 4, and the next one is due at 14, after a wait
        // of 8.
        foreach (var (seconds, attempts) in new[] { (1.9, 1), (0.3, 2), (3.7, 2), (0.3, 3), (7.7, 3) })
        {
            portal.Wait(seconds);
            Assert.Equal(attempts, portal.Network.SentTo("/init").Count);
        }

        portal.Network.Mend("/init");
        // This reaches 14.4 seconds, just past the third and last retry.
        portal.Wait(seconds: 0.5);
        // Three attempts failed, but the failure is reported once.
        Assert.Equal(["failed: HTTP/1.1 500 Internal Server Error", "ready"], portal.Heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void When_the_retries_are_used_up_the_loading_ends_and_regained_focus_tries_again(int retries)
    {
        using var portal = BarePortal.Launch(settings => settings["ReconnectTriesAmount"] = retries);
        portal.Network.Break("/init");
        // Two retries need 2 + 4 = 6 seconds, so 20 seconds would reveal any attempt beyond the
        // limit.
        portal.Initialize().Wait(seconds: 20);
        Assert.Equal(1 + retries, portal.Network.SentTo("/init").Count);

        portal.Open().Wait(seconds: 0.5);
        Assert.Equal(ViewType.NoInternetView, portal.Shown);

        portal.Network.Mend("/init");
        // Coming back into focus starts a new attempt even though the retries were used up.
        portal.LoseFocus().RegainFocus().Wait(seconds: 0.5);
        Assert.True(portal.Manager.IsInitialized);
    }

    [Fact]
    public void Without_a_key_nothing_is_sent()
    {
        using var portal = BarePortal.Launch(settings => settings["ApiKeys"] = new JsonArray());

        portal.Initialize().Wait(seconds: 0.5);

        Assert.Empty(portal.Network.SentTo("/init"));
        Assert.Contains(portal.LogLines, line => line.StartsWith("Lootwell api keys are missing!"));
    }

    [Fact]
    public void A_new_start_up_overtakes_one_that_is_still_waiting()
    {
        using var portal = BarePortal.Launch();
        var answerFirst = portal.Network.Hold("/getQuests");
        portal.Initialize().Wait(seconds: 0.5);
        portal.Initialize().Wait(seconds: 0.5);

        // This empty list answers the first start-up, which the second has overtaken. If it were
        // used, the rewards below would have no quests, and a second "ready" would be heard.
        answerFirst("""{"data": []}""");
        portal.Wait(seconds: 0.5);

        Assert.Equal(["ready", "opened"], portal.Open().Heard);
        Assert.All(portal.Map.Values, Assert.NotEmpty);
    }

    // A clock set back says nothing of how long the session has lasted, so that session counts as old.
    [Theory]
    [InlineData(4.9, 1)]
    [InlineData(5.1, 2)]
    [InlineData(-60, 2)]
    public void Regained_focus_renews_only_an_old_session(double minutesAway, int sessions)
    {
        using var portal = BarePortal.Launch();
        portal.Initialize().Wait(seconds: 0.5);

        // The date moves while the game is out of focus, so the age of the session is judged on
        // return. The limit lies between 4.9 and 5.1 minutes.
        portal.LoseFocus().ChangeDate(TimeSpan.FromMinutes(minutesAway)).RegainFocus().Wait(seconds: 0.5);

        // The first session gives one "ready", and a renewal adds another.
        Assert.Equal(Enumerable.Repeat("ready", sessions), portal.Heard);
    }
}
