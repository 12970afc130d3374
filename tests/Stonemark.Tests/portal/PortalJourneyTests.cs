/*
 * Plays whole visits from the home screen, with the scripted network placed in front of a service
 * that is reached through sockets. Replies then take real time, so steps that depend on one use
 * Await with a condition, while Wait covers screen changes of known length. The scripted network
 * can replace, hold, break or mend the reply for a path, which is how a test moves the service
 * between health and failure in mid-visit. Browse plays the part of the web browser on links that
 * the game has opened.
 */
using System.Net;
using System.Net.Sockets;
using Stonemark.LootwellPortal.Scripts.Views.Managers;

namespace Stonemark.Tests;

/// <summary>The portal as a player meets it, over real sockets: when the service is well, and when it is not.</summary>
public sealed class PortalJourneyTests
{
    [Fact]
    public void A_player_consents_pages_finishes_a_quest_in_the_browser_and_has_its_reward_in_the_save()
    {
        // Without saved consent, the first opening leads to the tracking screen instead of the
        // shop.
        using var visit = PortalVisit.Start(hasConsented: false, useSockets: true);
        var game = visit.Game;
        visit.Open("TrackingView").Tap("TrackingView/Agree").Wait(seconds: 1);
        var firstPage = visit.Tiles;

        game.Drag("ShopView/Tile3", new Vector2(0, 200)).Wait(seconds: 1);
        // A page has six tiles. The second page holds the last two rewards and pads the rest with
        // empty titles.
        Assert.Equal(["Crate of potion tickets", "Chest of gems", "", "", "", ""], visit.Tiles);
        game.Wheel("ShopView", 1).Wait(seconds: 1);
        Assert.Equal(firstPage, visit.Tiles);

        // The link opens only after the service has accepted the start, hence the wait for it.
        // Losing focus then stands for the browser coming to the front, which closes the portal.
        visit.TapTile(1).Tap("Quest1/Start").Await(() => visit.OpenedLinks.Count == 1).LoseFocus();
        Assert.False(visit.IsOpen);
        Assert.Contains("Pull 5 turnips", Browse(HttpMethod.Get, visit.OpenedLinks[0]));
        // The GET above only shows the page; it is the POST that completes the quest at the
        // service.
        Assert.Contains("Quest complete!", Browse(HttpMethod.Post, visit.OpenedLinks[0]));

        game.RegainFocus();
        // The quest was completed outside the game, so the tile turns collectible once the portal
        // has learnt of it. Tapping earlier would open the quest cards instead of claiming.
        visit.Open().Await(() => game.IsVisible("ShopView") && visit.ModeOfTile(1) == RewardButton.Mode.CollectibleReward);
        game.Wait(seconds: 1);
        visit.TapTile(1).Await(() => game.SavedCoins > 0).Tap("ShopView/Close").Wait(seconds: 1);
        Assert.Equal("x500", game.TextOf("ReceiptView/Item"));
        game.Tap("ReceiptView/Close");

        Assert.False(visit.IsOpen);
        Assert.True(game.CanTap("Play"));
        Assert.Equal(500, game.SavedCoins);
        // The first set is the required one: all four clips must have been played, and others may
        // have been.
        Assert.Superset(
            new HashSet<string> { "audio/portal-tap", "audio/portal-swipe", "audio/portal-claim", "audio/portal-close" },
            game.Host.Audio.Played.Select(sound => sound.Clip.Name).ToHashSet());

        var realtime = visit.Manager.websocket;
        // The login is the value of the header parameter: the text after "header=" up to the next
        // "&".
        var login = realtime.GetUrl().Split("header=")[1].Split('&')[0];
        string[] secrets =
        [
            visit.Manager.portalData.APIKeyAndroid ?? "",
            .. visit.Network.SentTo("/getQuests").Select(request => request.Token ?? ""),
            "header=",
            login,
        ];
        Assert.True(realtime.Connected);
        game.Quit();
        Assert.False(realtime.Connected);
        // The check runs after Quit, so lines logged during shutdown count too, and LogLines
        // includes the text of exceptions.
        Assert.All(secrets, secret => Assert.DoesNotContain(visit.LogLines, line => line.Contains(secret)));
    }

