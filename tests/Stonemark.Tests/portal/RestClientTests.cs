/*
 * Checks the portal's REST client against scripted replies: what it sends, which callback a reply
 * reaches, and when it refuses to send at all. OpenSession scripts a reply to /init and runs
 * Initialize, which gives the client the user id and token that the later calls carry.
 * ScriptedNetwork records the requests, so a test can compare them or show that none went out.
 */
using System.Net;
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.Tests;

public sealed class RestClientTests
{
    private static readonly Quest Quest = new() { questId = "q" };

    [Fact]
    public void The_six_calls_go_out_with_their_bodies_and_the_raw_token()
    {
        using var portal = BarePortal.Launch();
        OpenSession(portal);

        portal.Api.GetCatalogues(null, null);
        portal.Api.GetQuests(null, null);
        portal.Api.StartQuest(Quest, null, null);
        portal.Api.CancelQuest(Quest, null, null);
        portal.Api.CollectReward(Quest, null, null);

        string[] paths = ["/init", "/catalogue/portal", "/getQuests", "/startQuest", "/cancel", "/rewardCollected"];
        // The rows follow the order of the paths above. The init has no token because it is the
        // call that fetches one, and the others carry it bare, with no scheme such as Bearer in
        // front. Single fails if a call went out twice or not at all.
        Assert.Equal(
            [
                ("POST", null, """{"api_key":"key","identities":{"cuid":"ada","af_id":"","fb_anid":"","fb_cmt":""}}"""),
                ("GET", "token-u", ""),
                ("POST", "token-u", """{"lw_uid":"u"}"""),
                ("POST", "token-u", """{"lwUid":"u","questId":"q"}"""),
                ("POST", "token-u", """{"lwUid":"u","questId":"q","status":""}"""),
                ("POST", "token-u", """{"lw_uid":"u","quest_id":"q"}"""),
            ],
            paths.Select(path => portal.Network.SentTo(path).Single()).Select(sent => (sent.Method, sent.Token, sent.Body)));
    }

    /// <summary>
    /// A claim counts as paid unless success is false, so a missing or null value pays too. A
    /// refusal passes on the server's message, or a text of its own if there is none. A success
    /// that is no boolean is malformed, and a 503 fails whatever its body says.
    /// </summary>
    [Theory]
    [InlineData("""{"success": true}""", 200, "paid")]
    [InlineData("{}", 200, "paid")]
    [InlineData("""{"success": null, "message": null}""", 200, "paid")]
    [InlineData("""{"success": false, "message": "Already claimed"}""", 200, "Already claimed")]
    [InlineData("""{"success": false}""", 200, "refused")]
    [InlineData("""{"success": "false"}""", 200, "malformed")]
    [InlineData("""{"success": tr""", 200, "malformed")]
    [InlineData("null", 200, "malformed")]
    [InlineData("", 200, "malformed")]
    [InlineData("""{"success": true}""", 503, "503")]
    public void Every_reply_to_a_claim_reaches_exactly_one_callback(string body, int status, string outcome)
    {
        using var portal = BarePortal.Launch();
        OpenSession(portal);
        portal.Network.Answer("/rewardCollected", body, (HttpStatusCode)status);
        List<(string Outcome, Quest Quest)> answers = [];

        // Both callbacks write to one list, so a reply that reached neither or both would fail the
        // check for a single answer.
        portal.Api.CollectReward(
            Quest, (_, quest) => answers.Add(("paid", quest)), (error, quest) => answers.Add((error, quest)));
        portal.Step();

        Assert.Contains(outcome, Assert.Single(answers).Outcome);
        Assert.Same(Quest, answers[0].Quest);
    }

    [Fact]
    public void The_late_reply_of_an_earlier_init_is_ignored()
    {
        using var portal = BarePortal.Launch();
        // The hold covers one request and lifts itself when that request comes, so the second init
        // gets the reply that OpenSession scripts. The first is answered last, and neither of its
        // callbacks may run.
        var answerFirst = portal.Network.Hold("/init");
        var answers = Initialize(portal);
        OpenSession(portal, "new");

        answerFirst(Session("old"));
        portal.Step();

        Assert.Equal(("new", "token-new"), (portal.Api.LwUserId, portal.Api.SessionToken));
        Assert.Empty(answers);
    }

    [Fact]
    public void An_init_without_a_token_fails_and_so_does_a_call_without_a_session()
    {
        using var portal = BarePortal.Launch();
        OpenSession(portal);
        portal.Network.Answer("/init", """{"data": null}""");

        // A session was open before this init, so the failed init has to end it: the next call
        // reports the missing session and sends nothing.
        var answers = Initialize(portal);
        portal.Api.GetQuests(_ => answers.Add("quests"), answers.Add);

        Assert.Collection(answers, error => Assert.Contains("malformed", error), error => Assert.Contains("no session", error));
        Assert.Empty(portal.Network.SentTo("/getQuests"));
    }

    /// <summary>
    /// Both addresses have to be encrypted or loopback. The third case fails by its API address
    /// alone. The last fails because its host only begins like a loopback address and is a name
    /// that could lead anywhere.
    /// </summary>
    [Theory]
    [InlineData("https://rewards.example", "wss://live.example/graphql", true)]
    [InlineData("http://localhost:1", "ws://[::1]:1/graphql", true)]
    [InlineData("http://rewards.example", "wss://live.example/graphql", false)]
    [InlineData("https://rewards.example", "ws://127.0.0.1.example/graphql", false)]
    public void The_key_is_sent_in_the_clear_only_to_this_machine(string api, string websocket, bool isSent)
    {
        using var portal = BarePortal.Launch();
        portal.Api.endpoints = new Dictionary<LootwellEnvironment, PortalEndpoints>
        {
            [LootwellEnvironment.Production] = new(api, websocket, ""),
        };

        OpenSession(portal);

        Assert.Equal((isSent, isSent), (portal.Network.SentTo("/init").Any(), portal.Api.IsInitialized));
    }

    private static string Session(string user) =>
        $$$"""{"data": {"lw_uid": "{{{user}}}", "session_token": "token-{{{user}}}"}}""";

    private static void OpenSession(BarePortal portal, string user = "u")
    {
        portal.Network.Answer("/init", Session(user));
        Initialize(portal);
    }

    private static List<string> Initialize(BarePortal portal)
    {
        // The list is returned live: a callback that runs after the return still adds to it, which
        // the test of the late reply relies on.
        List<string> answers = [];
        var user = new UserIdentifier.Builder("ada").Build();
        portal.Api.Initialize("key", LootwellEnvironment.Production, user, _ => answers.Add("session"), answers.Add);
        portal.Step();
        return answers;
    }
}
