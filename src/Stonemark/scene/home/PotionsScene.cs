/*
 * Builds the two popups that the gacha screen opens. Each method makes the canvas first, fills a
 * component with the widgets that came out of it, and attaches that component to the canvas. The
 * same component leaves through the out parameter, and GachaScene passes it on to HomeStats.
 */
namespace Stonemark.Scenes;

/// <summary>The gacha screen's popups: the potions of a pull, and what a stat does.</summary>
public static class PotionsScene
{
    private const float ShelfSpacing = 8;
    private const float DescriptionSize = 28;
    private const float EffectSize = 30;

    /// <summary>
    /// Three rows of potions need 3 × 138 + 2 × 8 = 430, just inside the shelf's 440.
    /// </summary>
    public static SceneObject PurchasedPopup(out PotionsPurchasedPopup popup)
    {
        var dialog = Dialog("PotionsPopup", "Fresh potions!", Tone.Violet, out var frame,
            Box("Shelf",
                Sunburst(500, Theme.Violet),
                Grid(4, new Vector2(128, 138), ShelfSpacing).Named("Potions").With(new GrowToFit()).As(out var potions)).Tall(440),
            Body("Each potion trains one stat of all your units."),
            PushButton("Claim", Tone.Green, "Claim").Wide(320).As(out BaseButton claim)
                .WithChildren(HandScene.TargetInPopup(FTUEHandState.ClaimPotions)));
        // The template receives the method Potion and not a finished potion, so the shelf starts
        // empty and views can be made as a pull needs them.
        popup = new PotionsPurchasedPopup
        {
            frame = frame,
            potionsContainerTransform = potions.Transform,
            potionViewTemplate = new Template<PotionView>(Potion),
            claimButton = claim,
        };
        return dialog.With(popup);
    }

    /// <summary>
    /// Title, icon and texts start empty, because this one popup serves all the stats.
    /// </summary>
    public static SceneObject DescriptionPopup(out ExpStatDescriptionPopup popup)
    {
        var canvas = Popup("StatPopup", "", out var frame,
            Element("Stat").Sized(220, 220).WithChildren(Sunburst(330, Theme.Gold), Icon(null, 170).As(out Image icon)),
            Body("", DescriptionSize).Named("Description").As(out Label description),
            Row(Spacing.None, Heading("", EffectSize).Named("Effect").Tinted(Theme.Green).As(out Label effect))
                .On(Surface.Pill).Tall(72).FillWidth());
        popup = new ExpStatDescriptionPopup
        {
            frame = frame,
            descriptionText = description,
            effectText = effect,
            iconImage = icon,
        };
        return canvas.With(popup);
    }

    /// <summary>
    /// Fills its cell of the grid, so its size is set by the shelf and not here.
    /// </summary>
    private static SceneObject Potion() =>
        Column(Spacing.None, Icon(null, 106).At(Anchor.Centre, y: 2).As(out Image icon))
            .Named("Potion").Fill().On(Surface.Card(Tone.Violet)).With(new PotionView { iconImage = icon }, new PopIn());
}
