using System.Globalization;
using System.Net.Sockets;

namespace Stonemark.LocalServices;

/// <summary>Makes the game whole on one machine.</summary>
/// <remarks>A host calls <see cref="Equip"/>, makes its application, then calls <see cref="Start"/>.</remarks>
public sealed class LocalGame(string settingsJson)
{
    /// <summary>Stands in the settings for the port of the local web service.</summary>
    private const string PortPlaceholder = "{port}";

    /// <summary>The discard port, where nothing answers: for when there is no socket to name.</summary>
    private const int NoPort = 9;

    private readonly LocalSite site = new();
    private LoopbackServer? server;
    private HttpMessageHandler? network;
    private LocalAnalytics? analytics;

    /// <summary>Serve on a real port, which a browser can reach. Without it, HTTP is answered in process and at once.</summary>
    public bool UseSockets { get; init; }

    /// <summary>The port to serve on, or 0 for a free one.</summary>
    public int Port { get; init; }

    public IDesktopNotifier? Notifier { get; init; }

    /// <summary>Puts other services in the place of local ones: a publisher's real ones, or a test's fakes.</summary>
    public Func<OutsideServices, OutsideServices> Replace { get; init; } = services => services;

    /// <summary>The build's settings, with local addresses resolved.</summary>
    public BuildSettings Settings
    {
        get => field ?? throw new InvalidOperationException($"Call {nameof(Equip)} first.");
        private set;
    }

    /// <summary>Takes the local port, and returns the platform with its network leading there.</summary>
    public Platform Equip(Platform platform)
    {
        server = UseSockets ? OpenPort(platform.Log) : null;
        var port = server?.Port ?? NoPort;
        Settings = BuildSettings.Parse(settingsJson.Replace(PortPlaceholder, port.ToString(CultureInfo.InvariantCulture)));

        var isLocal = Uri.TryCreate(Settings.Links.ConnectionProbe, UriKind.Absolute, out var probe) && probe.IsLoopback;

        // A proxy named in the environment would carry even loopback requests off the machine.
        network = UseSockets ? new SocketsHttpHandler { UseProxy = !isLocal } : new InProcessHandler(site);
        if (probe is { IsLoopback: true } && probe.Port == server?.Port)
        {
            network = new WarmUpHandler(probe, network);
        }

        return platform with { Http = network, IsNetworkReachable = isLocal ? () => true : platform.IsNetworkReachable };
    }

    /// <summary>Starts the services and the scene. The services stop when the application does.</summary>
    public void Start(Application application, Func<BuildSettings, OutsideServices, IEnumerable<SceneObject>> buildScene)
    {
        var (files, log) = (application.Platform.Files, application.Platform.Log);
        var ids = new LastingIds(files);
        GamePages.Map(site, files, application.Platform.Time);
        var origin = $"http://127.0.0.1:{server?.Port ?? NoPort}";
        RewardService.Map(site, application, Settings.Portal, origin, ids.RewardServiceSecret);
        server?.Start(site, exception => Report(log, exception));
        application.Stopped += () => server?.Dispose();
        application.Stopped += () => network?.Dispose();
        application.Stopped += FlushAnalytics;

        var backend = new LocalBackend(ids);
        var notifications = new LocalNotificationCentre(files, Notifier);
        analytics = new LocalAnalytics(files);
        var services = Replace(new OutsideServices
        {
            Backend = backend,
            Auth = new LocalAuth(files, ids),
            Analytics = analytics,
            CrashReports = backend,
            RemoteConfig = new LocalRemoteConfig(files),
            Messaging = backend,
            Attribution = new LocalAttribution(ids),
            Adverts = new LocalAdverts(ids),
            Notifications = notifications,
            Android = new LocalAndroidBridge(notifications, ids, Settings.Attribution.ApplicationId),
            Review = new NoStoreReview(),
        });

        application.Start(() =>
        {
            BuildSettings.Current = Settings;
            var alarm = new SceneObject("NotificationAlarm").With(new NotificationAlarm(notifications));
            return [.. buildScene(Settings, services), alarm];
        });
    }

    /// <summary>Returns when every analytics event so far is in its file.</summary>
    public void FlushAnalytics() => analytics?.Flush();

    private static void Report(ILogSink log, Exception exception) =>
        log.Write(new LogEntry(LogLevel.Error, $"[LocalGame] The local web service failed: {exception}"));

    private LoopbackServer? OpenPort(ILogSink log)
    {
        try
        {
            return new LoopbackServer(Port);
        }
        catch (SocketException exception)
        {
            Report(log, exception);
            return null;
        }
    }
}
