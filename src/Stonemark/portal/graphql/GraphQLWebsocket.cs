using System.Text;
using System.Text.Json.Nodes;

namespace Skeinwire;

/// <summary>GraphQL over a WebSocket that is kept open: after every reconnection the running queries are started again.</summary>
/// <remarks>The handlers run on the transport's threads, and only <see cref="WebsocketEvent"/> on the main thread.</remarks>
public class GraphQLWebsocket : GraphQL
{
    public const string GQL_CONNECTION_INIT = "connection_init";
    public const string GQL_CONNECTION_ACK = "connection_ack";
    public const string GQL_CONNECTION_ERROR = "connection_error";
    public const string GQL_CONNECTION_KEEP_ALIVE = "ka";
    public const string GQL_CONNECTION_TERMINATE = "connection_terminate";
    public const string GQL_COMPLETE = "complete";
    public const string GQL_INIT = "init";
    public const string GQL_INIT_SUCCESS = "init_success";
    public const string GQL_ERROR = "error";
    public const string GQL_PING = "ping";
    public const string GQL_PONG = "pong";

    /// <summary>When not set, the nearest on this object or above it.</summary>
    public GraphQLThread? MainThread;

    public string Url = "ws://localhost:4000/graphql";
    public float ReconnectDelaySeconds = 5;
    public WsProtocolVersion SubprotocolVersion;

    /// <summary>JSON text for the payload of the first message, if any.</summary>
    public string AdditionalConnectPayload = "";

    /// <summary>Sends the login in the address and in every start message.</summary>
    public bool AwsAppSync;

    /// <summary>The login as JSON text. It holds the session token, and is never logged.</summary>
    public string AwsAppSyncAuth = "";

    /// <summary>Whether the connection is wanted.</summary>
    public volatile bool Connect = true;

    private readonly OrderedDictionary<string, Query> activeQueries = [];
    private readonly Lock gate = new();
    private IWebSocket? ws;
    private volatile bool connectExecuted;
    private volatile bool connected;
    private volatile bool connectionAcknowledged;
    private volatile bool connectionError;
    private volatile bool connectionTerminated;
    private float reconnectCountDown;
    private int incomingMessagesCounter;
    private float incomingMessagesPeriod;

    public delegate void Event(GraphQLWebsocket socket, EventType type, string text);

    /// <summary>Raised when the server has acknowledged the connection.</summary>
    public event Action? OpenEvent;

    public event Action? CloseEvent;

    public event Event? WebsocketEvent;

    public enum EventType
    {
        Open,
        Close,
        Message,
    }

    public enum WsProtocolVersion
    {
        GraphqlWs,
        GraphqlTransportWs,
    }

    public bool Connected => connected;

    public bool ConnectionAcknowledged => connectionAcknowledged;

    public bool ConnectionError => connectionError;

    public bool ConnectionTerminated => connectionTerminated;

    public float ReconnectCountDown
    {
        get => Volatile.Read(ref reconnectCountDown);
        private set => Volatile.Write(ref reconnectCountDown, value);
    }

    public string KeepAliveTime { get; private set; } = "";

    public int ActiveQueries { get; private set; }

    public int IncomingMessagesPerSecond { get; private set; }

    private Subprotocol Words =>
        SubprotocolVersion == WsProtocolVersion.GraphqlWs ? Subprotocol.GraphqlWs : Subprotocol.GraphqlTransportWs;

    /// <summary>Sets the address and the login for the next connection; a running one keeps its own.</summary>
    public void Init(string url, string awsHost, string sessionToken)
    {
        Url = url;
        var (host, authorization) = (JsonValue.Create(awsHost), JsonValue.Create($"Bearer {sessionToken}"));
        AwsAppSyncAuth = $$"""{ "host": {{host.Compact()}}, "Authorization": {{authorization.Compact()}} }""";
    }

    /// <summary>The address with the login in it, which is never logged. "e30=" is an empty object in Base64.</summary>
    public string GetUrl() =>
        AwsAppSync ? $"{Url}?header={Convert.ToBase64String(Encoding.UTF8.GetBytes(AwsAppSyncAuth))}&payload=e30=" : Url;

    public override bool IsReady() => connectionAcknowledged;

    public void Open()
    {
        connectionError = connectionTerminated = false;
        Connect = true;
        connectExecuted = ws is not null;
        ws?.Init(GetUrl(), Headers, Words.GQL_SUBPROTOCOL);
        ws?.Open();
    }

    /// <summary>Ends the connection, an attempt to make it, or the wait for the next attempt.</summary>
    public void Close()
    {
        // In this order, or a frame could see a connection that is wanted and not yet opened.
        Connect = false;
        connectExecuted = false;
        ReconnectCountDown = 0;
        ws?.Close();
    }

    public override Task<bool>? StartQuery(string id, JsonNode payload, Action<Message> callback)
    {
        if (!connected)
        {
            LogException(new InvalidOperationException("Not connected!"));
            return Task.FromResult(false);
        }

        var request = new JsonObject { ["type"] = Words.GQL_START, ["id"] = id, ["payload"] = Wrap(payload) }.Indented();
        ChangeQueries(queries => queries.TryAdd(id, new Query(request, message => QueryCallback(id, message, callback))));
        return ws?.WriteAsync(request);
    }

    public override Task<bool>? StopQuery(string id)
    {
        ChangeQueries(queries => queries.Remove(id));
        return Send(new JsonObject { ["type"] = Words.GQL_STOP, ["id"] = id });
    }

    protected virtual IWebSocket GetWebsocket() => new WebsocketPlatform();

