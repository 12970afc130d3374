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
        selected = endpoints.GetValueOrDefault(environment, selected);
        session = null;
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
            UnlessOvertaken(text => Read<InitResponse>(text, reply => OpenSession(reply, onSuccess, onFailure), onFailure)),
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

    public void CollectReward(Quest quest, Action<CollectResponse, Quest>? onSuccess, Action<string, Quest>? onFailure) =>
        Call("/rewardCollected", id => new CollectRequest { lw_uid = id, quest_id = quest.questId }, quest, onSuccess, onFailure);

    private static void Read<TReply>(string text, Action<TReply>? onSuccess, Action<string>? onFailure)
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
            onFailure?.Invoke(MalformedError);
        }
    }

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

    private void Call(
        string path,
        Func<string, object> body,
        Quest quest,
        Action<CollectResponse, Quest>? onSuccess,
        Action<string, Quest>? onFailure) =>
        Call<CollectResponse>(path, body, reply => onSuccess?.Invoke(reply, quest), error => onFailure?.Invoke(error, quest));

    /// <param name="body">Makes the record to post from the portal user id. Without it the call is a GET.</param>
    private void Call<TReply>(string path, Func<string, object>? body, Action<TReply>? onSuccess, Action<string>? onFailure)
        where TReply : class
    {
        if (session is null)
        {
            onFailure?.Invoke(NoSessionError);
            return;
        }

        var headers = new Dictionary<string, string> { ["Authorization"] = session.session_token };
        if (body is null)
        {
            requestManager.Get(selected.Api + path, headers, OnReply, onFailure);
        }
        else
        {
            requestManager.Post(selected.Api + path, WireJson.Write(body(session.lw_uid)), headers, OnReply, onFailure);
        }

        void OnReply(string text) => Read(text, onSuccess, onFailure);
    }

    /// <summary>What any reply says of itself. One that says nothing has succeeded.</summary>
    private sealed class Verdict
    {
        public bool? success = true;
        public string message = "";
    }
}
