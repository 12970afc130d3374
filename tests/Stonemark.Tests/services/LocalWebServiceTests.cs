/*
 * Exercises the web service that the game runs for itself on loopback: its pages, the feedback
 * form, its refusals, and how it starts and stops. Most tests build a LocalGame from the shipped
 * settings, hand it to Start, and talk to it through Send, which lets the game run until the reply
 * is in. Tests that open a raw TCP connection set UseSockets, since they need a real port to
 * connect to. Two tests use LoopbackServer directly to look at its life cycle without the full
 * game.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Stonemark.LocalServices;

namespace Stonemark.Tests;

public sealed class LocalWebServiceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_shipped_link_is_answered_on_loopback_even_with_the_network_unplugged(bool useSockets)
    {
        var local = new LocalGame(BuildSettings.ReadFile()) { UseSockets = useSockets };
        using var game = Start(local, out var connection);
        var links = local.Settings.Links;

        game.Await(() => connection.IsConnected);

        foreach (var link in new[] { links.PrivacyPolicy, links.TermsOfService, links.FeedbackForm, links.StoreListing })
        {
            Assert.True(new Uri(link).IsLoopback);
            Assert.Contains("Stonemark", Send(game, HttpMethod.Get, link).Text);
        }

        // An unknown path below a known one is not taken for it: /ping answers, /ping/nothing does
        // not.
        Assert.Equal(404, Send(game, HttpMethod.Get, links.ConnectionProbe + "/nothing").Status);
        // The address is still loopback here; the foreign Host header alone gets the request
        // turned away.
        Assert.Equal(421, Send(game, HttpMethod.Get, links.PrivacyPolicy, headers: [new("Host", "rebound.example")]).Status);
    }

    [Fact]
    public void With_the_shipped_settings_nothing_is_asked_of_any_address_beyond_loopback()
    {
        // The {port} placeholder would keep Uri from parsing, so any valid number takes its place.
        // The pattern picks out quoted values that begin with a scheme, and the group drops the
        // quotes.
        var shipped = Regex.Matches(BuildSettings.ReadFile().Replace("{port}", "1"), "\"(\\w+://[^\"]*)\"")
            .Select(match => new Uri(match.Groups[1].Value));
        // Requests may be sent from several threads, hence a concurrent queue.
        var requested = new ConcurrentQueue<Uri?>();
        using var game = TestGame.Launch(Saves.FirstLaunch, new()
        {
            AdjustPlatform = platform => platform with { Http = new Recording(platform.Http, requested) },
        });
        game.FrameSeconds = 0.05;

        game.WaitFor("Consent/Accept").Tap("Consent/Accept");
        new TutorialPlayer(game).PlayUntil(() => game.Route == ERoute.HomeBattle);

        Assert.All(shipped, address => Assert.True(address.IsLoopback, $"{address}"));
        Assert.All(requested, address => Assert.True(address?.IsLoopback, $"{address}"));
        // Assert.All passes on an empty list, so these two prove that the recorder really saw the
        // probe and the web socket.
        Assert.Contains(requested, address => address?.AbsolutePath == "/ping");
        Assert.Contains(requested, address => address?.Scheme == "ws");
    }

    [Fact]
    public void The_feedback_form_keeps_its_own_posts_only_and_escapes_the_players_id()
    {
        var local = new LocalGame(BuildSettings.ReadFile());
        using var game = Start(local, out _);
        var form = local.Settings.Links.FeedbackForm;

        // The query decodes to "><b>, which would close the attribute and open a tag if it were
        // written into the page as it stands. The form address already has a query, so the extra
        // field is joined with an ampersand.
        Assert.Contains("&quot;&gt;&lt;b&gt;", Send(game, HttpMethod.Get, form + "&entry.1249296718=%22%3E%3Cb%3E").Text);
        Assert.Equal(400, Post("https://example.org").Status);
        // The accepted origin is the form's own scheme, host and port, with path and query cut
        // off.
        Assert.True(Post(new Uri(form).GetLeftPart(UriPartial.Authority)).Succeeded);

        var files = Platform.Current.Files;
        // Assert.Single also shows that the post refused above left no file behind.
        Assert.Contains("More mammoths", files.ReadText(Assert.Single(files.List("feedback"))));

        HttpResult Post(string origin) => Send(game, HttpMethod.Post, form, "text=More+mammoths",
            [new("Content-Type", "application/x-www-form-urlencoded"), new("Origin", origin)]);
    }

    // A browser counts a line break as one character, and sends it as two.
    [Theory]
    [InlineData("a", 4000, true)]
    [InlineData("a", 4001, false)]
    [InlineData("a\r\n", 2000, true)]
    [InlineData("a\r\n", 2001, false)]
    public void The_feedback_form_keeps_no_more_than_it_lets_a_player_type(string piece, int pieces, bool isKept)
    {
        var local = new LocalGame(BuildSettings.ReadFile());
        using var game = Start(local, out _);
        // With the line break as one character, 2000 pieces of "a\r\n" count as 4000 and are kept
        // although 6000 are sent; 2001 pieces count as 4002 and are refused.
        var note = string.Concat(Enumerable.Repeat(piece, pieces));

        var reply = Send(game, HttpMethod.Post, local.Settings.Links.FeedbackForm, $"text={Uri.EscapeDataString(note)}",
            [new("Content-Type", "application/x-www-form-urlencoded")]);

        // A refusal has to show both in the status, 413, and in the feedback folder, which must
        // stay empty.
        Assert.Equal((isKept, isKept ? 200 : 413), (reply.Succeeded, reply.Status));
        Assert.Equal(isKept ? 1 : 0, Platform.Current.Files.List("feedback").Count);
    }

    [Fact]
    public void Notes_posted_all_at_once_are_each_kept_in_a_file_of_their_own()
    {
        const int Notes = 20;
        var local = new LocalGame(BuildSettings.ReadFile());
        using var game = Start(local, out _);
        var form = local.Settings.Links.FeedbackForm;
        KeyValuePair<string, string>[] headers =
            [new("Content-Type", "application/x-www-form-urlencoded"), new("Origin", new Uri(form).GetLeftPart(UriPartial.Authority))];

        // ToList sends all the posts before the first wait. Left lazy, the query would send them
        // afresh each time it was enumerated.
        var posts = Enumerable.Range(0, Notes)
            .Select(note => Http.Send(HttpMethod.Post, form, TimeSpan.FromSeconds(30), $"text=Note+{note}", headers))
            .ToList();
        game.Await(() => posts.TrueForAll(post => post.IsCompleted));

        Assert.All(posts, post => Assert.True(post.Result.Succeeded, post.Result.Text));
        var files = Platform.Current.Files;
        // Files may be listed in any order, so both sides are sorted as text, where "Note 10"
        // comes before "Note 2". A file overwritten by another post would show as a missing note.
        Assert.Equal(
            Enumerable.Range(0, Notes).Select(note => $"Note {note}").Order(),
            files.List("feedback").Select(name => $"{JsonNode.Parse(files.ReadText(name))?["text"]}").Order());
    }

    /// <summary>
    /// The first row names no multipart boundary, the second names one that the body never uses,
    /// and the third has no body but claims 100,000,000 bytes.
    /// </summary>
    [Theory]
    [InlineData("/feedback", "multipart/form-data", "text=More+mammoths", 400)]
    [InlineData("/feedback", "multipart/form-data; boundary=x", "text=More+mammoths", 400)]
    [InlineData("/init", "application/json", null, 413)]
    public void A_body_that_is_not_what_it_claims_is_refused_and_is_no_failure_of_the_service(
        string path, string type, string? body, int status)
    {
        var local = new LocalGame(BuildSettings.ReadFile()) { UseSockets = true };
        using var game = Start(local, out var connection);
        // The raw client below does not go through the game's HTTP, so the server has to be up
        // before it connects.
        game.Await(() => connection.IsConnected);
        var port = new Uri(local.Settings.Links.ConnectionProbe).Port;

        // Only a raw request can claim a body longer than the server takes, and send none of it.
        var length = body?.Length ?? 100_000_000;
        using var client = new TcpClient();
        client.Connect(IPAddress.Loopback, port);
        using var stream = client.GetStream();
        // Connection: close makes the server hang up after its reply, which is what lets ReadToEnd
        // return.
        stream.Write(Encoding.ASCII.GetBytes($"POST {path} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nConnection: close\r\n" +
            $"Content-Type: {type}\r\nContent-Length: {length}\r\n\r\n{body}"));

        // The server closes the connection once it is done with the request, and so once any failure is logged.
        var reply = new StreamReader(stream).ReadToEnd();

        Assert.StartsWith($"HTTP/1.1 {status} ", reply);
        Assert.DoesNotContain(game.Host.Recorded.Log, entry => entry.Message.Contains("The local web service failed"));
    }

    /// <summary>
    /// The server is constructed, which gives it a port, but is never started, so the first success
    /// cannot come from a page of its own. Once it is disposed, WarmUpHandler must stop covering
    /// for it and let the failure through.
    /// </summary>
    [Fact]
    public void The_probe_passes_while_the_server_has_yet_to_start_and_fails_once_it_has_gone()
    {
        using var server = new LoopbackServer();
        var probe = $"http://127.0.0.1:{server.Port}/ping";
        // No proxy, so that one configured on the machine cannot answer in the server's place.
        using var network = new WarmUpHandler(new Uri(probe), new SocketsHttpHandler { UseProxy = false });
        using var game = new Driver((folder, clock) =>
        {
            var host = new HeadlessHost(folder, clock: clock, adjust: bare => bare with { Http = network });
            // A scene with nothing but a camera keeps the game's own connection check from probing
            // alongside the test.
            host.Application.Start(() => [new SceneObject("Camera").With(new Camera())]);
            return host;
        });

        Assert.True(Send(game, HttpMethod.Get, probe).Succeeded);
        server.Dispose();

        // Each turn sends a new probe, and the wait ends with the first that fails.
        game.Await(() => !Http.Get(probe, Timeout.InfiniteTimeSpan).Result.Succeeded);
    }

    [Fact]
    public void Without_its_port_the_game_runs_offline()
    {
        // Constructing a LoopbackServer is enough to hold its port, so the game's own service,
        // told to use the same one, cannot start.
        using var squatter = new LoopbackServer();
        var local = new LocalGame(BuildSettings.ReadFile()) { UseSockets = true, Port = squatter.Port };
        using var game = Start(local, out var connection);

        // Waits for readiness and not for a connection, because the point is that the game gets
        // ready without one.
        game.Await(connection.IsSystemReady);

        Assert.False(connection.IsConnected);
        Assert.Contains(game.Host.Recorded.Log, entry => entry.Message.Contains("The local web service failed"));
    }

    [Fact]
    public async Task Quitting_stops_the_local_web_service()
    {
        var local = new LocalGame(BuildSettings.ReadFile()) { UseSockets = true };
        using var game = Start(local, out _);
        var port = new Uri(local.Settings.Links.ConnectionProbe).Port;
        // Shows that the service was answering before the quit; without this, a service that never
        // started would pass the test too.
        Assert.True(Send(game, HttpMethod.Get, local.Settings.Links.PrivacyPolicy).Succeeded);

        game.Quit();

        using var late = new TcpClient();
        await Assert.ThrowsAsync<SocketException>(() => late.ConnectAsync(IPAddress.Loopback, port));
    }

    [Fact]
    public async Task Stopping_the_server_cuts_its_web_sockets_and_frees_the_port()
    {
        var site = new LocalSite();
        site.MapGet("/socket", async context =>
        {
            using var accepted = await context.WebSockets.AcceptWebSocketAsync();
            // The client never sends the byte that this waits for, so the socket is still open,
            // with its handler running, when the server is disposed.
            await accepted.ReceiveAsync(new byte[1], context.RequestAborted);
        });
        var server = new LoopbackServer();
        server.Start(site, _ => { });
        using var client = new ClientWebSocket { Options = { Proxy = null } };
        await client.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Port}/socket"), CancellationToken.None);

        server.Dispose();

        // A socket that is cut without a closing handshake makes the pending read throw, where an
        // orderly close would return a close message.
        await Assert.ThrowsAsync<WebSocketException>(() => client.ReceiveAsync(new byte[1], CancellationToken.None));
        using var late = new TcpClient();
        await Assert.ThrowsAsync<SocketException>(() => late.ConnectAsync(IPAddress.Loopback, server.Port));
    }

    /// <summary>Notes the address of every request that the game sends.</summary>
    private sealed class Recording(HttpMessageHandler network, ConcurrentQueue<Uri?> requested) : DelegatingHandler(network)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Noted before it is sent, so a request that fails or is cancelled is on the list as
            // well.
            requested.Enqueue(request.RequestUri);
            return base.SendAsync(request, cancellationToken);
        }
    }

    /// <summary>
    /// Starts the service scene with the given local game. The platform underneath reports no
    /// network at all, so a connection can come only from what LocalGame equips it with.
    /// </summary>
    private static Driver Start(LocalGame local, out ConnectionCheckSystem connection)
    {
        var game = new Driver((folder, clock) =>
        {
            var host = new HeadlessHost(
                folder, clock: clock, adjust: bare => local.Equip(bare with { IsNetworkReachable = () => false }));
            local.Start(host.Application, ServicesGame.BuildScene);
            return host;
        });
        connection = game.Find("Connection").Get<ConnectionCheckSystem>();
        connection.Initialize();
        return game;
    }

    /// <summary>
    /// Sends a request and waits through the game until it has completed, so reading Result does
    /// not block. A timeout of thirty seconds is passed with each request.
    /// </summary>
    private static HttpResult Send(
        Driver game, HttpMethod method, string address, string? body = null, KeyValuePair<string, string>[]? headers = null)
    {
        var request = Http.Send(method, address, TimeSpan.FromSeconds(30), body, headers);
        game.Await(() => request.IsCompleted);
        return request.Result;
    }
}
