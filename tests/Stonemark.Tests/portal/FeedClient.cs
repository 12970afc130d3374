using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Skeinwire;

namespace Stonemark.Tests;

/// <summary>A client of the reward service's realtime feed that does only what a test tells it, with the game's login.</summary>
internal sealed class FeedClient : IDisposable
{
    private readonly ClientWebSocket socket = new() { Options = { CollectHttpResponseDetails = true } };
    private readonly byte[] buffer = new byte[64 * 1024];
    private readonly JsonNode login;
    private readonly string subscription;

    private FeedClient(BarePortal portal)
    {
        login = JsonNode.Parse(portal.Manager.websocket.AwsAppSyncAuth) ?? new JsonObject();
        subscription = portal.Manager.query.Query;
    }

    /// <summary>The status of the handshake's reply.</summary>
    public int Status => (int)socket.HttpStatusCode;

    /// <summary>Connects as the game's session would, from a web page of that origin if one is given.</summary>
    public static FeedClient Open(BarePortal portal, string? origin = null)
    {
        var client = new FeedClient(portal);
        client.socket.Options.AddSubProtocol(Subprotocol.GraphqlWs.GQL_SUBPROTOCOL);
        if (origin is not null)
        {
            client.socket.Options.SetRequestHeader("Origin", origin);
        }

        using var network = new HttpMessageInvoker(portal.Application.Platform.Http, disposeHandler: false);
        try
        {
            client.socket.ConnectAsync(new Uri(portal.Manager.websocket.GetUrl()), network, default).Wait();
        }
        catch (AggregateException refusal) when (refusal.InnerException is WebSocketException)
        {
            // The status tells.
        }

        return client;
    }

    public void Greet() => Send(new JsonObject { ["type"] = GraphQLWebsocket.GQL_CONNECTION_INIT });

    public void Start(string id) => Send(new JsonObject
    {
        ["type"] = Subprotocol.GraphqlWs.GQL_START,
        ["id"] = id,
        ["payload"] = new JsonObject
        {
            ["data"] = GraphQL.CreateQueryPayload(subscription, variables: null).ToJsonString(),
            ["extensions"] = new JsonObject { ["authorization"] = login.DeepClone() },
        },
    });

    /// <summary>The types of the next messages that answer starts, leaving out the greeting's answer and keep-alives.</summary>
    public List<string> Answers(int count)
    {
        var answers = new List<string>();
        while (answers.Count < count && Receive() is { } message)
        {
            if ($"{message["type"]}" is not (GraphQLWebsocket.GQL_CONNECTION_ACK or GraphQLWebsocket.GQL_CONNECTION_KEEP_ALIVE))
            {
                answers.Add($"{message["type"]} {message["id"]}");
            }
        }

        return answers;
    }

    /// <summary>Reads until the server ends the connection, and says how many messages came before that.</summary>
    public Task<int> ReadToEnd() => Task.Run(() =>
    {
        var count = 0;
        while (Receive() is not null)
        {
            count++;
        }

        return count;
    });

    public void Dispose() => socket.Dispose();

    private void Send(JsonObject message) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(message.ToJsonString()), WebSocketMessageType.Text, true, default).Wait();

    /// <summary>Nothing once the connection has ended.</summary>
    private JsonNode? Receive()
    {
        try
        {
            var length = 0;
            WebSocketReceiveResult read;
            do
            {
                read = socket.ReceiveAsync(new ArraySegment<byte>(buffer, length, buffer.Length - length), default).Result;
                length += read.Count;
            }
            while (!read.EndOfMessage && read.MessageType != WebSocketMessageType.Close);

            return read.MessageType == WebSocketMessageType.Close ? null : JsonNode.Parse(buffer.AsSpan(0, length));
        }
        catch (AggregateException ended) when (ended.InnerException is WebSocketException or OperationCanceledException)
        {
            return null;
        }
    }
}
