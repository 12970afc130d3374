/*
 * Keeps one session with the reward service and sends its calls through ApiRequestManager.
 * Initialize must succeed first: it picks the endpoints and stores the session, whose token and
 * user id later calls use. Without a session, Call fails at once and sends nothing. Replies pass
 * through Read, which separates a refusal, a usable reply and malformed text, while transport
 * errors are sorted by status in OnReply. Outcomes reach the caller through callbacks, not return
 * values.
 */
namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>The REST client of the reward service: one session, and the six calls.</summary>
public sealed class LootwellApi : Component
{
    private const string UnsafeEndpointsError = "The reward service's addresses must be https and wss, unless they are loopback";
    private const string NoSessionError = "There is no session with the reward service";
    private const string MalformedError = "The reward service's reply is malformed";
    private const string RefusedError = "The reward service refused the request";

    public required ApiRequestManager requestManager;
    public required IReadOnlyDictionary<LootwellEnvironment, PortalEndpoints> endpoints;

    private PortalEndpoints selected = new("", "", "");
    /// <summary>
    /// Null until a reply is accepted, and null again from the start of each Initialize.
    /// </summary>
    private InitResponseData? session;
    private int latestInitialization;

    public bool IsInitialized => session is not null;

    public string? LwUserId => session?.lw_uid;

    public string? SessionToken => session?.session_token;

    public string WebSocket => selected.Websocket;

    public string AwsHost => selected.WebsocketHost;

    /// <summary>Opens a new session. A call that a later one overtakes is never answered.</summary>
    public void Initialize(
        string apiKey,
        LootwellEnvironment environment,
        UserIdentifier identifiers,
        Action<InitResponse>? onSuccess,
        Action<string>? onFailure)
    {
        // An environment missing from the table keeps the endpoints selected before. The old
        // session is cleared before anything is sent, so its token is not used with the new
        // addresses.
        selected = endpoints.GetValueOrDefault(environment, selected);
        session = null;
        // Counted before the address check, so a call that fails there still silences earlier ones
        // in flight. With two calls numbered 1 and 2, the reply to 1 finds the latest at 2 and is
        // dropped.
        var initialization = ++latestInitialization;
        if (!selected.AreSafe())
        {
            onFailure?.Invoke(UnsafeEndpointsError);
            return;
        }

        var request = new InitRequest { api_key = apiKey, identities = identifiers.ToJsonString() };
        requestManager.Post(
            selected.Api + "/init",
            WireJson.Write(request),
            headers: null,
            UnlessOvertaken(text => Read<InitResponse>(text, reply => OpenSession(reply, onSuccess, onFailure), onFailure, onFailure)),
            UnlessOvertaken(onFailure));

        Action<string> UnlessOvertaken(Action<string>? callback) => text =>
        {
            if (initialization == latestInitialization)
            {
                callback?.Invoke(text);
            }
        };
    }

    public void GetCatalogues(Action<CatalogueResponse>? onSuccess, Action<string>? onFailure) =>
        Call("/catalogue/portal", body: null, onSuccess, onFailure);

    public void GetQuests(Action<QuestResponse>? onSuccess, Action<string>? onFailure) =>
        Call("/getQuests", user => new QuestRequest { lw_uid = user }, onSuccess, onFailure);

    public void StartQuest(Quest quest, Action<CollectResponse, Quest>? onSuccess, Action<string, Quest>? onFailure) =>
        Call("/startQuest", user => new StartRequest { lwUid = user, questId = quest.questId }, quest, onSuccess, onFailure);

    public void CancelQuest(Quest quest, Action<CollectResponse, Quest>? onSuccess, Action<string, Quest>? onFailure) =>
        Call("/cancel", user => new CancelRequest { lwUid = user, questId = quest.questId }, quest, onSuccess, onFailure);

    /// <summary>
    /// Naming onUnanswered selects the longer overload; without it this method would call itself.
    /// </summary>
    public void CollectReward(Quest quest, Action<CollectResponse, Quest>? onSuccess, Action<string, Quest>? onFailure) =>
        CollectReward(quest, onSuccess, onFailure, onUnanswered: null);

