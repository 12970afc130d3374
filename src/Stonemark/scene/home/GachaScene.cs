/*
 * Builds the gacha screen: a room with the cauldron, four tabs with their pages, and two popups.
 * The Stats table drives both the multipliers in the room and the tiles on the first page, with
 * one of each for every row. Build makes these first, places them in the tree, and then reads
 * their components back to fill HomeStats. The other widgets reach the components through out
 * parameters, so the tree has to be complete before the final With. The last three pages hold only
 * a notice that they are sealed.
 */
namespace Stonemark.Scenes;

/// <summary>The Runecaller's brewery: the gacha screen, with the four stats and the two pulls.</summary>
public static class GachaScene
{
    /// <summary>
    /// Two rows of stats at 122 with 10 between them and the pulls at 114 make 368, which leaves 16
    /// for the gap between grid and pulls. A taller tile or pull needs a taller page.
    /// </summary>
    private const float PageHeight = 384;
    /// <summary>
    /// Belongs to this screen's backdrop: a larger value sinks the picture further behind the tabs
    /// and the slab.
    /// </summary>
    private const float FloorHeight = 425;

    /// <summary>The pulls are as wide as the stats above them, two to a row.</summary>
    private const float TileWidth = 339;
    /// <summary>
    /// Used between the tiles, between the pulls and also inside a tile, between its icon and its
    /// bar. Two tiles and one gap are 2 × 339 + 10 = 688 wide.
    /// </summary>
    private const float TileSpacing = 10;

    private const float MultiplierSpacing = 4;

    /// <summary>
    /// The order of the rows is the order of the multipliers, of the tiles and of the two arrays
    /// that HomeStats receives, so moving a row moves all of them together.
    /// </summary>
    private static readonly StatLook[] Stats =
    [
        new(ExperienceStatType.Damage, "stat-damage", Tone.Gold),
        new(ExperienceStatType.HP, "stat-hp", Tone.Red),
        new(ExperienceStatType.MovementSpeed, "stat-movement-speed", Tone.Green),
        new(ExperienceStatType.AttackSpeed, "stat-attack-speed", Tone.Blue),
    ];

    public static SceneObject Build()
    {
        // Made into arrays at once, because the same objects are needed twice: as children of the
        // tree and, at the end, as the source of the components. A lazy Select would build a
        // second set on its second pass, and HomeStats would then drive widgets that are not on
        // the screen.
        SceneObject[] multipliers = [.. Stats.Select(Multiplier)];
        SceneObject[] bars = [.. Stats.Select(Experience)];

        var room = Box("Brewery",
            Cauldron(out var claimEffect).At(Anchor.Bottom, y: 26),
            Figure("art/heroes/runecaller", 1.9f).At(Anchor.Bottom, -240, 26),
            Column(MultiplierSpacing, [Heading("All units", TextSize.Small), .. multipliers])
                .Named("Multipliers").On(Surface.Slate).Padded(14, 14, 14, 24).At(Anchor.BottomRight, -12, 18));

        // Each tab has an id from HomeGachaView, a page further down and a canvas group in that
        // view. A new tab needs all three.
        var tabs = Tabs(out var switcher,
            new Tab("StatsTab", HomeGachaView.StatsTab, "Stats"),
            new Tab("Tab2", HomeGachaView.Tab2, "Runes", "lock"),
            new Tab("Tab3", HomeGachaView.Tab3, "Relics", "lock"),
            new Tab("Tab4", HomeGachaView.Tab4, "Pets", "lock"));

        // The hand's target hangs on the Multiple pull, so that is where the tutorial points when
        // potions are to be bought. The currency icon of that pull is discarded, as HomeStats
        // takes only the one of the single pull.
        var statsPage = Column(Spacing.Normal,
            Grid(2, new Vector2(TileWidth, 122), TileSpacing, bars),
            Row(TileSpacing,
                Pull("PullOne", PotionPurchaseType.Single, out var single, out var singleIcon),
                Pull("PullTen", PotionPurchaseType.Multiple, out var multiple, out _)
                    .WithChildren(HandScene.Target(FTUEHandState.PurchasePotions))));

        return ScreenCanvas("GachaScreen", CanvasOrder.Screen,
            Veil(Theme.Night),
            TabbedRoom.Build("art/backdrops/gacha", FloorHeight, room, tabs, PageHeight,
                Group("Stats", out var stats, statsPage),
                Sealed("Runes", "portal", "The rune circle is still asleep.", out var tab2),
                Sealed("Relics", "chest", "No key yet fits the relic chest.", out var tab3),
                Sealed("Pets", "gift", "Nothing has hatched so far.", out var tab4)),
            PotionsScene.PurchasedPopup(out var potionsPopup),
            PotionsScene.DescriptionPopup(out var descriptionPopup))
        .With(
            new HomeGachaView
            {
                switcher = switcher,
                statsCanvasGroup = stats,
                tab2CanvasGroup = tab2,
                tab3CanvasGroup = tab3,
                tab4CanvasGroup = tab4,
            },
            new HomeGachaViewModel(),
            new HomeGachaModel(),
            new HomeStats
            {
                expProgress = [.. bars.Select(bar => bar.Get<ExpProgress>())],
                unitExpStats = [.. multipliers.Select(multiplier => multiplier.Get<UnitExpStat>())],
                runecallSingleButton = single,
                runecallSingleImage = singleIcon,
                runecallMultipleButton = multiple,
                expStatDescriptionPopup = descriptionPopup,
                potionsPopup = potionsPopup,
                claimVFXGO = claimEffect,
            });
    }

