/*
 * Builds the receipt: a tablet with a list of rewards and a burst of sparks over it. Layout
 * prepares one arrangement of empty slots for each count from 1 to 8, and Item is the template for
 * what is shown in them. The view manager receives the container of arrangements and the template.
 */
using Stonemark.LootwellPortal.Scripts.Views.Managers;
using static Stonemark.Scenes.PortalKit;

namespace Stonemark.Scenes;

/// <summary>The portal's receipt, which is small enough for either orientation.</summary>
public static class PortalReceiptScene
{
    /// <summary>
    /// No arrangement is built for a larger count.
    /// </summary>
    private const int MostRewards = 8;
    private const int MostInOneRow = 3;
    private const float ListHeight = 320;
    private const float AmountSize = 64;

    /// <summary>
    /// The size at which an item is designed; slots keep it and are scaled as a whole, so text and
    /// icon shrink in proportion.
    /// </summary>
    private static Vector2 ItemSize => new(290, 310);

    public static SceneObject Build() => Box("ReceiptView",
        Tablet("Your loot", Tone.Gold, out _,
            Box("Receipts", [.. Enumerable.Range(1, MostRewards).Select(Layout)]).Tall(ListHeight).As(out var receipts),
            Body("Drawn from the well, and already yours."),
            PlainButton("Close", Tone.Green, "Great!").Wide(320).As(out Button close)).As(out var tablet),
        Sparkles.Burst("Sparks", 30, new Vector2(340, 380), Color.White, Theme.Gold))
        .With(new RewardReceiptViewManager
        {
            verticalLayout = tablet,
            rewardReceiptItemTemplate = new(Item),
            receiptsContainer = receipts,
            buttonClose = close,
            closeSound = Sound("close"),
        });

    /// <summary>
    /// The count must be at least 1, since zero would give no columns and Chunk rejects a size of
    /// zero.
    /// </summary>
    private static SceneObject Layout(int count)
    {
        var rows = count <= MostInOneRow ? 1 : 2;
        // Rounds up, so an odd count puts the extra item in the first row: 5 gives rows of 3 and
        // 2.
        var columns = (count + rows - 1) / rows;
        // The tighter direction decides. For 5 items, 540 / 3 / 290 is 0.62 and 320 / 2 / 310 is
        // 0.52, so height wins; for 8, width wins with 0.47.
        var scale = Math.Min(Theme.PopupContentWidth / columns / ItemSize.X, ListHeight / rows / ItemSize.Y);
        // Places are measured from the centre, and each row is centred by its own length. With 5
        // items the first row stands at columns -1, 0 and 1, the second at -0.5 and 0.5.
        var slots =
            from row in Enumerable.Range(0, count).Chunk(columns).Index()
            from column in Enumerable.Range(0, row.Item.Length)
            let place = scale * ItemSize * new Vector2(column - ((row.Item.Length - 1) / 2f), ((rows - 1) / 2f) - row.Index)
            select Element("Slot").Sized(ItemSize.X, ItemSize.Y).At(Anchor.Centre, place.X, place.Y).Scaled(scale);
        return Box($"Receipt{count}", [.. slots]).With(new RewardReceiptGroup());
    }

    private static SceneObject Item() => Box("Item",
        Sunburst(380, Theme.Gold).At(Anchor.Centre, y: 24),
        Icon(null, 230).At(Anchor.Top, y: -14).As(out Image icon),
        Heading("", AmountSize).Named("Amount").Tall(72).FillWidth(8).At(Anchor.Bottom).As(out Label amount))
        .With(new RewardReceiptItem { icon = icon, amount = amount });
}
