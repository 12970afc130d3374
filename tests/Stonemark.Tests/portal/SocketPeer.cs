using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Stonemark.LocalServices;

namespace Stonemark.Tests;

/// <summary>A WebSocket server on a loopback port that says only what a test tells it to.</summary>
internal sealed class SocketPeer : IDisposable
{
    private readonly ConcurrentQueue<JsonNode?> received = new();
    private LoopbackServer server;
    private volatile WebSocket? socket;

    public SocketPeer() => server = Serve(port: 0);

    public string Url => $"ws://127.0.0.1:{server.Port}/graphql";

    public ConcurrentQueue<Handshake> Handshakes { get; } = new();

    public bool HasClient => socket is not null;

    /// <summary>Plays on until the client's next message has come.</summary>
    public JsonNode Next(Driver game)
    {
        JsonNode? message = null;
        game.Await(() => received.TryDequeue(out message));
        return message ?? new JsonObject();
    }

    /// <summary>Answers the client's greeting, and returns the start message that follows.</summary>
    public JsonNode Acknowledge(Driver game)
    {
        Assert.Equal("connection_init", $"{Next(game)["type"]}");
        Send("""{"type": "connection_ack"}""");
        return Next(game);
    }

    public void Send(string message, int bytesPerFrame = int.MaxValue)
    {
        var frames = Encoding.UTF8.GetBytes(message).Chunk(bytesPerFrame).ToList();
        foreach (var frame in frames)
        {
            socket?.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: frame == frames[^1], default).Wait();
        }
    }

    /// <summary>Sends the start of a message that never ends, to a client that may hang up before the send is done.</summary>
    public void SendUnfinished(int bytes)
    {
        var start = Encoding.ASCII.GetBytes(new string('y', bytes));
        var sending = socket?.SendAsync(start, WebSocketMessageType.Text, endOfMessage: false, default);
        sending?.ContinueWith(send => send.Exception, TaskScheduler.Default);
    }

    /// <summary>Closes as a server does that has been idle too long, or is going down for a restart.</summary>
    public void SayGoodbye() => socket?.CloseOutputAsync(WebSocketCloseStatus.EndpointUnavailable, "Going away", default).Wait();

    public void Restart()
    {
        server.Dispose();
        server = Serve(server.Port);
    }

    public void Dispose() => server.Dispose();

    private LoopbackServer Serve(int port)
    {
        var site = new LocalSite();
        site.MapGet("/graphql", Listen);
        var started = new LoopbackServer(port);
        started.Start(site, _ => { });
        return started;
    }

    private async Task Listen(HttpContext context)
    {
        var subprotocol = context.WebSockets.WebSocketRequestedProtocols.Single();
        Handshakes.Enqueue(new Handshake(subprotocol, $"{context.Request.QueryString}", $"{context.Request.Headers["X-Extra"]}"));
        using var accepted = socket = await context.WebSockets.AcceptWebSocketAsync(subprotocol);
        try
        {
            var buffer = new byte[8192];
            while (await accepted.ReceiveAsync(buffer, context.RequestAborted) is { MessageType: WebSocketMessageType.Text } read)
            {
                received.Enqueue(JsonNode.Parse(buffer.AsSpan(0, read.Count)));
            }
        }
        finally
        {
            Interlocked.CompareExchange(ref socket, null, accepted);
        }
    }
}

internal sealed record Handshake(string Subprotocol, string Query, string ExtraHeader);
