/*
 * Drives the change from one screen to another. Navigate records the target and asks the active
 * view to unmount; that view's OnAfterUnmountEvent then leads to MountNextView, which mounts
 * whatever target is recorded by then and publishes it through RouterStore. While isBetweenViews
 * is true, a further call only replaces the target. The static methods go through the singleton
 * Instance, and OnStarted must have filled views before a route can be shown.
 */
namespace Stonemark;

/// <summary>A screen that was left, and the parameters that it was shown with.</summary>
public readonly record struct NavigationHistory(ERoute route, string? parameters);

/// <summary>Shows one of the screens below it at a time: the old one unmounts fully before the next one mounts.</summary>
public sealed class RouterManager : Singleton<RouterManager>
{
    private const int MaxHistoryEntries = 5;

    public required ERoute startRoute;

    private readonly Dictionary<ERoute, BaseView> views = [];
    private readonly List<NavigationHistory> navigationHistory = [];
    private ERoute nextRoute;
    private string? parameters;
    /// <summary>
    /// The parameters of the screen last asked for, kept so that the history can store them when
    /// that screen is left.
    /// </summary>
    private string? actualParameters;
    private bool isBetweenViews;

    /// <summary>The route on show, or the one that the screens are changing to.</summary>
    public static ERoute Destination => Instance is { isBetweenViews: true } router ? router.nextRoute : ActiveRoute;

    private static ERoute ActiveRoute => RouterStore.GetActiveRoute().Value;

    public static void NavigateTo(ERoute nextRoute, string? parameters = null) =>
        Instance.Navigate(nextRoute, parameters, back: false);

    /// <summary>Mounts a screen over the active one, which stays mounted.</summary>
    public static void NavigateToOverlay(ERoute nextRoute, string? parameters)
    {
        var router = Instance;
        if (router.ViewOf(nextRoute) is { } view)
        {
            // Read before Mount, which makes the overlay the active route; the covered screen is
            // the one that goes into the history.
            var covered = ActiveRoute;
            Mount(view, parameters);
            router.AddToNavigationHistory(covered, router.actualParameters);
            router.actualParameters = parameters;
        }
    }

    public static void NavigateBack()
    {
        var router = Instance;
        if (router.navigationHistory is [.., var newest])
        {
            router.navigationHistory.RemoveAt(router.navigationHistory.Count - 1);
            // With back set, the screen being left is not added to the history, so repeated calls
            // walk further back instead of swapping between two screens.
            router.Navigate(newest.route, newest.parameters, back: true);
        }
    }

    public static void CustomReset()
    {
        var router = Instance;
        // Comes first: it finds the leaving view by the active route, which the reset below
        // empties, and resetting an active view raises OnAfterUnmountEvent, which would otherwise
        // mount the next screen.
        router.StopWaitingForUnmount();
        router.navigationHistory.Clear();
        RouterStore.ResetToDefault();
        router.parameters = router.actualParameters = null;
        foreach (var view in router.views.Values)
        {
            view.CustomReset();
        }
    }

    protected override void OnStarted()
    {
        foreach (var view in SceneObject.FindAllBelow<BaseView>(includeInactive: true))
        {
            if (view.GetRoute() is var route and not ERoute.Empty)
            {
                // Add throws on a second view with the same route, so each route has one view.
                views.Add(route, view);
                view.SetActive(false);
                view.SceneObject.SetActive(false);
            }
        }

        RouterStore.SetActiveRoute(ERoute.Empty);
        NavigateTo(startRoute);
    }

    private static void Mount(BaseView view, string? parameters)
    {
        view.SceneObject.SetActive(true);
        // The parameters go in before SetActive, which runs BeforeMount within the call.
        view.SceneObject.Get<BaseViewModel>().SetParameters(parameters);
        view.SetActive(true);
        RouterStore.SetActiveRoute(view.GetRoute());
    }

    private void Navigate(ERoute route, string? routeParameters, bool back)
    {
        if (route == ERoute.Empty || (route == ActiveRoute && !isBetweenViews))
        {
            return;
        }

        // A redirect during a change adds no entry: going from HomeBattle to HomeShop and being
        // diverted to HomeUpgrade adds just HomeBattle.
        if (ActiveRoute != ERoute.Empty && !back && !isBetweenViews)
        {
            AddToNavigationHistory(nextRoute, actualParameters);
        }

        nextRoute = route;
        parameters = actualParameters = routeParameters;

        // The mount that is already on its way takes the latest target.
        if (!isBetweenViews)
        {
            UnmountView(ActiveRoute);
        }
    }

    private void UnmountView(ERoute route)
    {
        if (ViewOf(route) is { IsActive: true } view)
        {
            isBetweenViews = true;
            view.OnAfterUnmountEvent += MountNextView;
            view.SetActive(false);
        }
        else
        {
            MountNextView();
        }
    }

    private void MountNextView()
    {
        StopWaitingForUnmount();
        if (ViewOf(nextRoute) is not { } view)
        {
            return;
        }

        // OnAfterUnmountEvent is raised before the view clears IsActive, so SetActive(true) would
        // return at once and the view would then switch off. The retry lets that finish first.
        if (view.IsActive && nextRoute == ActiveRoute)
        {
            // Sent straight back to the screen that is leaving: it has yet to switch itself off.
            isBetweenViews = true;
            CallAfter(0, MountNextView);
        }
        else
        {
            Mount(view, parameters);
        }
    }

    private void StopWaitingForUnmount()
    {
        isBetweenViews = false;
        ViewOf(ActiveRoute)?.OnAfterUnmountEvent -= MountNextView;
    }

    private void AddToNavigationHistory(ERoute route, string? routeParameters)
    {
        if (navigationHistory.Count >= MaxHistoryEntries)
        {
            navigationHistory.RemoveAt(0);
        }

        navigationHistory.Add(new NavigationHistory(route, routeParameters));
    }

    private BaseView? ViewOf(ERoute route) => views.GetValueOrDefault(route) is { IsDestroyed: false } view ? view : null;
}
