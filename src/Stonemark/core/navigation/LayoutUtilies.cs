namespace Stonemark;

/// <summary>On which routes the bars around the screens show.</summary>
public static class LayoutUtilies
{
    public static bool ShouldShowMenuOn(ERoute route) => route is >= ERoute.HomeDungeon and <= ERoute.HomeShop;

    public static bool ShouldShowToolbarOn(ERoute route) => route is >= ERoute.HomeDungeon and <= ERoute.Game;
}
