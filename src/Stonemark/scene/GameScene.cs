/*
 * Assembles the root objects of the game in one list. Build first sets up the shared settings and
 * asset tables, then creates the screens, and then calls the other scene builders in list order.
 * The private helpers put together the roots that have no builder class of their own: basic
 * helpers, game-wide systems and the routed screens.
 */
namespace Stonemark.Scenes;

/// <summary>The one scene that holds the whole game.</summary>
public static class GameScene
{
    /// <summary>The managers come first: they wake before the screens that use them, and outlast them at quit.</summary>
    public static IEnumerable<SceneObject> Build(BuildSettings settings, OutsideServices services)
    {
        // This and the two registrations below run before the first builder, so whatever is looked
        // up during building is already in place.
        BuildSettings.Current = settings;
        EffectTemplates.AddTo(AssetCatalogue.Current);
        AssetCatalogue.Current.AddTable<DebugPermissionsData>();
        // Built ahead of the list because InterfaceScene.Build needs it as an argument, although
        // the same object takes a later place among the roots.
        var screens = Screens(settings);
        // The list is filled before the method returns, not while it is being looped over. Its
        // last entry adds one overlay, or none when the asset catalogue address is empty.
        return
        [
            InterfaceScene.Camera(),
            Foundation(),
            ServicesScene.Build(services, settings),
            SystemHost(settings),
            Arena.Build(),
            InterfaceScene.Build(screens),
            BoostersToolbarScene.Build(),
            PortalScene.Build(settings),
            ConsentScene.Build(settings.Links),
            TrackingConsentScene.Build(),
            ReviewScene.Build(settings.Links),
            screens,
            .. AssetUpdateOverlay.IfUpdatable(settings),
        ];
    }

    private static SceneObject Foundation() => new SceneObject("Foundation").WithChildren(
        new SceneObject("ComponentHelper").With(new ComponentHelper()),
        new SceneObject("AssetsManager").With(new AssetsManager()),
        new SceneObject("DebugHelper").With(new DebugHelper()));

    /// <summary>
    /// The order of the calls matters: the first two hand out the components that GameManager is
    /// then given, and all three sit on the same object.
    /// </summary>
    private static SceneObject SystemHost(BuildSettings settings) => new SceneObject("GameManager")
        .With(new RewardSystem(), out var rewards)
        .With(new ConnectionCheckSystem { probeUrl = settings.Links.ConnectionProbe }, out var connection)
        .With(new GameManager { rewardSystem = rewards, connectionCheckSystem = connection });

    /// <summary>
    /// The router sits on the parent of the screens and starts at the Bootstrap route.
    /// </summary>
    private static SceneObject Screens(BuildSettings settings) => new SceneObject("Screens")
        .With(new RouterManager { startRoute = ERoute.Bootstrap })
        .WithChildren(
            SplashScene.Build(),
            HomeBattleScene.Build(settings),
            UpgradeScene.Build(),
            GachaScene.Build(),
            ClosedScenes.Dungeon(),
            ClosedScenes.Shop(),
            BattleScreenScene.Build(),
            new SceneObject("EmptyScreen").With(new EmptyView(), new EmptyViewModel(), new EmptyModel()));
}
