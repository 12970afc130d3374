/*
 * Checks the lookups between routes, paths and labels: paths match by case, and an unknown path
 * gives Empty.
 */
namespace Stonemark.Tests;

public sealed class RoutesTests
{
    [Theory]
    [InlineData("home/battle", ERoute.HomeBattle)]
    [InlineData("home/gacha", ERoute.HomeGacha)]
    [InlineData("Home/battle", ERoute.Empty)]
    [InlineData("nowhere", ERoute.Empty)]
    public void A_route_is_found_by_its_exact_path(string path, ERoute route) =>
        Assert.Equal(route, Routes.GetRouteByPath(path));

    [Fact]
    public void A_route_that_does_not_exist_has_an_undefined_label_and_path_and_says_so()
    {
        using var game = Driver.ForScene(() => []);

        // Neither 8 nor -1 is a route. Each lookup must return the fallback text instead of
        // throwing, and log one error with the number.
        Assert.Equal(("undefined", "undefined"), (Routes.GetRouteLabel((ERoute)8), Routes.GetRoutePath((ERoute)(-1))));
        Assert.Equal(
            ["[Routing] Cannot find a label for route 8", "[Routing] Cannot find a path for route -1"],
            game.Host.Recorded.Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
    }
}
