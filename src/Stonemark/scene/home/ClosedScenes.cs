/*
 * Builds the dungeon and shop screens, which differ in their words, their backdrop, and the view,
 * view model and model that each one gets. Closed makes what they share, a backdrop and a notice
 * with a lock, and puts no button on it.
 */
namespace Stonemark.Scenes;

/// <summary>The two home screens that are shut: a picture, and a notice that says so.</summary>
public static class ClosedScenes
{
    /// <summary>How far below the backdrop's middle its subject ends.</summary>
    private const float NoticeDrop = 300;

    private const float HeadlineSize = 36;

    public static SceneObject Dungeon() =>
        Closed("DungeonScreen", "art/backdrops/dungeon", "The gate is sealed", "No rune yet carved can open it.")
            .With(new HomeDungeonView(), new HomeDungeonViewModel(), new HomeDungeonModel());

    public static SceneObject Shop() =>
        Closed("ShopScreen", "art/backdrops/shop", "The shop is shut", "Its keeper is away on the road.")
            .With(new HomeShopView(), new HomeShopViewModel(), new HomeShopModel());

    /// <summary>
    /// Offsets count upwards, so the minus sets the notice 300 below the centre of the screen.
    /// </summary>
    private static SceneObject Closed(string name, string backdrop, string headline, string reason) =>
        ScreenCanvas(name, CanvasOrder.Screen,
            Backdrop(backdrop),
            Row(Spacing.Normal,
                Icon("lock", 76),
                Column(Spacing.None,
                    Heading(headline, HeadlineSize).FlushLeft(),
                    Body(reason, TextSize.Small).FlushLeft().Tinted(Theme.Chalk)))
            .Named("Notice").On(Surface.Slate).Wide(500).At(Anchor.Centre, y: -NoticeDrop));
}
