/*
 * Builds the shop's widget tree for both screen shapes and hands it to a single ShopViewManager.
 * Build makes an upright and a sideways layout, each with its own logo, masked page area and
 * footer. The two page areas start empty, and the manager receives Page only as a function for
 * each layout, along with the transform that belongs to it. Page in turn fills itself with Tile
 * boxes, each run by its own RewardButton. Widgets that depend on state ask the ShopViewManager or
 * RewardButton of an enclosing box whether to show.
 */
using Stonemark.LootwellPortal.Scripts.Utilities;
using Stonemark.LootwellPortal.Scripts.Views.Managers;
using static Stonemark.Scenes.PortalKit;

namespace Stonemark.Scenes;

/// <summary>The portal's shop: pages of six tiles under the logo.</summary>
public static class PortalShopScene
{
    /// <summary>
    /// The gap between tiles of one row. The gap between rows is Spacing.Normal, set by the column
    /// in Page.
    /// </summary>
    private const float TileSpacing = 18;

    /// <summary>
    /// The order of the chain matters: the boxes are built first and fill the out variables, the
    /// swipe handler follows, and only then does the ShopViewManager initialiser read them. The
    /// bands are fractions of the height and overlap by 0.01 where pages meet the footer, as with
    /// 0.075 against 0.085 upright. With no pages the "well is dry" column shows, with two or more
    /// the footers do, and with exactly one neither does.
    /// </summary>
    public static SceneObject Build() => Box("ShopView",
        Box("Portrait",
            Band(0.835f, 0.99f, Logo().Fill(new Insets(100, 0, 100, 0))),
            Band(0.075f, 0.835f, Pages(out var uprightPages)),
            Band(0, 0.085f, Footer("up", "down"))).As(out var upright),
        Box("Landscape",
            Band(0.83f, 0.99f, Logo().Fill()),
            Band(0.1f, 0.84f, Pages(out var sidewaysPages)),
            Band(0, 0.11f, Footer("left", "right"))).As(out var sideways),
        Column(Spacing.Normal,
            Picture("art/lootwell/well").Sized(280, 280),
            Heading("The well is dry", TextSize.Title),
            Heading("Come back later for new quests.", TextSize.Normal).Tinted(Theme.Chalk))
            .Named("NoRewards").ShownWhile<ShopViewManager>(shop => shop.PageCount == 0),
        CloseButton(out var close))
        .With(new SwipeHandler { minSwipeLength = 3 }, out var swipes)
        .With(new ShopViewManager
        {
            verticalLayout = upright,
            horizontalLayout = sideways,
            buttonClose = close,
            swipeHandler = swipes,
            contentVertical = uprightPages.Transform,
            rewardGroupTemplateVertical = new(() => Page(columns: 2, rows: 3, isVertical: true, slideWorldUnits: 27)),
            contentHorizontal = sidewaysPages.Transform,
            rewardGroupTemplateHorizontal = new(() => Page(columns: 3, rows: 2, isVertical: false, slideWorldUnits: 16)),
            slideAnimationWait = 0.14f,
            swipeSound = Sound("swipe"),
            claimSound = Sound("claim"),
            tapSound = Sound("tap"),
        });

    /// <summary>
    /// The box is returned for the layout and also passed out, because the manager needs its
    /// transform as the place for pages. The mask clips pages to this box while they slide.
    /// </summary>
    private static SceneObject Pages(out SceneObject pages) => Box("Pages").With(new Mask()).As(out pages);

    /// <summary>
    /// The two words are the swipe directions for the layout, so the upright footer reads "Swipe up
    /// or scroll for more". Both labels start empty, and the pager holds them together with the two
    /// hints.
    /// </summary>
    private static SceneObject Footer(string onward, string back) => Row(Spacing.Normal,
        Heading("", TextSize.Normal).Named("PageNumber").Tinted(Theme.Gold).As(out Label number),
        Heading("", TextSize.Small).Tinted(Theme.Chalk).As(out Label hint))
        .On(Surface.Pill).Padded(28, 10, 28, 13).ShownWhile<ShopViewManager>(shop => shop.PageCount > 1)
        .With(new PortalPager
        {
            number = number,
            hint = hint,
            onwardHint = $"Swipe {onward} or scroll for more",
            backHint = $"Swipe {back} or scroll to go back",
        });

