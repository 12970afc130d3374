namespace Stonemark.Scenes;

/// <summary>A tabbed home screen: a slab of pages at the foot, and as much of a room above it as fits.</summary>
public static class TabbedRoom
{
    // The slab's rounded corners and lower rim lie outside the screen and under the menu.
    private const float Overhang = 24;

    // The slab's border within the screen, which the pages keep clear of.
    private static Insets Rim => new(16, 26, 16, 20);

    private static Insets PageMargins => new(Overhang + Rim.Left, Rim.Top, Overhang + Rim.Right, Overhang + Rim.Bottom);

    /// <param name="floorHeight">How much of the backdrop lies below the top of the tabs.</param>
    /// <param name="room">What stands in the room, which ends at the top of the tabs.</param>
    public static SceneObject Build(
        string backdrop,
        float floorHeight,
        SceneObject room,
        SceneObject tabs,
        float pageHeight,
        params ReadOnlySpan<SceneObject> pages) =>
        HomeArea(
            Column(Spacing.None,
                Box("Room", Picture(backdrop).Named("Backdrop").At(Anchor.Bottom, y: -floorHeight), room),
                tabs,
                Box("Slab", Box("Pages", pages).Fill(PageMargins)).On(Surface.Slate)
                    .Tall(pageHeight + PageMargins.Top + PageMargins.Bottom).FillWidth(-Overhang))
            .Fill(new Insets(0, 0, 0, -Overhang)));
}
