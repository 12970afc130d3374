/*
 * Checks the local reward service from outside, mostly through a real portal that connects to it
 * and shows its quests. Ask turns a callback call of the portal's API into a yes or no. Post
 * bypasses the portal to send requests it would not make itself, such as one with a forged token,
 * and FeedClient does the same for the WebSocket feed. Several tests restart the portal midway to
 * see what outlasts a run.
 */
using System.Net.WebSockets;
using Skeinwire;
using Stonemark.LocalServices;
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.Tests;

public sealed class RewardServiceTests
{
    private const string Harvest = "first-harvest";

    [Fact]
    public void Every_reward_pays_what_it_shows_and_has_pictures_and_quests()
    {
        using var portal = BarePortal.Launch().Connect().Open();
        RelationshipTables.AddTo(AssetCatalogue.Current);
        var table = AssetCatalogue.Current.Get<RewardIdRelationships>(RewardIdRelationships.KEY).Relationships;

        // Both sides become sorted lists of id and amount, so a missing, extra or doubled reward
        // fails as well as a wrong amount.
        Assert.Equal(
            table.Select(row => $"{row.id} {row.amount}").Order(),
            portal.Map.Keys.Select(reward => $"{reward.catalogueConfig.id} {reward.catalogueConfig.amount}").Order());
        var quests = portal.Map.Values.SelectMany(list => list).ToList();
        Assert.All(portal.Map.Keys, reward => Assert.NotNull(reward.cachedIcon));
        Assert.All(quests, quest => Assert.NotNull(quest.CachedImage));
        Assert.Equal(Enum.GetValues<QuestType>(), quests.Select(quest => quest.Type).Distinct().Order());
    }

    [Fact]
    public void A_token_opens_its_own_users_quests_even_after_a_later_init_or_a_restart()
    {
        using var portal = BarePortal.Launch().Connect();
        var (ada, adasToken) = (portal.Api.LwUserId, portal.Api.SessionToken);
        portal.Initialize("bea").Wait(seconds: 0.5);
        var beasToken = portal.Api.SessionToken;
        // The same user name has to lead back to the same user id, though with a new token.
        portal.Initialize().Await(() => portal.Api.LwUserId == ada);
        Assert.NotEqual(adasToken, portal.Api.SessionToken);
        portal.RestartPortal();

        // In order: Ada's first token still opens her quests; Bea's is valid but belongs to
        // another user, hence 403; Ada's id joined to Bea's token from its first dot on is a
        // forgery, hence 401; and so is sending no token.
        string?[] tokens = [adasToken, beasToken, $"{ada}{beasToken?[beasToken.IndexOf('.')..]}", null];
        var request = $$"""{"lw_uid": "{{ada}}"}""";
        Assert.Equal([200, 403, 401, 401], tokens.Select(token => Post("/getQuests", request, "Authorization", token).Status));
        Assert.Equal(401, Post("/init", """{"api_key": "guess", "identities": {"cuid": "ada"}}""").Status);
        Assert.Equal(400, Post("/init", "{").Status);
    }

    [Fact]
    public void A_quest_is_started_finished_on_its_own_page_and_claimed_once_across_runs()
    {
        using var portal = BarePortal.Launch().Connect().Open();
        var quest = portal.Quest(Harvest);
        var page = quest.Configuration.OnGo.Href;

        Assert.Contains("not running", Post(page).Text);
        Assert.True(Ask(portal, portal.Api.StartQuest, quest));
        // A post from another site's page gets the page back but must not finish the quest. The
        // refused claim on the next line proves that it did not; the same post without an Origin
        // header then completes it.
        Assert.Contains("Finish the quest", Post(page, "", "Origin", "https://elsewhere.example").Text);
        Assert.False(Ask(portal, portal.Api.CollectReward, quest));
        Assert.Contains("Quest complete!", Post(page).Text);

        portal.RestartPortal().Connect().Open();
        // The state is read from a quest fetched after the restart. The older object serves below
        // only to name the quest in the calls.
        Assert.Equal(QuestState.RewardCollectible, portal.Quest(Harvest).State);
        Assert.False(Ask(portal, portal.Api.CancelQuest, quest));
        Assert.True(Ask(portal, portal.Api.CollectReward, quest));

        portal.RestartPortal().Connect();
        Assert.False(Ask(portal, portal.Api.CollectReward, quest));
        Assert.False(Ask(portal, portal.Api.StartQuest, quest));
    }

    [Theory]
    [InlineData(GraphQLWebsocket.WsProtocolVersion.GraphqlWs)]
    [InlineData(GraphQLWebsocket.WsProtocolVersion.GraphqlTransportWs)]
    public void Changes_are_pushed_in_either_subprotocol_also_to_a_client_that_was_away(
        GraphQLWebsocket.WsProtocolVersion version)
    {
        // This host puts a plus sign into the login's Base64.
        using var portal = BarePortal.Launch(BarePortal.Endpoint("WebsocketHost", ">>>"), useSockets: true);
        // The socket is switched off before the start-up, so the quest below is started while the
        // client is away and the change must reach it after it connects. The cancel then tests a
        // change during an open connection.
        var socket = portal.Manager.websocket;
        (socket.SubprotocolVersion, socket.Connect) = (version, false);
        portal.Initialize().Await(() => portal.Manager.IsInitialized);
        portal.Open().Await(() => portal.Map.Count > 0).Wait(seconds: 1);
        // A plus sign in a query string is easily read as a space, which would spoil the login.
        // This makes sure that the case really occurs.
        Assert.Contains('+', socket.GetUrl());

        Ask(portal, portal.Api.StartQuest, portal.Quest(Harvest));
        socket.Connect = true;
        portal.Await(() => portal.Quest(Harvest).State == QuestState.Started);
        Ask(portal, portal.Api.CancelQuest, portal.Quest(Harvest));
        portal.Await(() => portal.Quest(Harvest).State == QuestState.Cancelled);
    }

