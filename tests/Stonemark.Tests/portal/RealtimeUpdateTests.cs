/*
 * Checks how a running portal takes in quest changes that a server pushes over a WebSocket. The
 * constructor connects a portal to a SocketPeer, answers its greeting and opens it, so a test
 * starts with a live subscription. Push wraps an update in a subscription message, sends it
 * through the peer and plays on until the query holds a new result. The tests then look at quests,
 * map and refresh count.
 */
using System.Text.Json;
using Stonemark.LootwellPortal.Scripts.Api;
using static Stonemark.LootwellPortal.Scripts.PortalManager;

namespace Stonemark.Tests;

public sealed class RealtimeUpdateTests : IDisposable
{
    private const string Harvest = "first-harvest";
    private const string HarvestStarted = $$$"""{"quest": {"questId": "{{{Harvest}}}", "state": "started", "score": 3}}""";

    private readonly SocketPeer peer = new();
    private readonly BarePortal portal;

    public RealtimeUpdateTests()
    {
        portal = BarePortal.Launch(BarePortal.Endpoint("Websocket", peer.Url), useSockets: true);
        // Push addresses its messages to this id, so it is set before the client subscribes.
        portal.Manager.query.QueryId = "q";
        portal.Initialize().Await(() => portal.Manager.IsInitialized);
        peer.Acknowledge(portal);
        portal.Open().Await(() => portal.Shown != ViewType.None).Wait(seconds: 1);
    }

    public void Dispose()
    {
        using (peer)
        {
            portal.Dispose();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void One_quest_changes_in_place_without_a_refresh_also_after_the_clock_is_set_back(int hours)
    {
        // The quest is fetched before the push and checked after it, so the update has to change
        // this very instance. It names no title, so the old one must stay.
        var quest = portal.Quest(Harvest);
        portal.ChangeDate(TimeSpan.FromHours(hours));

        Push(HarvestStarted);

        Assert.Equal((QuestState.Started, 3, 0), (quest.State, quest.Score, portal.Entry.Refreshes));
        Assert.Equal("Pull 5 turnips", quest.Configuration.Title);
    }

    [Fact]
    public void Updates_for_another_user_malformed_ones_and_those_just_after_a_start_up_are_ignored()
    {
        Push(HarvestStarted, user: "someone-else");
        Push("""{"quest": """);
        Push("{}");
        portal.Initialize().Await(() => portal.Manager.IsInitialized);
        Push(HarvestStarted);

        Assert.Equal(QuestState.Created, portal.Quest(Harvest).State);
    }

    [Fact]
    public void Whole_lists_apply_in_order_behind_the_loading_screen()
    {
        // The first list waits for this picture and the second needs none. If the second overtook
        // it, quest a would be applied last and be the one left in the map.
        var sendPicture = portal.Network.Hold("/slow.png");
        Push("""{"quests": [{"questId": "a", "image": "http://127.0.0.1:9/slow.png", "reward": [{"id": "coin-pouch"}]}]}""");
        Push("""{"quests": [{"questId": "b", "reward": [{"id": "gem-chest"}]}]}""");
        portal.Open().Await(() => portal.Shown == ViewType.LoadingView);

        sendPicture("broken");
        portal.Await(() => portal.Shown == ViewType.TrackingView);

        Assert.Equal(8, portal.Map.Count);
        Assert.Equal(["gem-chest b"], portal.Map.SelectMany(row => row.Value.Select(quest => $"{row.Key.id} {quest.questId}")));
    }

    [Fact]
    public void A_start_up_during_a_batch_wins_and_later_lists_still_refresh_the_screen()
    {
        var sendPicture = portal.Network.Hold("/slow.png");
        Push("""{"quests": [{"questId": "a", "image": "http://127.0.0.1:9/slow.png", "reward": [{"id": "coin-pouch"}]}]}""");
        Push("""{"quests": [{"questId": "stale", "reward": [{"id": "coin-pouch"}]}]}""");

        portal.Initialize().Await(() => portal.Manager.IsInitialized);
        sendPicture("broken");
        portal.Open().Await(() => portal.Shown == ViewType.TrackingView).Wait(seconds: 1);
        // Either pushed list would fill coin-pouch alone, so quests under all rewards show that
        // the start-up's own data stayed.
        Assert.All(portal.Map.Values, Assert.NotEmpty);

        Push("""{"quests": [{"questId": "b"}]}""");
        Assert.Equal(1, portal.Entry.Refreshes);
    }

    private void Push(string update, string? user = null)
    {
        // Read before sending, because the wait below ends when the result differs from it. That
        // wait also keeps a test from taking an update still under way for an ignored one.
        var before = portal.Manager.query.Result;
        // The update travels as a string inside the envelope, so even broken JSON arrives in a
        // well-formed message.
        var subscribe = new { data = update, lwuid = user ?? portal.Manager.LwUserId };
        peer.Send(JsonSerializer.Serialize(new { type = "data", id = "q", payload = new { data = new { subscribe } } }));
        portal.Await(() => portal.Manager.query.Result != before);
    }
}
