/*
 * Runs the connection check inside a game whose HTTP handler and network flag belong to the test.
 * Start wires both in, notes each published update and initialises the system. The tests then let
 * game time pass, change the status or the flag midway, and compare the updates, the request count
 * and the readiness with what they expect.
 */
using System.Net;

namespace Stonemark.Tests;

public sealed class ConnectionCheckTests
{
    private readonly List<bool> updates = [];
    private readonly Probe probe = new();
    private bool isReachable = true;

    [Fact]
    public void Only_changes_are_published_and_an_error_status_is_offline()
    {
        using var game = Start(out var connection);

        game.Wait(seconds: 12);
        Assert.True(connection.IsSystemReady());
        probe.Status = HttpStatusCode.ServiceUnavailable;
        game.Wait(seconds: 10);

        // Five requests in 22 seconds fit checks at 0, 5, 10, 15 and 20, yet just two updates come
        // out: the first success and the first 503.
        Assert.Equal([true, false], updates);
        Assert.Equal(5, probe.Requests);
    }

    [Fact]
    public void Without_a_network_nothing_is_probed_and_the_system_waits_to_be_ready()
    {
        isReachable = false;
        using var game = Start(out var connection);

        game.Wait(seconds: 7);
        Assert.Equal((0, false), (probe.Requests, connection.IsSystemReady()));
        isReachable = true;
        game.Wait(seconds: 5);

        Assert.Equal([false, false, true], updates);
        Assert.True(connection.IsSystemReady());
    }

    private ServicesGame Start(out ConnectionCheckSystem connection)
    {
        var game = ServicesGame.Start(adjust: platform => platform with { Http = probe, IsNetworkReachable = () => isReachable });
        connection = game.Find("Connection").Get<ConnectionCheckSystem>();
        // Subscribed before Initialize, so that an update raised by the very first check is
        // recorded too.
        connection.OnConnectionUpdate += updates.Add;
        connection.Initialize();
        return game;
    }

    private sealed class Probe : HttpMessageHandler
    {
        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            return Task.FromResult(new HttpResponseMessage(Status));
        }
    }
}
