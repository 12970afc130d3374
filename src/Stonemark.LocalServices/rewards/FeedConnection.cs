/*
 * Carries one WebSocket connection from greeting to disconnect. Run starts a writing loop and a
 * reading loop side by side: ReadAll assembles client messages and passes them to Answer, which
 * greets, starts or stops subscriptions. Everything sent goes through Send into the outbox, which
 * WriteAll alone empties, because a WebSocket allows one send at a time while the timer, the
 * reader and the quest feed all produce messages. When reading ends, Run ends the subscriptions,
 * closes the outbox and waits for the writer.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Threading.Channels;
using Skeinwire;
using Stonemark.LootwellPortal.Scripts.Api;

namespace Stonemark.LocalServices;

/// <summary>The server's side of one realtime connection, in either subprotocol.</summary>
internal sealed class FeedConnection(WebSocket socket, Subprotocol words, QuestFeed feed)
{
    /// <summary>The game holds one subscription on a connection. Each costs every update once more.</summary>
    internal const int MaxSubscriptions = 8;

    /// <summary>Messages that wait for a client that reads slowly. One this far behind reads nothing, and is dropped.</summary>
    internal const int MaxOutboxMessages = 64;

    private const int MaxMessageBytes = 16 * 1024;

    private static readonly TimeSpan KeepAliveInterval = TimeSpan.FromMinutes(1);
    /// <summary>
    /// Captures the user id from the query text: subscribe(lwuid: "abc") gives abc. An id passed as
    /// a GraphQL variable does not match.
    /// </summary>
    private static readonly Regex SubscribedUser = new("""subscribe\s*\(\s*lwuid:\s*"([^"]*)"\s*\)""");

    /// <summary>
    /// A bounded channel in its default mode makes TryWrite return false when full, rather than
    /// discard a message. Send depends on that to notice a slow client.
    /// </summary>
    private readonly Channel<object> outbox =
        Channel.CreateBounded<object>(new BoundedChannelOptions(MaxOutboxMessages) { SingleReader = true });
    /// <summary>
    /// Maps a subscription's id to the action that ends it. Only the reading loop, and Run after
    /// that loop, touch it, so it needs no lock.
    /// </summary>
    private readonly Dictionary<string, Action> subscriptionEnds = [];

    private bool IsOlderProtocol => words == Subprotocol.GraphqlWs;

    /// <summary>Ends when the client or the server goes away.</summary>
    public async Task Run(CancellationToken aborted)
    {
        var keepAlive = new { type = IsOlderProtocol ? GraphQLWebsocket.GQL_CONNECTION_KEEP_ALIVE : GraphQLWebsocket.GQL_PING };
        // Created without a due time, the timer stays silent until the greeting starts it.
        await using var timer = new Timer(_ => Send(keepAlive));
        var writing = UntilDisconnected(WriteAll(aborted));
        await UntilDisconnected(ReadAll(onGreeted: () => timer.Change(TimeSpan.Zero, KeepAliveInterval), aborted));

        // Without this the feed would keep pushing to a connection that is gone. It comes before
        // the outbox is completed, because a Send after that fails and aborts the socket.
        foreach (var end in subscriptionEnds.Values)
        {
            end();
        }

        outbox.Writer.Complete();
        await writing;
    }

    private static async Task UntilDisconnected(Task traffic)
    {
        try
        {
            await traffic;
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException)
        {
            // Clients leave without a goodbye.
        }
    }

    private void Send(object message)
    {
        // The service runs in the game, whose memory a client that never reads would otherwise take.
        if (!outbox.Writer.TryWrite(message))
        {
            socket.Abort();
        }
    }

    private async Task WriteAll(CancellationToken aborted)
    {
        await foreach (var message in outbox.Reader.ReadAllAsync(aborted))
        {
            var line = JsonSerializer.SerializeToUtf8Bytes(message);
            await socket.SendAsync(line, WebSocketMessageType.Text, endOfMessage: true, aborted);
        }
    }

    private async Task ReadAll(Action onGreeted, CancellationToken aborted)
    {
        var buffer = new byte[MaxMessageBytes];
        // Fragments of a message collect in the buffer until its end arrives. A message of exactly
        // 16,384 bytes is still answered and resets length to 0; with one byte more the buffer
        // fills before the end, the loop stops and the connection closes.
        for (var length = 0; length < buffer.Length;)
        {
            var read = await socket.ReceiveAsync(buffer.AsMemory(length), aborted);
            if (read.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            length += read.Count;
            if (read.EndOfMessage)
            {
                var text = Encoding.UTF8.GetString(buffer, 0, length);
                // Text that reads as null becomes a blank message, so Answer needs no null check.
                Answer(WireJson.Read<ClientMessage>(text) ?? new ClientMessage(), onGreeted);
                length = 0;
            }
        }
    }

    private void Answer(ClientMessage message, Action onGreeted)
    {
        if (message.type == GraphQLWebsocket.GQL_CONNECTION_INIT)
        {
            // Queued before the timer starts, so the acknowledgement goes out ahead of the first
            // keep-alive.
            Send(new { type = GraphQLWebsocket.GQL_CONNECTION_ACK });
            onGreeted();
        }
        else if (message.type == words.GQL_START)
        {
            // An id that is started again replaces its subscription. Overwriting the entry alone
            // would lose the old end action and leave the old one pushing; stopping first also
            // frees its place before the limit is checked.
            Stop(message.id);
            Start(message.id, message.payload);
        }
        else if (message.type == words.GQL_STOP)
        {
            Stop(message.id);
        }
    }

    private void Start(string id, StartPayload payload)
    {
        // A query that names nobody yields an empty string and a malformed login yields null.
        // These differ, so the pair is refused.
        var named = SubscribedUser.Match(WireJson.Read<Operation>(payload.data)?.query ?? "").Groups[1].Value;
        if (feed.FindUser(payload.extensions.authorization) != named)
        {
            Refuse(id, "The login is not that of the user named");
            return;
        }

        if (subscriptionEnds.Count == MaxSubscriptions)
        {
            Refuse(id, "This connection holds as many subscriptions as it may");
            return;
        }

        // Publishing calls this on the thread that changed the quest, with the locks of ledger and
        // feed held. Send only queues and never waits, which keeps that short.
        subscriptionEnds[id] = feed.Subscribe(named, update =>
        {
            var subscribe = new { data = WireJson.Write(update), lwuid = named };
            Send(new { type = words.GQL_DATA, id, payload = new { data = new { subscribe } } });
        });
        if (IsOlderProtocol)
        {
            Send(new { type = "start_ack", id });
        }
    }

    private void Refuse(string id, string reason)
    {
        // The older protocol wraps the list in an object with an errors member; the newer one
        // takes the bare list as its payload. The cast to object gives both shapes one type.
        var errors = new[] { new { message = reason } };
        Send(new { type = GraphQLWebsocket.GQL_ERROR, id, payload = IsOlderProtocol ? new { errors } : (object)errors });
    }

    private void Stop(string id)
    {
        // An unknown id is ignored. Removing the entry also keeps Run from ending the same
        // subscription twice.
        if (subscriptionEnds.Remove(id, out var end))
        {
            end();
        }
    }

    private sealed class ClientMessage
    {
        public string type = "";
        public string id = "";
        public StartPayload payload = new();
    }

    private sealed class StartPayload
    {
        /// <summary>An <see cref="Operation"/> as JSON text.</summary>
        public string data = "";
        public Extensions extensions = new();
    }

    private sealed class Extensions
    {
        public RealtimeLogin authorization = new();
    }

    private sealed class Operation
    {
        public string query = "";
    }
}