    [Fact]
    public void The_feed_refuses_a_forged_login_and_a_subscription_to_another_user()
    {
        using var portal = BarePortal.Launch().Connect();
        var (socket, query) = (portal.Manager.websocket, portal.Manager.query);

        query.Init("someone-else");
        query.ExecuteQuery = true;
        portal.Await(() => portal.LogLines.Any(line => line.StartsWith("Unhandled message of type error")));

        socket.Init(socket.Url, "host", "forged");
        // The refusal comes during the handshake, after Open has returned, so the action plays on
        // until the exception has been recorded.
        var refusal = portal.Expect<WebSocketException>(() =>
        {
            socket.Open();
            portal.Await(() => !portal.Host.Recorded.Exceptions.IsEmpty);
        });
        Assert.Contains("401", refusal.Message);
    }

    /// <summary>
    /// A null origin sends no such header, as the game does. The text "null" is what browsers send
    /// for pages without an origin of their own, such as sandboxed ones, and is refused like a
    /// foreign site.
    /// </summary>
    [Theory]
    [InlineData(null, 101)]
    [InlineData("own", 101)]
    [InlineData("http://evil.example", 403)]
    [InlineData("null", 403)]
    public void The_feed_takes_the_game_and_the_services_own_pages_and_no_other_web_page(string? origin, int status)
    {
        using var portal = BarePortal.Launch().Connect();
        var own = $"http://{new Uri(portal.Manager.websocket.Url).Authority}";

        using var feed = FeedClient.Open(portal, origin == "own" ? own : origin);

        Assert.Equal(status, feed.Status);
    }

    [Fact]
    public void One_connection_holds_a_bounded_number_of_subscriptions()
    {
        using var portal = BarePortal.Launch().Connect();
        using var feed = FeedClient.Open(portal);
        var ids = Enumerable.Range(0, FeedConnection.MaxSubscriptions + 1).Select(n => $"s{n}").ToList();

        feed.Greet();
        ids.ForEach(feed.Start);
        // Starting a known id again takes up no further place, so it is accepted even when the
        // connection is full. With a limit of two, s0 and s1 would be accepted, s2 refused and s0
        // accepted again.
        feed.Start(ids[0]);

        var accepted = ids.SkipLast(1).Select(id => $"start_ack {id}");
        Assert.Equal([.. accepted, $"error {ids[^1]}", $"start_ack {ids[0]}"], feed.Answers(ids.Count + 1));
    }

    [Fact]
    public async Task A_connection_that_reads_nothing_is_dropped_once_it_is_owed_too_much()
    {
        using var portal = BarePortal.Launch().Connect();
        using var feed = FeedClient.Open(portal);
        var ids = Enumerable.Range(0, FeedConnection.MaxSubscriptions).Select(n => $"s{n}").ToList();
        feed.Greet();
        ids.ForEach(feed.Start);
        // Takes the acknowledgements off the connection, so that the count at the end holds only
        // what the changes brought.
        feed.Answers(ids.Count);

        // The game's own connection would be owed the same, and a busy machine could leave it as far behind.
        portal.Manager.websocket.Close();
        portal.Step();

        // Each change goes to every subscription, and fills what lies between the two ends before the outbox.
        var (userId, token) = (portal.Api.LwUserId, portal.Api.SessionToken ?? "");
        var changes = 4 * FeedConnection.MaxOutboxMessages;
        for (var change = 0; change < changes; change++)
        {
            Post("/startQuest", $$"""{"lwUid": "{{userId}}", "questId": "{{Harvest}}"}""", "Authorization", token);
        }

        // Reading starts only after the last change; earlier reading would drain what has to pile
        // up. That it ends at all shows the connection was closed, and a count below changes times
        // subscriptions shows that messages were given up.
        var reading = feed.ReadToEnd();
        portal.Await(() => reading.IsCompleted);
        Assert.InRange(await reading, 0, (changes * ids.Count) - 1);
    }

    /// <summary>
    /// A path is resolved against the local address, while a full address, such as a quest's page,
    /// is used as it stands. A null value leaves the header out altogether. The call blocks until
    /// the reply is there.
    /// </summary>
    private static HttpResult Post(string address, string body = "", string header = "", string? value = null) => Http.Send(
        HttpMethod.Post,
        new Uri(new Uri("http://127.0.0.1:9"), address).AbsoluteUri,
        Timeout.InfiniteTimeSpan,
        body,
        value is null ? [] : [KeyValuePair.Create(header, value)]).Result;

    private static bool Ask(
        BarePortal portal, Action<Quest, Action<CollectResponse, Quest>, Action<string, Quest>> call, Quest quest)
    {
        // Stays null until one of the callbacks has run. A false covers every failure the API
        // reports, not just a refusal by the service.
        bool? isAccepted = null;
        call(quest, (_, _) => isAccepted = true, (_, _) => isAccepted = false);
        portal.Await(() => isAccepted is not null);
        return isAccepted is true;
    }
}
