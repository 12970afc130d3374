/*
 * Tests that a subscription survives losing its connection at the very moment it is being started.
 * A real GraphQLWebsocket runs in the scene on top of Wire, which the test connects by hand, and
 * the WhenRead variable drops the wire while the query gathers its variables. The start must then
 * go out exactly once, on the second connection.
 */
using System.Text.Json.Nodes;
using Skeinwire;

namespace Stonemark.Tests;

public sealed class GraphQLQueryTests
{
    // The connection ends between the frame's look at the transport and the start, as it would if the receiver heard a
    // close just then. Reading the query's variable is that moment, so it comes the same way in every run.
    [Fact]
    public void A_subscription_whose_start_finds_the_connection_gone_is_started_once_it_is_back()
    {
        var wire = new Wire();
        var dropped = false;
        // Drop returns true, so dropped latches on the first read and later reads leave the second
        // connection alone.
        var variable = new WhenRead(() => dropped = dropped || wire.Drop());
        var query = new GraphQLQuery { StartStopQuery = true, QueryId = "q", VariableObjects = [variable] };
        using var game = Driver.ForScene(() =>
            [new SceneObject("Realtime").With(new GraphQLThread(), new OnWire(wire), query, variable)]);

        // Open only counts here. These frames let the client ask for its connection before Connect
        // raises the events.
        game.Step(2);
        wire.Connect();
        game.Expect<InvalidOperationException>(() => game.Step(2));
        // Outlasts the client's wait of about five seconds before it reconnects, so Opens reaches
        // 2 before the test connects again.
        game.Wait(seconds: 6);
        wire.Connect();
        game.Wait(seconds: 2);

        Assert.Equal(2, wire.Opens);
        Assert.Single(wire.Sent, message => $"{JsonNode.Parse(message)?["type"]}" == "start");
    }

    private sealed class OnWire(Wire wire) : GraphQLWebsocket
    {
        protected override IWebSocket GetWebsocket() => wire;
    }

    private sealed class WhenRead(Action read) : GraphQLQueryBaseVar
    {
        public override JsonValue AsJsonValue()
        {
            read();
            return JsonValue.Create("x");
        }
    }

    /// <summary>A connection that the test opens, acknowledges and drops by hand.</summary>
    private sealed class Wire : IWebSocket
    {
        public event Action? CloseEvent;

        public event Action? OpenEvent;

        public event WebSocketMessage? MessageEvent;

        public event WebSocketMessage? MessageWrite;

        public bool Connected { get; private set; }

        public int Opens { get; private set; }

        public List<string> Sent { get; } = [];

        public void Init(string url, IReadOnlyList<Header>? headers, string? subprotocol)
        {
        }

        public void Open() => Opens++;

        public void Close()
        {
        }

        /// <summary>
        /// Gives null when the wire is down and records nothing in Sent, so a start that failed is
        /// not counted among the messages.
        /// </summary>
        public Task<bool>? WriteAsync(string message)
        {
            if (!Connected)
            {
                return null;
            }

            MessageWrite?.Invoke(message);
            Sent.Add(message);
            return Task.FromResult(true);
        }

        public void Dispose()
        {
        }

        /// <summary>
        /// Connected is set before the events are raised, so a handler that writes at once gets
        /// through.
        /// </summary>
        public void Connect()
        {
            Connected = true;
            OpenEvent?.Invoke();
            MessageEvent?.Invoke("""{"type": "connection_ack"}""");
        }

        public bool Drop()
        {
            Connected = false;
            CloseEvent?.Invoke();
            return true;
        }
    }
}
