/*
 * Builds the upgrade screen: a room with the ascension's plaque, and below it two tabs, one for
 * purchases and one for evolution. The plaque's emblem and name are passed on to
 * EvolutionScene.Page, so the room has to be built before the pages. The page of purchases has its
 * own component, HomeUpgrades, while HomeUpgradeView gets the switcher, the groups of the two
 * pages, the info button and the popup that explains the ascension.
 */
namespace Stonemark.Scenes;

/// <summary>The Runecaller's workshop: the upgrade screen, and its tab of things to buy.</summary>
public static class UpgradeScene
{
    private const float NameSize = 21;

    private const float ValueSize = 36;
    /// <summary>
    /// Serves in both directions: between the rows of the page and between the creatures side by
    /// side.
    /// </summary>
    private const float PageSpacing = 10;

    /// <summary>
    /// Both pages share this height, so the evolution panels have to fit in it too.
    /// </summary>
    private const float PageHeight = 566;
    private const float FloorHeight = 500;
    private const int CreatureSlots = 3;

    /// <summary>The tutorial's hand comes down to the tab's upper rim, above its words.</summary>
    private const float HandBelowTabTop = 12;

    public static SceneObject Build()
    {
        var tabs = Tabs(out var switcher,
            new Tab("UpgradesTab", HomeUpgradeView.UpgradesTab, "Upgrades", "arrow-up"),
            new Tab("EvolutionsTab", HomeUpgradeView.EvolutionsTab, "Evolution", "evolve"));
        // Index 1 is the Evolution tab, the second one passed to Tabs above. Putting another tab
        // before it would move the tutorial's hand to the wrong one, unless the index moves as
        // well.
        switcher.switcherConfigs[1].button.SceneObject.WithChildren(
            HandScene.TargetFromAbove(FTUEHandState.Ascension).At(Anchor.Top, y: -HandBelowTabTop));

        var room = Box("Workshop",
            Figure("art/heroes/runecaller", 1.75f).At(Anchor.Bottom, -232, -52),
            Plaque(out var emblem, out var name, out var info).At(Anchor.TopRight, -30, -22));

        return ScreenCanvas("UpgradeScreen", CanvasOrder.Screen,
            Veil(Theme.Night),
            TabbedRoom.Build("art/backdrops/upgrade", FloorHeight, room, tabs, PageHeight,
                Group("Upgrades", out var upgrades, UpgradesPage()),
                Group("Evolutions", out var evolutions, EvolutionScene.Page(emblem, name))),
            AscensionDetailsScene.Popup(out var details))
        .With(
            new HomeUpgradeView
            {
                switcher = switcher,
                upgradesCanvasGroup = upgrades,
                evolutionCanvasGroup = evolutions,
                infoButton = info,
                ascensionDetailsPopup = details,
            },
            new HomeUpgradeViewModel(),
            new HomeUpgradeModel());
    }

    /// <summary>
    /// The emblem is 100 tall on a plaque of 84, so it stands out by 8 above and below. The name
    /// keeps clear of the emblem by 78 on the left and of the info button by 68 on the right, which
    /// leaves it 226 of the 372.
    /// </summary>
    private static SceneObject Plaque(out Image emblem, out Label name, out BaseButton info) =>
        Element("Ascension").Sized(372, 84).WithChildren(
            Picture(Surface.Pill.Key).Fill(new Insets(10, 10, 10, 6)),
            Heading("").Named("Name").Fill(new Insets(78, 12, 68, 12)).As(out name),
            Icon(null, 100).Pinned(Anchor.Left, x: 22).As(out emblem),
            RoundButton("Info", Tone.Blue, "info", 76).Pinned(Anchor.Right, x: -24, y: -2).As(out info));

