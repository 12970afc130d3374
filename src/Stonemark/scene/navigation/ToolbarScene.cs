/*
 * Builds the toolbar with its counters, its title and the notice of a lost connection, then hands
 * the parts that change to an AppToolbar. The widgets are captured while the tree is built, and so
 * exist by the time the component's fields are set. The ticket counter and the notice start
 * switched off.
 */
namespace Stonemark.Scenes;

/// <summary>The toolbar at the head of the home and battle screens.</summary>
public static class ToolbarScene
{
    /// <summary>
    /// Also sets the room kept for the title, which is inset by 186 + 2 * 12 = 210 units to stay
    /// clear of the counters.
    /// </summary>
    private const float CounterWidth = 186;
    /// <summary>
    /// Negated for the gem counter, since a positive offset runs to the right and would push it off
    /// the screen.
    /// </summary>
    private const float Margin = 12;
    private const float TitleSize = 28;

    /// <summary>
    /// Coins and tickets have the same anchor and offset, so only one of the two holders can be on
    /// without overlap. The ticket counter is built with no icon, and its image goes to AppToolbar
    /// along with the counter.
    /// </summary>
    public static SceneObject Build() =>
        ScreenCanvas("Toolbar", CanvasOrder.Bars,
            SafeArea(
                Picture("art/ui/toolbar").FillWidth().At(Anchor.Top).WithChildren(
                    Box("Contents",
                        Counter("Coins", "coin", out var coins, CounterWidth).At(Anchor.Left, Margin)
                            .Attracting(VFXSystem.CoinAttractorId).As(out var coinsHolder),
                        Counter("Tickets", null, out var tickets, CounterWidth).At(Anchor.Left, Margin)
                            .SwitchedOff().As(out var ticketsHolder),
                        Heading("", TitleSize).Named("Title").FillWidth(CounterWidth + (2 * Margin)).As(out Label title),
                        Counter("Gems", "gem", out var gems, CounterWidth).At(Anchor.Right, -Margin)
                            .Attracting(VFXSystem.GemAttractorId))
                    .Tall(80).At(Anchor.Top)),
                Row(Spacing.Tight, Icon("offline", 32), Heading("No connection", TextSize.Tiny))
                    .On(Surface.Pill).Padded(14, 5, 18, 8)
                    .Named("Offline").At(Anchor.Top, y: -66).SwitchedOff().As(out var offline)))
        .With(new AppToolbar
        {
            coinsHolder = coinsHolder,
            coinsCounter = coins,
            gemsCounter = gems,
            consumablesHolder = ticketsHolder,
            consumablesImage = IconOf(ticketsHolder).Get<Image>(),
            consumablesCounter = tickets,
            appToolbarTitle = title,
            noInternetConnectionGO = offline,
        });
}
