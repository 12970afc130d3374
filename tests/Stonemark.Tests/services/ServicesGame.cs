/*
 * Starts the service managers in a small headless scene, so that tests can watch them without
 * playing the game's screens. Start hands the base driver a Launch function, which builds a
 * LocalGame, equips a platform with it and starts BuildScene on a new host. Tests then usually
 * call Settle before they look at Analytics or the log.
 */
using Stonemark.LocalServices;
using Stonemark.Scenes;

namespace Stonemark.Tests;

/// <summary>The service managers with no screens. Analytics are recorded, and any local service can be faked.</summary>
internal sealed class ServicesGame : Driver
{
    private ServicesGame(Launcher launch, RecordingAnalytics analytics)
        : base(launch) => Analytics = analytics;

    public RecordingAnalytics Analytics { get; }

    public IEnumerable<string> LogLines => Host.Recorded.Log.Select(entry => entry.Message);

    public static ServicesGame Start(
        Func<OutsideServices, OutsideServices>? replace = null,
        Func<Platform, Platform>? adjust = null,
        IDesktopNotifier? notifier = null)
    {
        // Made outside Launch, so one recorder goes on collecting when a restart launches the game
        // again.
        var analytics = new RecordingAnalytics();
        return new ServicesGame(Launch, analytics);

        HeadlessHost Launch(string folder, SteppedClock clock)
        {
            var game = new LocalGame(BuildSettings.ReadFile())
            {
                Notifier = notifier,
                Replace = services => (replace?.Invoke(services) ?? services) with { Analytics = analytics },
            };
            // The caller's adjust receives the platform already equipped by the game, so its
            // changes have the last word.
            var host = new HeadlessHost(folder, clock: clock, adjust: bare => (adjust ?? (same => same))(game.Equip(bare)));
            game.Start(host.Application, BuildScene);
            return host;
        }
    }

    public static IEnumerable<SceneObject> BuildScene(BuildSettings settings, OutsideServices services) =>
    [
        ServicesScene.Build(services, settings),
        new SceneObject("Camera").With(new Camera()),
        new SceneObject("Helper").With(new ComponentHelper()),
        new SceneObject("Assets").With(new AssetsManager()),
        new SceneObject("Connection").With(new ConnectionCheckSystem { probeUrl = settings.Links.ConnectionProbe }),
    ];

    /// <summary>Plays until every start-up chain has had time to end.</summary>
    public ServicesGame Settle()
    {
        Wait(seconds: 0.5);
        return this;
    }
}
