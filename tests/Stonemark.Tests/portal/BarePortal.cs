/*
 * Runs the portal's manager against a local service, without the rest of the game, so that tests
 * can drive it and see what it reports. Launch builds the settings and a scripted network, and the
 * nested Start makes a host from them with a scene of blank views. The constructor subscribes to
 * the manager's callbacks, which leave a word each in Heard. Tests then call Initialize or
 * Connect, usually followed by Open, and read the result through Shown, Map and LogLines.
 */
using System.Text.Json.Nodes;
using Stonemark.LocalServices;
using Stonemark.LootwellPortal.Scripts;
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Views.Data;
using Stonemark.LootwellPortal.Scripts.Views.Managers;
using Stonemark.Scenes;
using static Stonemark.LootwellPortal.Scripts.PortalManager;

namespace Stonemark.Tests;

/// <summary>The portal's manager and clients on the local service, with blank screens and no game around them.</summary>
internal sealed class BarePortal : Driver
{
    private BarePortal(Launcher launch, ScriptedNetwork network)
        : base(launch)
    {
        Network = network;
        // Subscribed before the first step, so that what the manager reports from then on is
        // heard. The words are kept in the order in which they arrive.
        Manager.SubscribePortalCallbacks(new PortalCallbacks
        {
            OnInitializationSuccess = () => Heard.Add("ready"),
            OnInitializationFailure = error => Heard.Add($"failed: {error}"),
            OnGetCataloguesFailure = _ => Heard.Add("no catalogues"),
            OnGetQuestsFailure = _ => Heard.Add("no quests"),
            OnNoInternetConnection = () => Heard.Add("offline"),
            OnPortalOpened = () => Heard.Add("opened"),
            OnPortalClosed = () => Heard.Add("closed"),
        });
        Step();
    }

    public ScriptedNetwork Network { get; }

    public List<string> Heard { get; } = [];

    public PortalManager Manager => Find(nameof(PortalManager)).Get<PortalManager>();

    public LootwellApi Api => Manager.api;

    /// <summary>
    /// Throws when two views are active at once, so reading it also checks that at most one is
    /// shown. With none active the result is None.
    /// </summary>
    public ViewType Shown => Manager.viewManagers.SingleOrDefault(view => view.SceneObject.IsActive)?.Type ?? ViewType.None;

    public BlankView Entry => Manager.viewManagers.OfType<BlankView>().Single(view => view.Type == ViewType.TrackingView);

    /// <summary>The map as a screen sees it, once the portal has been opened.</summary>
    public OrderedDictionary<Catalogue, List<Quest>> Map => Entry.Given?.RewardQuests ?? [];

    public IEnumerable<string> LogLines => Host.Recorded.Log.Select(entry => $"{entry.Message} {entry.Exception}");

    public static BarePortal Launch(Action<JsonNode>? editSettings = null, bool useSockets = false)
    {
        // Made once, outside Start, as are the settings, so every host that Start builds shares
        // them, along with the answers a test has scripted.
        var network = new ScriptedNetwork();

        // The probe gives up after one real second, which a busy machine must not turn into a failed test.
        network.Answer("/ping", "ok");
        var settings = JsonNode.Parse(BuildSettings.ReadFile())!; // The shipped settings are an object with a Portal section.
        // Edits must come before Start, which turns the settings into the text that the game
        // reads.
        editSettings?.Invoke(settings["Portal"]!);
        return new BarePortal(Start, network);

        HeadlessHost Start(string folder, SteppedClock clock)
        {
            // The game has to exist before its host, because the host calls back to have its
            // platform equipped. The scripted network is put in over that, so it can answer before
            // the local service.
            var game = new LocalGame(settings.ToJsonString()) { UseSockets = useSockets };
            var host = new HeadlessHost(folder, clock: clock, adjust: platform => network.Insert(game.Equip(platform)));
            game.Start(host.Application, (built, _) => BuildScene(built));
            return host;
        }
    }

    /// <summary>Changes one address of the environment in use, which the shipped settings are known to have.</summary>
    public static Action<JsonNode> Endpoint(string name, string value) =>
        settings => settings["Endpoints"]!["Production"]![name] = value;

    public BarePortal Initialize(string customer = "ada")
    {
        Manager.Initialize(new UserIdentifier.Builder(customer));
        return this;
    }

    /// <summary>Initialised, subscribed, and past the moment in which updates are dropped.</summary>
    public BarePortal Connect()
    {
        // The manager being initialised does not yet mean that updates are subscribed. The
        // acknowledgement in the log tells that.
        Initialize().Await(() => Manager.IsInitialized && LogLines.Any(line => line.Contains("start_ack"))).Wait(seconds: 1);
        return this;
    }

    public BarePortal RestartPortal()
    {
        Restart().Step();
        return this;
    }

    public BarePortal Open()
    {
        // Opens through the manager with the scene's button as its argument, as there is no menu
        // here in which to tap it.
        Manager.Open(Find("Button").Get<OpenPortalButton>());
        Step(2);
        return this;
    }

    /// <summary>
    /// A quest may be listed in several catalogues, in which case the first in the map's order is
    /// returned. An unknown id throws.
    /// </summary>
    public Quest Quest(string id) => Map.Values.SelectMany(quests => quests).First(quest => quest.questId == id);

    private static IEnumerable<SceneObject> BuildScene(BuildSettings settings)
    {
        // Only these three kinds of view exist here, so Shown can give no others besides None.
        ViewType[] types = [ViewType.TrackingView, ViewType.LoadingView, ViewType.NoInternetView];
        var views = types.Select(type => new SceneObject($"{type}").Add(new BlankView { Type = type })).ToList();
        var background = new SceneObject("Background");
        return
        [
            PortalRuntime.Manager(settings, views, background, new RectTransform()),
            background,
            new SceneObject("Camera").With(new Camera()),
            .. views.Select(view => view.SceneObject),
            new SceneObject("Button").With(new OpenPortalButton { Enabled = false }),
        ];
    }

    /// <summary>
    /// Draws nothing and keeps what the manager hands over, so that tests can check the data
    /// without a real screen.
    /// </summary>
    internal sealed class BlankView : BaseViewManager
    {
        public ViewData? Given { get; private set; }

        public int Refreshes { get; private set; }

        public override void Activate(bool activate, ViewData? data)
        {
            base.Activate(activate, data);
            // Being activated or closed without data keeps the last data, so Map can still be read
            // afterwards.
            Given = data ?? Given;
        }

        /// <summary>
        /// Counts the calls only, which lets a test tell a refresh from a new activation.
        /// </summary>
        public override void Refresh() => Refreshes++;
    }
}
