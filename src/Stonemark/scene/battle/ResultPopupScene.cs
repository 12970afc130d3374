/*
 * Builds the popup that ends a battle, with a banner for either outcome, the loot, an offer to
 * double the coins for an advert, and a button to collect. Victory begins shown and defeat
 * switched off, and GameEndPopup receives both, along with the labels for the amounts, which start
 * at "0".
 */
namespace Stonemark.Scenes;

/// <summary>The popup of a finished battle.</summary>
public static class ResultPopupScene
{
    private const float ButtonWidth = 400;

    public static SceneObject Build()
    {
        var popup = Dialog("ResultPopup", "", Tone.Blue, out var frame,
            Banner("Victory", "trophy", Theme.Gold, Sunburst(380, Theme.Gold).Pinned(Anchor.Top, y: -84)).As(out var victory),
            Banner("Defeat", "defeat", Theme.Warning).SwitchedOff().As(out var defeat),
            Row(Spacing.Wide,
                Loot("Coins", "reward-coin-medium", out var coins),
                Loot("Gems", "reward-gem-medium", out var gems).As(out var gemLoot))
            .On(Surface.ParchmentWell).FillWidth(),
            PlainButton("Double", AdvertButtons.AdvertTone, AdvertButtons.Price(56), Heading("Double coins")).Wide(ButtonWidth)
                .AskingForAdvert().As(out var offer).As(out ConsumableButton advert),
            PlainButton("Collect", Tone.Green, "Collect").Wide(ButtonWidth).As(out Button collect));
        // The list is replaced and not extended, so collect is the one close button the frame
        // keeps.
        frame.closeButtons = [collect];
        return popup.InOrder(CanvasOrder.UpperPopup).With(new GameEndPopup
        {
            frame = frame,
            adsButton = advert,
            adsButtonContainer = offer,
            coinEarnedText = coins,
            gemEarnedContainer = gemLoot,
            gemEarnedText = gems,
            victoryBanner = victory,
            defeatBanner = defeat,
        });
    }

    /// <summary>
    /// The pieces in behind come first in the column, ahead of the icon and the heading. Defeat
    /// passes none and gets just those two.
    /// </summary>
    private static SceneObject Banner(string outcome, string icon, Color colour, params ReadOnlySpan<SceneObject> behind) =>
        Column(Spacing.None, [.. behind, Icon(icon, 168), Heading(outcome, TextSize.Huge).Tinted(colour)]).Named(outcome);

    /// <summary>
    /// Hands out the label and returns the whole row, which lets the caller keep the gems' row as a
    /// container besides its number.
    /// </summary>
    private static SceneObject Loot(string name, string icon, out Label amount) =>
        Row(Spacing.Tight, Icon(icon, 88), Heading("0", TextSize.Title).As(out amount)).Named(name);
}