    /// <summary>
    /// The burst starts switched off and goes out as a whole object, which HomeStats holds as
    /// claimVFXGO. The glow is 420 wide in an element of 300, so it reaches 60 beyond the element
    /// on either side.
    /// </summary>
    private static SceneObject Cauldron(out SceneObject claimEffect) => Element("Cauldron").Sized(300, 280).WithChildren(
        Picture("art/effects/glow").Tinted(Theme.Green.WithAlpha(0.5f)).Sized(420, 420).Pinned(Anchor.Top, y: -80)
            .With(new Pulse { Swell = 0.1f, PeriodSeconds = 2.6f }),
        Box("ClaimEffect",
            Sunburst(400, Theme.Green).Pinned(Anchor.Top, y: -80),
            Sparkles.Burst("Sparks", 26, new Vector2(260, 220), Theme.Green, Color.White).Pinned(Anchor.Top, y: -70))
        .SwitchedOff().As(out claimEffect),
        Figure("art/props/cauldron").At(Anchor.Bottom));

    /// <summary>
    /// The component is given its label but not its stat. What ties it to one here is its place in
    /// unitExpStats, which follows the order of Stats.
    /// </summary>
    private static SceneObject Multiplier(StatLook stat)
    {
        const float PillSpacing = 2;
        return Row(PillSpacing,
                Icon(stat.Icon, 38),
                Spacer(),
                Heading("×", TextSize.Small),
                Heading("", TextSize.Normal).Named("Value").As(out Label value))
            .Named($"{stat.Type}Multiplier").On(Surface.Pill).Padded(12, 4, 16, 8).Sized(152, 52)
            .With(new UnitExpStat { percentage = value });
    }

    /// <summary>
    /// Makes one tile whose level, experience and bar are left for ExpProgress to fill. The stat's
    /// type goes into that component, and also into the name of the tile: Damage gives DamageStat.
    /// The effect lies beside the row and starts switched off.
    /// </summary>
    private static SceneObject Experience(StatLook stat)
    {
        const float NameSize = 24;
        const float ExperienceSize = 20;
        var tile = Pressable($"{stat.Type}Stat",
            Row(TileSpacing,
                Column(Spacing.None,
                    Icon(stat.Icon, 58).As(out Image icon),
                    Caption("", TextSize.Small).Named("Level").As(out Label level)).Wide(68),
                Column(Spacing.Tight,
                    Row(Spacing.None,
                        Caption(ExpStatDescriptionPopup.GetExpStatTypeString(stat.Type), NameSize).FlushLeft(),
                        Icon("info", 28)),
                    Bar(stat.Tone, out var fill, 38)
                        .WithChildren(Heading("", ExperienceSize).Named("Experience").As(out Label experience))))
            .Fill().On(Surface.Parchment).Padded(16, 8, 20, 16),
            Box("Effect", Halo().Fill(new Insets(-6, -6, -6, 0)), Sparkles.Burst("Sparks", 10, new Vector2(170, 70), Color.White))
                .SwitchedOff().As(out var effect));
        // Add is used for the component that it returns, which ExpProgress needs as its
        // detailsButton. It sits on the tile itself, so a press anywhere on the tile counts, and
        // not just one on the info icon.
        var details = tile.Add(new BaseButton());
        return tile.With(new ExpProgress
        {
            experienceStatType = stat.Type,
            levelText = level,
            experienceText = experience,
            fillImage = fill,
            iconImage = icon,
            detailsButton = details,
            statVFXGO = effect,
        });
    }

    /// <summary>
    /// The number shown is the numeric value of the enum member, so a member with the value 10
    /// reads "Brew ×10". Renumbering PotionPurchaseType would change the words on the buttons.
    /// </summary>
    private static SceneObject Pull(string name, PotionPurchaseType size, out BaseButton button, out Image currency)
    {
        const float PriceSize = 36;

        // The price tucks up under the name of the pull.
        const float PriceOverlap = -4;
        // The button is created inside the last call because it needs the price label. C#
        // evaluates the chain from the left, so the label is assigned by the time the initializer
        // reads it.
        return PlainButton(name, Tone.Violet,
                Column(PriceOverlap,
                    Heading($"Brew ×{(int)size}", TextSize.Normal),
                    Row(Spacing.Tight, Icon("gem", 42).As(out currency), Heading("", PriceSize).Named("Price").As(out Label price))))
            .Sized(TileWidth, 114).ControlledBy(button = new BaseButton { label = price });
    }

    /// <summary>
    /// The name serves as the group's name and as the start of the heading, so it has to be a
    /// plural: "Runes" gives "Runes are sealed".
    /// </summary>
    private static SceneObject Sealed(string name, string icon, string words, out CanvasGroup group) =>
        Group(name, out group,
            Column(Spacing.Tight,
                Icon(icon, 170).Tinted(Color.FromRgb(0x8C8CB4))
                    .WithChildren(Icon("lock", 84).Pinned(Anchor.BottomRight, -14, 34)),
                Heading($"{name} are sealed", TextSize.Title),
                Body(words).Tinted(Theme.Chalk))
            .Fill().On(Surface.Well));

    /// <summary>
    /// Type and Icon are used by multiplier and tile alike; Tone colours only the bar of the tile.
    /// </summary>
    private sealed record StatLook(ExperienceStatType Type, string Icon, Tone Tone);
}
