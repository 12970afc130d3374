/*
 * Holds the active route and announces a change in a fixed order: analytics, OnNavigateFrom with
 * the old route, the property's subscribers, then OnNavigateTo with the new route.
 */
namespace Stonemark;

/// <summary>Which screen is on show.</summary>
public static class RouterStore
{
    private static readonly PerRun<ObservableProperty<ERoute>> ActiveRoute = new(() => new(ERoute.Empty));

    public static ObservableProperty<ERoute> GetActiveRoute() => ActiveRoute.Value;

    public static void SetActiveRoute(ERoute route)
    {
        var from = GetActiveRoute().Value;
        AnalyticsManager.LogEvent(
            "UiNavigateTo",
            new AnalyticsParameterString("from", from.ToString()),
            new AnalyticsParameterString("to", route.ToString()));
        RouterEvents.OnNavigateFrom.Invoke(from);
        GetActiveRoute().SetValue(route);
        RouterEvents.OnNavigateTo.Invoke(route);
    }

    /// <summary>
    /// Changes the value alone: subscribers stay attached and hear it, but no analytics or
    /// navigation event goes out.
    /// </summary>
    public static void ResetToDefault() => GetActiveRoute().SetValue(ERoute.Empty);
}