    [Fact]
    public void A_service_that_is_down_or_slow_shows_as_much_and_the_portal_recovers()
    {
        using var visit = PortalVisit.Start(useSockets: true);
        var game = visit.Game;

        visit.Network.Answer("/ping", "", HttpStatusCode.ServiceUnavailable);
        visit.Open("NoInternetView").Tap("NoInternetView/Close");
        Assert.False(visit.IsOpen);

        visit.Network.Answer("/ping", "ok");
        // Hold keeps the reply back until the returned function is called with a body.
        var answer = visit.Network.Hold("/getQuests");
        // The start has already asked for quests, so the wait below compares with this count to
        // catch the new request.
        var asked = visit.Network.SentTo("/getQuests").Count;
        visit.Open("LoadingView").Await(() => visit.Network.SentTo("/getQuests").Count > asked).Wait(seconds: 5);
        // The player must be able to leave a loading screen that goes on for long.
        Assert.True(game.CanTap("LoadingView/Close"));

        answer("""{"data": [{"questId": "late", "state": "created", "reward": [{"id": "gem-chest"}]}]}""");
        game.Await(() => game.IsVisible("ShopView"));
        Assert.Equal("Chest of gems", visit.Tiles[0]);
    }

    [Fact]
    public void With_nobody_listening_at_the_services_address_the_game_plays_on_without_the_portal()
    {
        // Bound but not listening: connections are refused, and no other test can take the port.
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free port, which LocalEndPoint then reports.
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var network = new ScriptedNetwork();
        network.Answer("/ping", "ok");
        // PortalVisit.Start would wait for the portal's button, which never shows here. In the
        // search text {port} is literal, as it stands in the settings; the replacement is
        // interpolated and yields the address of the closed socket.
        using var game = TestGame.Start(Saves.AfterTutorial, new GameOptions
        {
            UseSockets = true,
            AdjustPlatform = network.Insert,
            EditSettings = json =>
                json.Replace("\"Api\": \"http://127.0.0.1:{port}", $"\"Api\": \"http://{closed.LocalEndPoint}"),
        });

        // A second reconnection attempt shows that the refused session is still being retried
        // while the game runs.
        game.Await(() => game.Host.Recorded.Log.Any(entry => entry.Message.StartsWith("Portal reconnection attempt 2")));

        Assert.False(game.IsVisible("OpenPortal"));
        game.Tap("Play").WaitUntil(() => game.Route == ERoute.Game);
    }

    /// <summary>
    /// One reply is no JSON at all and the other is JSON that breaks off in the middle.
    /// </summary>
    [Theory]
    [InlineData("/catalogue/portal", "<html>Bad gateway</html>")]
    [InlineData("/getQuests", """{"data": [{"questId": """)]
    public void Rubbish_in_place_of_a_list_ends_the_loading_screen(string path, string rubbish)
    {
        using var visit = PortalVisit.Start(useSockets: true);
        // An opening that fails comes first, because the next opening then loads the lists anew
        // and so meets the rubbish.
        visit.Network.Answer("/ping", "", HttpStatusCode.ServiceUnavailable);
        visit.Open("NoInternetView").PressBack();
        visit.Network.Answer("/ping", "ok");
        visit.Network.Answer(path, rubbish);

        visit.Open("NoInternetView").PressBack();

        // Mend brings back the network's usual reply, and a further opening must recover without a
        // restart of the game.
        visit.Network.Mend(path);
        visit.Open("ShopView");
        Assert.Equal("Pouch of coins", visit.Tiles[0]);
    }

    [Fact]
    public void A_reward_with_a_broken_picture_is_left_out_and_a_quest_with_one_can_still_be_started()
    {
        using var visit = PortalVisit.Start(
            network =>
            {
                // The two pictures fail in different ways: this one arrives but cannot be decoded,
                // while the request for the other one fails.
                network.Answer("/art/icons/reward-gem-small.png", "\u0089PNG, but no more");
                network.Break("/art/partners/turnip-tycoon.png");
            },
            useSockets: true);

        visit.Open();
        Assert.DoesNotContain("Handful of gems", visit.Tiles);

        visit.TapTile(1);
        Assert.Null(visit.Game.Find("Quest1").FindBelow<QuestPanelVisuals>()?.ImageQuest.Sprite);
        visit.Game.Tap("Quest1/Start").Await(() => visit.OpenedLinks.Count == 1);
    }

    /// <summary>Visits a page as the browser would, past the scripted network.</summary>
    internal static string Browse(HttpMethod method, Uri page)
    {
        // Going past any system proxy keeps requests to the local service on this machine.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(method, page);
        using var reply = browser.Send(request);
        // The status is not checked, so the text of an error page is returned like any other, and
        // callers look for the words they expect.
        return new StreamReader(reply.Content.ReadAsStream()).ReadToEnd();
    }
}
