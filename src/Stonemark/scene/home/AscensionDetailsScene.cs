/*
 * Builds the popup that shows the ascensions as a row of pages in a sideways scroller. Popup makes
 * the frame and an empty row, then gives AscensionDetailsPopup that row as the root and a template
 * that builds with Card. Card makes one stop on the road, with an emblem, marks for locked and
 * unlocked, a name, a description and two pieces of road. Its emblem and words are blank until
 * they are set through its AscensionDetails.
 */
namespace Stonemark.Scenes;

/// <summary>The road through a kingdom: one card for each ascension, swiped sideways.</summary>
public static class AscensionDetailsScene
{
    private const float CardHeight = 700;
    /// <summary>
    /// The shade over a locked emblem is 280 - 8 = 272 across, so a rim of 4 shows on each side.
    /// </summary>
    private const float EmblemSize = 280;

    /// <summary>How much of a locked emblem its shade leaves showing, half on each side.</summary>
    private const float EmblemRim = 8;

    private const float NameSize = 44;

    public static SceneObject Popup(out AscensionDetailsPopup popup)
    {
        var canvas = BarePopup("AscensionDetailsPopup", out var frame,
            Column(Spacing.Tight,
                Ribbon("Ascensions").WithChildren(
                    PlainRoundButton("Close", Tone.Red, "close", 76).Pinned(Anchor.Right, 52, 6).As(out Button close)),
                Scroller("Road", Axis.Horizontal, Row(Spacing.None).Named("Cards").As(out var cards), isPaged: true)
                    .Tall(CardHeight).As(out ScrollView scroller),
                Heading("Drag or scroll to follow the road", TextSize.Small).Tinted(Theme.Chalk)));
        // The button on the ribbon becomes the whole list, and nothing that the bare frame may
        // have held is kept.
        frame.closeButtons = [close];

        // The cards have no panel behind them, so a wall hides the screen where a veil would let it show through.
        frame.background.Sprite = Art("art/ui/backdrop");
        frame.background.Fit = ImageFit.Cover;
        // White tints nothing, so the backdrop shows in its own colours whatever colour the frame
        // gave its background.
        frame.background.Color = Color.White;
        // Card is passed as a method and not called, so no card is built until the template is
        // used.
        popup = new AscensionDetailsPopup
        {
            frame = frame,
            ascensionDetailsRoot = cards.RectTransform,
            ascensionDetailsTemplate = new Template<AscensionDetails>(Card),
            scrollRect = scroller,
        };
        return canvas.With(popup);
    }

    private static SceneObject Card()
    {
        // Made ahead of the card because each piece is needed twice, as a child of the stop and as
        // a connector in AscensionDetails, and both must be the same object.
        var (left, right) = (Road("LeftRoad"), Road("RightRoad"));
        // The card is as wide as the screen, so that one page of the scroller holds one card.
        return Column(Spacing.Tight,
            Box("Stop",
                left,
                right,
                Sunburst(420, Theme.Gold).With(new CanvasGroup(), out var unlocked),
                Icon(null, EmblemSize).Named("Emblem").As(out Image emblem),
                Group("Locked", out var locked,
                    Picture("art/ui/disc").Tinted(Theme.Night.WithAlpha(0.66f)).Sized(EmblemSize - EmblemRim, EmblemSize - EmblemRim),
                    Icon("lock", 120))).Tall(400),
            Column(Spacing.Normal,
                Caption("", NameSize).Named("Name").As(out Label name),
                Divider(),
                Body("").Named("Description").FillHeight().As(out Label description))
            .On(Surface.Parchment).Padded(40, 26, 40, 36).Sized(580, 270))
        .Named("Card").Sized(Theme.ScreenWidth, CardHeight)
        .With(new AscensionDetails
        {
            ascensionIcon = emblem,
            ascensionUnlockedRoot = unlocked,
            ascensionLockedRoot = locked,
            ascensionLabel = name,
            ascensionDescription = description,
            leftConnectors = [left.RectTransform],
            rightConnectors = [right.RectTransform],
        });
    }

    /// <summary>
    /// Both pieces fill the same width, and here their names alone tell left from right.
    /// </summary>
    private static SceneObject Road(string name) =>
        Element(name).With(new Image { Sprite = Art("art/props/road") }).Tall(72).FillWidth();
}
