namespace Stonemark;

/// <summary>The bands in which the game is drawn, from back to front.</summary>
public static class SortingLayers
{
    public static SortingLayer Board => new("Board", -2);

    public static SortingLayer BehindMinions => new("Minions-1", -1);

    public static SortingLayer Minions => new("Minions", 1);

    public static SortingLayer BeforeMinions => new("Minions+1", 2);

    /// <summary>Screens, toolbars and popups.</summary>
    public static SortingLayer Interface => new("Interface", 3);

    /// <summary>Coins and gems on the way to their counters.</summary>
    public static SortingLayer UI => new("UI", 4);

    /// <summary>What covers the whole game, such as an advert.</summary>
    public static SortingLayer Overlay => new("Overlay", 5);
}