    private static SceneObject UpgradesPage()
    {
        // Numbered from 1, so three slots are Creature1 to Creature3. They are held in an array
        // because the row and creatureSlots must share the same objects; a lazy sequence would
        // build new ones for each.
        SceneObject[] slots = [.. Enumerable.Range(1, CreatureSlots).Select(CreatureSlot)];
        // The creatures take what the tracks leave: 566 less two tracks of 112 and two gaps of 10
        // is 322.
        var page = Column(PageSpacing,
            Row(PageSpacing, slots).Fill(),
            Track("Mana", "Mana production", "mana", Tone.Blue, out var mana, out var buyMana),
            Track("Health", "Runecaller health", "hero-health", Tone.Red, out var health, out var buyHealth));
        // Added afterwards because Track only hands the button out. Mana is the one track that the
        // tutorial points at.
        buyMana.SceneObject.WithChildren(HandScene.Target(FTUEHandState.ManaUpgrade));
        return page.Fill().With(new HomeUpgrades
        {
            creatureSlots = [.. slots.Select(slot => slot.Get<UpgradeCreatureSlot>())],
            manaUpgradeValue = mana,
            manaUpgradeButton = buyMana,
            runecallerHealthUpgradeValue = health,
            runecallerHealthUpgradeButton = buyHealth,
        });
    }

    /// <summary>
    /// Holds two whole cards in the same place, one for an owned creature and one for sale, each
    /// with its own portrait and name. The component therefore gets them in pairs, and a change of
    /// creature has to reach both entries. Switching between purchasedRoot and buyRoot then needs
    /// no redrawing.
    /// </summary>
    private static SceneObject CreatureSlot(int number) =>
        Box($"Creature{number}",
            CreatureCard(Tone.Blue, Color.White, out var portrait, out var name,
                Row(Spacing.Tight, Icon("check", 36), Heading("Owned", TextSize.Normal).Tinted(Theme.Green)).Tall(80))
                .Named("Owned").As(out var owned),
            CreatureCard(Tone.Slate, Color.FromRgb(0xB0B0D0), out var dimPortrait, out var dimName,
                IconButton("Buy", Tone.Gold, "coin").Tall(80).FillWidth().As(out BaseButton buy))
                .Named("ForSale").WithChildren(Icon("lock", 52).Pinned(Anchor.TopRight, -40, -42)).As(out var forSale))
        .With(new UpgradeCreatureSlot
        {
            creatureImages = [portrait, dimPortrait],
            creatureNames = [name, dimName],
            buyButton = buy,
            purchasedRoot = owned,
            buyRoot = forSale,
        });

    /// <summary>
    /// The name takes the height left between the portrait and the foot, and wraps within the
    /// card's width. Both feet are 80 tall, so the two cards of a slot line up. White leaves the
    /// portrait's colours as they are, and the greyer tint dims it.
    /// </summary>
    private static SceneObject CreatureCard(Tone tone, Color light, out Image portrait, out Label name, SceneObject foot) =>
        Column(Spacing.None,
            Icon(null, 144).Tinted(light).As(out portrait),
            Heading("", NameSize).Named("Name").Wrapped().FillHeight().As(out name),
            foot)
        .Fill().On(Surface.Card(tone)).Padded(20, 22, 20, 24);

    /// <summary>A line of tiers. Holding its button goes on buying; after the last tier it goes, and uncovers a star.</summary>
    private static SceneObject Track(string name, string title, string icon, Tone tone, out Label value, out BaseButton buy)
    {
        // The MAX row and the button share one box of 212 by 80. The star therefore needs no
        // switching on, and the line keeps its layout when the button goes. The value starts empty
        // and goes out to HomeUpgrades with the button.
        var line = Row(Spacing.Normal,
            Column(Spacing.None, Icon(icon, 56)).On(Surface.Card(tone)).Sized(84, 86),
            Column(Spacing.None,
                Caption(title, TextSize.Small).Tinted(Theme.FadedInk).FlushLeft(),
                Caption("", ValueSize).Named("Value").FlushLeft().As(out value)),
            Element("Purchase").Sized(212, 80).WithChildren(
                Row(Spacing.Tight, Icon("star", 40), Heading("MAX").Tinted(Theme.Gold)).Named("Max"),
                IconButton($"Buy{name}", Tone.Gold, "coin").Fill().As(out buy)));
        buy.longPressEnabled = true;
        return line.Named(name).On(Surface.Parchment).Padded(16, 8, 18, 14).Tall(112);
    }
}
