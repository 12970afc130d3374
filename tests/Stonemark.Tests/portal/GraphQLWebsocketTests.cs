/*
 * Runs the GraphQLWebsocket client with its real transport against SocketPeer, a server whose
 * messages, restarts and goodbyes the tests control. Typically a test calls peer.Acknowledge,
 * which carries the connection up to the query's start message and returns that message, then
 * sends lines and awaits their effect. The results list gathers the field n of each result that
 * the query hears. Frames advance only through the driver, so anything that the client does in a
 * frame needs an Await, Step or Wait.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skeinwire;
using static Skeinwire.GraphQLWebsocket;

namespace Stonemark.Tests;

public sealed class GraphQLWebsocketTests : IDisposable
{
    /// <summary>
    /// Of three &gt; in a row, one ends a group of three bytes, and its low six bits, 62, become a
    /// + in base64. The handshake check thereby covers a character that a query string can turn
    /// into a space.
    /// </summary>
    private const string Token = "secret>>>token";

    private readonly SocketPeer peer = new();
    /// <summary>
    /// Message logging is on, so that the checks for a leaked login look at a log that really holds
    /// the messages.
    /// </summary>
    private readonly Transport socket = new() { AwsAppSync = true, LogMessages = true, Headers = [new Header("X-Extra", "yes")] };
    private readonly GraphQLQuery query = new() { StartStopQuery = true, QueryId = "q" };
    private readonly List<string> results = [];
    private readonly Driver game;

    public GraphQLWebsocketTests()
    {
        socket.Init(peer.Url, "live.example", Token);
        // The quote in the id must arrive escaped inside the subscription's text.
        query.Init("a\"da");
        query.ResultEvent += result => results.Add($"{result.Data?["n"]}");
        game = Driver.ForScene(() => [new SceneObject("Realtime").With(new GraphQLThread(), socket, query)]);
    }

    /// <summary>
    /// The game goes first, while its server still exists, and the peer is disposed even if that
    /// throws.
    /// </summary>
    public void Dispose()
    {
        using (peer)
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(WsProtocolVersion.GraphqlWs, "graphql-ws", "start", "data", "stop")]
    [InlineData(WsProtocolVersion.GraphqlTransportWs, "graphql-transport-ws", "subscribe", "next", "complete")]
    public void A_subscription_logs_in_runs_and_stops(
        WsProtocolVersion version, string name, string start, string data, string stop)
    {
        // Serves twice: its exact bytes, spaces included, make the base64 header, while the start
        // message's authorization only has to be equal as JSON.
        const string Login = $$"""{ "host": "live.example", "Authorization": "Bearer {{Token}}" }""";
        var base64 = Convert.ToBase64String(Encoding.UTF8.GetBytes(Login));
        // Has to be set before the connection is made, because the handshake already names the
        // subprotocol.
        socket.SubprotocolVersion = version;

        var started = peer.Acknowledge(game);
        peer.Send(Result(1, type: data));
        peer.Send(Result(2, type: data));
        game.Await(() => results.Count == 2);
        // Clearing the flag is what makes the query send its stop message, the next thing the peer
        // reads.
        query.StartStopQuery = false;
        var stopped = peer.Next(game);

        Assert.Equal(new Handshake(name, $"?header={base64}&payload=e30=", "yes"), Assert.Single(peer.Handshakes));
        Assert.Equal($"{start} q, {stop} q", $"{started["type"]} {started["id"]}, {stopped["type"]} {stopped["id"]}");
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Login), started["payload"]?["extensions"]?["authorization"]));
        Assert.Equal(
            "subscription MySubscription {\n  subscribe(lwuid: \"a\\\"da\") {\n    data\n    lwuid\n  }\n}",
            $"{JsonNode.Parse($"{started["payload"]?["data"]}")?["query"]}");
        Assert.Equal(["1", "2"], results);
        Assert.Contains(game.Host.Recorded.Log, entry => entry.Message.Contains("MySubscription"));
        Assert.DoesNotContain(
            game.Host.Recorded.Log, entry => entry.Message.Contains("secret") || entry.Message.Contains(base64));
    }

    [Fact]
    public void A_ping_is_answered()
    {
        socket.SubprotocolVersion = WsProtocolVersion.GraphqlTransportWs;
        peer.Acknowledge(game);

        peer.Send("""{"type": "ping"}""");

        Assert.Equal("pong", $"{peer.Next(game)["type"]}");
    }

    [Fact]
    public void Messages_are_understood_across_frames_several_in_one_and_pretty_printed()
    {
        // The rune takes three bytes in UTF-8, so frames of 7 bytes cut characters apart, and text
        // can be decoded only across frame borders.
        var runes = new string('ᚱ', 1000);
        peer.Acknowledge(game);

        peer.Send(Result(runes), bytesPerFrame: 7);
        peer.Send(Result(runes));
        // A byte order mark and both kinds of line ending surround two results in one message.
        peer.Send($"\uFEFF{Result(1)}\r\n{Result(2)}\n");
        // Here line breaks fall inside an object, so a break alone must not be taken for the end
        // of a message.
        peer.Send(Result(3).Replace("{", "{\r\n  ").Replace("}", "\n}\n"), bytesPerFrame: 7);
        game.Await(() => results.Count == 5);

        Assert.Equal([runes, runes, "1", "2", "3"], results);
    }

    [Fact]
    public void A_message_beyond_the_bound_is_refused_before_it_is_whole_and_the_client_connects_again()
    {
        // Result("") is the envelope around n, and all of it is ASCII, so characters equal bytes
        // and the whole message is exactly MaxMessageBytes long, the largest that is accepted.
        var largest = new string('x', WebsocketPlatform.MaxMessageBytes - Result("").Length);
        var first = peer.Acknowledge(game);
        peer.Send(Result(largest));
        game.Await(() => results.Count == 1);

        // One byte over the bound, and the message never ends, so the refusal has to come from
        // counting what has arrived.
        peer.SendUnfinished(WebsocketPlatform.MaxMessageBytes + 1);
        game.Await(() => socket.ReconnectCountDown > 0);
        var second = peer.Acknowledge(game);
        peer.Send(Result(1));
        game.Await(() => results.Count == 2);

        Assert.Equal([largest, "1"], results);
        Assert.True(JsonNode.DeepEquals(first, second));
        Assert.Single(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Warning);
        Assert.DoesNotContain(game.Host.Recorded.Log, entry => entry.Message.Contains("yyyy"));
    }

    /// <summary>
    /// The first three lines raise a JsonException; the other three, without a type, for another
    /// query or without a payload, are passed over quietly. The good result sent after the line
    /// must arrive in either case.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "da""", true)]
    [InlineData("[1]", true)]
    [InlineData("""{"type": "data", "id": "q", "payload": 5}""", true)]
    [InlineData("""{"id": "q", "payload": {"data": {"n": 0}}}""", false)]
    [InlineData("""{"type": "data", "id": "other", "payload": {"data": {"n": 0}}}""", false)]
    [InlineData("""{"type": "error", "id": "q"}""", false)]
    public void A_bad_line_harms_nothing(string line, bool isLogged)
    {
        peer.Acknowledge(game);

        peer.Send(line);
        peer.Send(Result(1));

        if (isLogged)
        {
            // The exception surfaces in a frame and breaks off this Await, which is why the wait
            // is repeated below.
            game.Expect<JsonException>(() => game.Await(() => results.Count > 0));
        }

        game.Await(() => results.Count > 0);
        Assert.Equal(["1"], results);
    }

    [Fact]
    public void A_completed_query_hears_no_more()
    {
        peer.Acknowledge(game);

        // The order matters: once the last line has set KeepAliveTime, the result before it has
        // been read too. The extra Step gives a late delivery the chance to show.
        peer.Send($$"""{"type": "complete", "id": "q"}{{'\n'}}{{Result(1)}}{{'\n'}}{"type": "ka"}""");
        game.Await(() => socket.KeepAliveTime.Length > 0).Step();

        Assert.Equal((0, 0), (socket.ActiveQueries, results.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_restart_or_a_goodbye_it_waits_reconnects_and_subscribes_again(bool restart)
    {
        var first = peer.Acknowledge(game);
        // Changes the token while connected. It takes effect at the next handshake, whose query
        // carries the login, hence the two different queries at the end.
        socket.Init(peer.Url, "live.example", "newer");

        if (restart)
        {
            Lose(peer.Restart);
        }
        else
        {
            // A server that closes in good order has failed at nothing.
            peer.SayGoodbye();
            game.Await(() => socket.ReconnectCountDown > 0);
            var status = nameof(WebSocketCloseStatus.EndpointUnavailable);
            Assert.Contains(game.Host.Recorded.Log, entry => entry.Level == LogLevel.Info && entry.Message.Contains(status));
        }

        // The wait before reconnecting lasts about 5 seconds, so about 0.5 should be left after
        // 4.5. The single receiver entry shows that the close was announced once.
        game.Wait(seconds: 4.5);
        Assert.Single(socket.Threads, thread => thread.Name == "WebSocket receiver");
        Assert.InRange(socket.ReconnectCountDown, 0.4, 0.6);
        var second = peer.Acknowledge(game);
        peer.Send(Result(1));
        game.Await(() => results.Count == 1);

        Assert.True(JsonNode.DeepEquals(first, second));
        Assert.Equal(2, peer.Handshakes.DistinctBy(handshake => handshake.Query).Count());
    }

    [Theory]
    [InlineData("connection_error")]
    [InlineData("connection_terminate")]
    [InlineData(null)]
    public void A_refusal_or_a_close_during_the_wait_is_final(string? refusal)
    {
        peer.Acknowledge(game);

        if (refusal is null)
        {
            Lose(peer.Restart);
            socket.Close();
        }
        else
        {
            peer.Send($$"""{"type": "{{refusal}}"}""");
        }

        // Ten seconds are twice the usual wait before reconnecting, so an attempt that was still
        // pending would have been made by now.
        game.Await(() => !socket.Connected && !peer.HasClient).Wait(seconds: 10);
        Assert.False(socket.Connect);
    }

    [Fact]
    public void No_thread_or_socket_outlives_the_quit()
    {
        peer.Acknowledge(game);

        game.Quit();

        // One thread that sends and one that announces the close, both ended by the time Quit
        // returns.
        Assert.Equal([false, false], socket.Threads.Distinct().Select(thread => thread.IsAlive));
        game.Await(() => !peer.HasClient);
    }

    [Fact]
    public void A_handshake_that_is_never_answered_holds_up_neither_frames_nor_the_quit()
    {
        // The system completes the TCP connection for a listening socket, but nobody accepts it,
        // so the client's handshake request stays unanswered.
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        socket.Init($"ws://{mute.LocalEndpoint}/graphql", "live.example", Token);
        game.Await(mute.Pending).Wait(seconds: 10);
        Assert.Empty(socket.Threads);

        game.Quit();

        Assert.False(Assert.Single(socket.Threads).IsAlive);
    }

    /// <summary>
    /// The JSON ends in three closing braces, and only a string with four dollar signs takes three
    /// as plain text. The quotes around n make every value a string.
    /// </summary>
    private static string Result(object n, string type = "data") =>
        $$$$"""{"type": "{{{{type}}}}", "id": "q", "payload": {"data": {"n": "{{{{n}}}}"}}}""";

    /// <summary>
    /// The cut runs inside Expect because the loss surfaces as an exception in the frames that
    /// follow. It returns once the countdown to the next attempt has begun.
    /// </summary>
    private void Lose(Action cut) => game.Expect<WebSocketException>(() =>
    {
        cut();
        game.Await(() => socket.ReconnectCountDown > 0);
    });

    /// <summary>The real transport, noting the threads that it sends and closes on.</summary>
    private sealed class Transport : GraphQLWebsocket
    {
        public ConcurrentBag<Thread> Threads { get; } = [];

        /// <summary>
        /// Handlers run on the thread that raises the event, so the current thread is the
        /// transport's own.
        /// </summary>
        protected override IWebSocket GetWebsocket()
        {
            var real = base.GetWebsocket();
            real.MessageWrite += _ => Threads.Add(Thread.CurrentThread);
            real.CloseEvent += () => Threads.Add(Thread.CurrentThread);
            return real;
        }
    }
}