    /// <param name="onUnanswered">
    /// Told of an outcome that leaves open whether the service carried the claim out: no reply in time, a server's error, or
    /// a reply that is not what the service sends. Without it, such an outcome is a failure.
    /// </param>
    public void CollectReward(
        Quest quest,
        Action<CollectResponse, Quest>? onSuccess,
        Action<string, Quest>? onFailure,
        Action<string, Quest>? onUnanswered) => Call(
        "/rewardCollected",
        id => new CollectRequest { lw_uid = id, quest_id = quest.questId },
        quest,
        onSuccess,
        onFailure,
        onUnanswered);

    /// <summary>A client error: the service looked at the request, and did not carry it out.</summary>
    private static bool IsTurnedDown(int status) => status is >= 400 and < 500;

    /// <summary>
    /// The text is parsed first as a Verdict, because a refusal may lack TReply's data and must not
    /// pass for a success. For example, success false with the message "No stock" gives onFailure
    /// that message, while text that cannot be read as TReply reaches onMalformed.
    /// </summary>
    private static void Read<TReply>(
        string text, Action<TReply>? onSuccess, Action<string>? onFailure, Action<string>? onMalformed)
        where TReply : class
    {
        if (WireJson.Read<Verdict>(text) is { success: false } refusal)
        {
            onFailure?.Invoke(refusal.message.Length > 0 ? refusal.message : RefusedError);
        }
        else if (WireJson.Read<TReply>(text) is { } reply)
        {
            onSuccess?.Invoke(reply);
        }
        else
        {
            onMalformed?.Invoke(MalformedError);
        }
    }

    /// <summary>
    /// A reply caught by the check leaves session null, as Initialize set it. The session is stored
    /// before onSuccess runs, so that callback can already make calls.
    /// </summary>
    private void OpenSession(InitResponse reply, Action<InitResponse>? onSuccess, Action<string>? onFailure)
    {
        if (reply.data is { session_token: "" } or { lw_uid: "" })
        {
            onFailure?.Invoke(MalformedError);
            return;
        }

        session = reply.data;
        onSuccess?.Invoke(reply);
        Log.Info($"lwUserId: {reply.data.lw_uid}");
    }

    /// <summary>
    /// Binds the quest to each callback. A null onUnanswered is passed on as null, since a lambda
    /// around it would count as present and defeat the fallback to onFailure in OnReply.
    /// </summary>
    private void Call(
        string path,
        Func<string, object> body,
        Quest quest,
        Action<CollectResponse, Quest>? onSuccess,
        Action<string, Quest>? onFailure,
        Action<string, Quest>? onUnanswered = null) => Call<CollectResponse>(
        path,
        body,
        reply => onSuccess?.Invoke(reply, quest),
        error => onFailure?.Invoke(error, quest),
        onUnanswered is null ? null : error => onUnanswered(error, quest));

    /// <param name="body">Makes the record to post from the portal user id. Without it the call is a GET.</param>
    private void Call<TReply>(
        string path,
        Func<string, object>? body,
        Action<TReply>? onSuccess,
        Action<string>? onFailure,
        Action<string>? onUnanswered = null)
        where TReply : class
    {
        if (session is null)
        {
            onFailure?.Invoke(NoSessionError);
            return;
        }

        // The token and user id are read when the call is made, so callers supply a function and
        // not a finished record.
        var headers = new Dictionary<string, string> { ["Authorization"] = session.session_token };
        var (method, text) = body is null
            ? (ApiRequestManager.API_METHOD.GET, "")
            : (ApiRequestManager.API_METHOD.POST, WireJson.Write(body(session.lw_uid)));
        requestManager.Send(method, selected.Api + path, text, headers, OnReply);

        void OnReply(HttpResult result)
        {
            // With onUnanswered given, status 404 goes to onFailure and 503 to onUnanswered, as
            // does a malformed reply. Without it, all three reach onFailure.
            var unanswered = onUnanswered ?? onFailure;
            if (result.Error is not { } error)
            {
                Read(result.Text, onSuccess, onFailure, unanswered);
            }
            else
            {
                (IsTurnedDown(result.Status) ? onFailure : unanswered)?.Invoke(error);
            }
        }
    }

    /// <summary>What any reply says of itself. One that says nothing has succeeded.</summary>
    private sealed class Verdict
    {
        /// <summary>
        /// Stays true when the JSON leaves it out, and an explicit null does not match false in
        /// Read either, so only a stated false is a refusal.
        /// </summary>
        public bool? success = true;
        public string message = "";
    }
}
