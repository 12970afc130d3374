/*
 * Names the screens and maps each to a title and a path, with lookups in both directions; a route
 * without a row logs an error and yields "undefined" instead of throwing.
 */
namespace Stonemark;

/// <summary>The screens of the game.</summary>
public enum ERoute
{
    /// <summary>
    /// First, and so the enum's default value, which GetRouteByPath returns for an unknown path.
    /// </summary>
    Empty,
    Bootstrap,
    /// <summary>
    /// The order from here on is a rule: LayoutUtilies compares values to show the menu from
    /// HomeDungeon to HomeShop and the toolbar from HomeDungeon to Game.
    /// </summary>
    HomeDungeon,
    HomeBattle,
    HomeUpgrade,
    HomeGacha,
    HomeShop,
    Game,
}

public readonly record struct RouteConfig(string label, string path);

/// <summary>Each route's title and path.</summary>
public static class Routes
{
    public static IReadOnlyDictionary<ERoute, RouteConfig> RouterMapping { get; } = new Dictionary<ERoute, RouteConfig>
    {
        [ERoute.Empty] = new("Empty", "empty"),
        [ERoute.Bootstrap] = new("Bootstrap", "bootstrap"),
        [ERoute.HomeDungeon] = new("Dungeon", "home/dungeon"),
        [ERoute.HomeBattle] = new("Battle", "home/battle"),
        [ERoute.HomeUpgrade] = new("Upgrade", "home/upgrade"),
        [ERoute.HomeGacha] = new("Hero Runecaller", "home/gacha"),
        [ERoute.HomeShop] = new("Shop", "home/shop"),
        [ERoute.Game] = new("Game", "game"),
    };

    public static string GetRouteLabel(ERoute route) => ConfigOf(route, wanted: "label").label;

    public static string GetRoutePath(ERoute route) => ConfigOf(route, wanted: "path").path;

    public static ERoute GetRouteByPath(string path) => RouterMapping.FirstOrDefault(row => row.Value.path == path).Key;

    private static RouteConfig ConfigOf(ERoute route, string wanted)
    {
        if (RouterMapping.TryGetValue(route, out var config))
        {
            return config;
        }

        Log.Error($"[Routing] Cannot find a {wanted} for route {route}");
        return new RouteConfig("undefined", "undefined");
    }
}