    protected override void OnStarted()
    {
        MainThread ??= GraphQLThread.FindFor(this);
        ws = GetWebsocket();
        ws.MessageEvent += HandleIncomingMessage;
        ws.MessageWrite += HandleOutgoingMessage;
        ws.OpenEvent += HandleOpen;
        ws.CloseEvent += HandleClose;
    }

    protected override void OnFrame()
    {
        var isExecuted = connectExecuted;
        if (Connect && (!isExecuted || CountDownToReconnect()))
        {
            Open();
        }
        else if (!Connect && isExecuted)
        {
            Close();
        }

        if (incomingMessagesPeriod > 1)
        {
            IncomingMessagesPerSecond = (int)(Interlocked.Exchange(ref incomingMessagesCounter, 0) / incomingMessagesPeriod);
            incomingMessagesPeriod = 0;
        }

        incomingMessagesPeriod += Time.DeltaTime;
    }

    protected override void OnDestroyed()
    {
        Close();
        ws?.Dispose();
    }

    /// <summary>True in the frame in which the delay runs out, unless a worker changed it meanwhile.</summary>
    private bool CountDownToReconnect()
    {
        var before = ReconnectCountDown;
        var after = Math.Max(0, before - Time.DeltaTime);
        return before > 0 && Interlocked.CompareExchange(ref reconnectCountDown, after, before) == before && after == 0;
    }

    private JsonNode Wrap(JsonNode payload) => AwsAppSync
        ? new JsonObject
        {
            ["data"] = payload.Indented(),
            ["extensions"] = new JsonObject { ["authorization"] = JsonText.ReadObject(AwsAppSyncAuth) },
        }
        : payload.DeepClone();

    private void HandleOpen()
    {
        connectionError = connectionAcknowledged = false;
        connected = true;
        ReconnectCountDown = 0;
        Report(EventType.Open);

        var greeting = new JsonObject { ["type"] = GQL_CONNECTION_INIT };
        if (AdditionalConnectPayload.Length > 0)
        {
            greeting["payload"] = JsonNode.Parse(AdditionalConnectPayload);
        }

        Send(greeting);
    }

    private void HandleClose()
    {
        connectionAcknowledged = connected = connectionError = false;
        if (Connect)
        {
            ReconnectCountDown = ReconnectDelaySeconds;
        }

        CloseEvent?.Invoke();
        Report(EventType.Close);
    }

    private void HandleOutgoingMessage(string text)
    {
        if (LogMessages)
        {
            var message = JsonText.ReadObject(text);
            (message["payload"] as JsonObject)?.Remove("extensions");
            LogMessage('<', message.Indented());
        }
    }

    private void HandleIncomingMessage(string text)
    {
        Interlocked.Increment(ref incomingMessagesCounter);
        if (LogMessages)
        {
            LogMessage('>', text);
        }

        Attempt(() => Route(JsonText.ReadObject(text)));
    }

    private void Route(JsonObject message)
    {
        if (!message.TryGetPropertyValue("type", out var type))
        {
            return;
        }

        switch (type.Text())
        {
            case GQL_CONNECTION_ACK:
                // Before anyone sees the connection ready: a query started then would be sent twice, which servers refuse.
                RestartQueries();
                connectionAcknowledged = true;
                OpenEvent?.Invoke();
                break;
            case GQL_CONNECTION_ERROR:
                connectionError = true;
                connectionAcknowledged = false;
                Close();
                break;
            case GQL_CONNECTION_TERMINATE:
                connectionTerminated = true;
                Close();
                break;
            case GQL_CONNECTION_KEEP_ALIVE:
                KeepAliveTime = TimeNow;
                break;
            case GQL_PING when SubprotocolVersion == WsProtocolVersion.GraphqlTransportWs:
                Send(new JsonObject { ["type"] = GQL_PONG });
                return;
            default:
                FindQuery(message["id"].Text())?.Action(message);
                return;
        }

        Report(EventType.Message, type.Text());
    }

    private void QueryCallback(string id, JsonObject message, Action<Message> callback)
    {
        var type = message["type"].Text();
        if (type == Words.GQL_DATA)
        {
            Deliver(() => callback(new Message(id, MessageType.GQL_DATA, message["payload"])));
        }
        else if (type == GQL_COMPLETE)
        {
            ChangeQueries(queries => queries.Remove(id));
            Deliver(() => callback(new Message(id, MessageType.GQL_COMPLETE, value: null)));
        }
        else
        {
            Log.Info($"Unhandled message of type {type}: {message.Compact()}");
        }
    }

    private void RestartQueries()
    {
        lock (gate)
        {
            foreach (var query in activeQueries.Values)
            {
                ws?.WriteAsync(query.Request);
            }
        }
    }

    private Query? FindQuery(string id)
    {
        lock (gate)
        {
            return activeQueries.GetValueOrDefault(id);
        }
    }

    private void ChangeQueries(Action<OrderedDictionary<string, Query>> change)
    {
        lock (gate)
        {
            change(activeQueries);
            ActiveQueries = activeQueries.Count;
        }
    }

    private Task<bool>? Send(JsonObject message) => ws?.WriteAsync(message.Indented());

    private void Report(EventType type, string text = "") => MainThread?.Invoke(() => WebsocketEvent?.Invoke(this, type, text));

    /// <summary>A running query: the message that starts it, and what takes the messages that carry its id.</summary>
    private sealed record Query(string Request, Action<JsonObject> Action);
}

/// <summary>The transport for a build that runs in a browser. Everywhere else it is the ordinary one.</summary>
public sealed class GraphQLWebsocketWebGL : GraphQLWebsocket;