    /// <summary>
    /// Both shapes must come to six tiles: 2 by 3 upright, 3 by 2 sideways. Rows count from 0 and
    /// columns from 1, so names run from Tile1 to Tile6 in reading order. Upright, row 2 and column
    /// 1 give 2 * 2 + 1, or Tile5.
    /// </summary>
    private static SceneObject Page(int columns, int rows, bool isVertical, float slideWorldUnits) =>
        Column(Spacing.Normal, [.. Enumerable.Range(0, rows).Select(row =>
            Row(TileSpacing, [.. Enumerable.Range(1, columns).Select(column => Tile($"Tile{(row * columns) + column}"))]).Fill())])
        .Named("Page").Fill(new Insets(34, 14, 34, 10))
        .With(new RewardGroup
        {
            isVertical = isVertical,
            tileOffsetForAnimations = slideWorldUnits,
            tileAnimationTimeCurve = Stagger,
            tileAnimationTimeMin = 0.42f,
            tileAnimationTimeMax = 0.7f,
        });

    /// <summary>
    /// The vacant and filled looks share the Visual box, and RewardButton holds both as its states.
    /// The MoveTween sits on Visual and not on the outer box, which is the one that the row lays
    /// out.
    /// </summary>
    private static SceneObject Tile(string name) => Box(name,
        Box("Visual",
            Vacancy(Picture("art/lootwell/well").Fill(54).Tinted(Theme.Night.WithAlpha(0.5f))).As(out var empty),
            Pressable("Reward",
                Halo().InMode(RewardButton.Mode.CollectibleReward),
                Slab(out var background),
                Box("Prize",
                    Picture("art/effects/glow").Fill(-20).Tinted(Color.White.WithAlpha(0.55f)),
                    Picture("art/effects/rays").Fill(-14).With(new Spin()).InMode(RewardButton.Mode.CollectibleReward),
                    Icon(null).Fill().As(out Image icon)).Fill(new Insets(44, 52, 44, 84)),
                Heading("", TextSize.Normal).Named("Title").Tall(40).FillWidth(16).At(Anchor.Top, y: -14).AsPlain(out var title),
                Heading("", TextSize.Title).Named("Amount").Tall(56).FillWidth(24).At(Anchor.Bottom, y: 21).As(out Label amount),
                Flag("Claim!", Tone.Green).With(new Pulse()).InMode(RewardButton.Mode.CollectibleReward),
                Flag("Active", Tone.Blue).InMode(RewardButton.Mode.ActiveQuest))
                .With(new ScaleTween { StartScale = 1.18f }, out var pop).As(out var filled),
            Sparkles.OnCue("Sparks", 26, new Vector2(220, 200), Color.White, Theme.Gold).As(out ParticleEmitter sparks))
            .With(new MoveTween()))
        .With(new RewardButton
        {
            defaultState = filled,
            emptyState = empty,
            background = background,
            icon = icon,
            title = title,
            amount = amount,
            button = filled.Get<Button>(),
            defaultBackgroundColor = Color.FromRgb(0x726CE8),
            activeQuestBackgroundColor = Color.FromRgb(0x45B8FF),
            collectibleRewardBackgroundColor = Color.FromRgb(0xFFC93C),
            claimScaleAnimation = pop,
            claimParticle = sparks,
        });

    /// <summary>
    /// The "Claim!" and "Active" flags are pinned to the same spot, which works because a tile has
    /// one mode at a time.
    /// </summary>
    private static SceneObject Flag(string text, Tone tone) =>
        Badge(text, tone).Named("Flag").Padded(16, 0, 16, 3).Pinned(Anchor.BottomRight, -58, 104).Turned(8);

    /// <summary>
    /// The widget must lie inside a box that carries a RewardButton, as its mode decides.
    /// </summary>
    private static SceneObject InMode(this SceneObject widget, RewardButton.Mode mode) =>
        widget.ShownWhile<RewardButton>(tile => tile.ButtonMode == mode);
}
