/*
 * Builds the quest list in two layouts and hands both to one QuestsViewManager. Parts makes the
 * reward and an empty list for each orientation, and Card is passed on as the template for what
 * goes into the lists. A card holds a hollow for an absent quest and one look per quest type, all
 * built in advance. What a look shows then follows the state of the QuestPanel above it, through
 * conditions that are checked each frame.
 */
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.LootwellPortal.Scripts.Views.Managers;
using static Stonemark.Scenes.PortalKit;

namespace Stonemark.Scenes;

/// <summary>The portal's list of quests: the reward that they earn, and three cards.</summary>
public static class PortalQuestsScene
{
    /// <summary>
    /// Three cards and two gaps come to 3 * 224 + 2 * 10 = 692, within the 720 units of a view on
    /// its side. Within a card, the look's insets of 18 and 28 leave 178 for a picture of 174 and
    /// actions of 172.
    /// </summary>
    private const float CardHeight = 224;
    /// <summary>
    /// The largest size of the reward's name; a longer one shrinks to stay in its 480-unit header.
    /// </summary>
    private const float RewardNameSize = 46;
    private const float TitleSize = 28;
    /// <summary>
    /// Counts towards the height of the list, so check the sum at CardHeight before widening it.
    /// </summary>
    private const float QuestSpacing = 10;
    /// <summary>
    /// Kept small because the game, the title and an 84-unit description share the height of one
    /// card.
    /// </summary>
    private const float LineSpacing = 2;

    /// <summary>
    /// The template receives the Card method itself and not a built card, so each call of it makes
    /// a separate tree with its own panel and labels.
    /// </summary>
    public static SceneObject Build()
    {
        // Called once per orientation, because a widget has one place in the tree and each layout
        // needs its own labels, icons and list. The manager takes both sets.
        var portrait = Parts(out var uprightReward);
        var landscape = Parts(out var sidewaysReward);
        // Upright, the reward stands above the cards. On its side, it takes the left 40% of the
        // width and the cards run from there to 98%, which leaves a margin at the right edge. The
        // back button belongs to neither layout and comes last, so it lies over both.
        return Box("QuestsView",
            Column(Spacing.Normal, uprightReward, portrait.Cards)
                .Named("Portrait").Fill(new Insets(20, 16, 20, 16)).As(out var upright),
            Box("Landscape",
                Strip(0, 0.4f, sidewaysReward),
                Strip(0.4f, 0.98f, landscape.Cards)).As(out var sideways),
            PlainRoundButton("Back", Tone.Blue, "arrow-left", 76).At(Anchor.TopLeft, 16, -16).As(out Button back))
            .With(new QuestsViewManager
            {
                verticalLayout = upright,
                horizontalLayout = sideways,
                buttonClose = back,
                questPanelTemplate = new(Card),
                headerVer = portrait.Header,
                rewardAmountVer = portrait.Amount,
                rewardIconVer = portrait.Icon,
                rewardSelectionIconVer = portrait.QuestRuns,
                rewardAnimationVer = portrait.Pop,
                questPanelContainerVer = portrait.Cards,
                headerHor = landscape.Header,
                rewardAmountHor = landscape.Amount,
                rewardIconHor = landscape.Icon,
                rewardSelectionIconHor = landscape.QuestRuns,
                rewardAnimationHor = landscape.Pop,
                questPanelContainerHor = landscape.Cards,
                questAnimationTimeCurve = Stagger,
                questAnimationTimeMin = 0.3f,
                questAnimationTimeMax = 0.7f,
                tapSound = Sound("tap"),
            });
    }

    /// <summary>
    /// Returns the widgets that the manager fills in, and gives the reward's tree through the out
    /// parameter because the caller places it apart from the cards.
    /// </summary>
    private static Widgets Parts(out SceneObject reward)
    {
        // The scale tween sits on the prize as a whole, so the rays, icon, amount and clock grow
        // together from 0.3. It is handed out for the manager to use, whereas the header's move
        // tween is not. The icon's lower inset of 40 leaves room for the amount.
        reward = Column(Spacing.None,
            Element("Header").Sized(480, 62).WithChildren(Heading("", RewardNameSize).Named("RewardName").Fill().AsPlain(out var header)
                .With(new MoveTween { StartOffset = new Vector2(0, 0.25f), Ease = Ease.OutBack })),
            Element("Prize").Sized(220, 228).With(new ScaleTween { StartScale = 0.3f }, out var pop).WithChildren(
                Sunburst(400, Theme.Gold),
                Icon(null).Fill(new Insets(10, 0, 10, 40)).As(out Image icon),
                Heading("", TextSize.Huge).Named("Amount").Pinned(Anchor.Bottom, y: 32).As(out Label amount),
                Icon("clock", 68).Named("QuestRuns").Pinned(Anchor.TopRight, 0, -40).As(out Image runs)),
            Heading("Each quest earns this reward", TextSize.Normal).Tinted(Theme.Chalk));
        // The list starts empty and is the container in which the manager puts its cards.
        return new Widgets(header, amount, icon, runs, pop, Column(QuestSpacing).Named("Quests").FillWidth());
    }

    /// <summary>
    /// The hollow and the filled card occupy the same space, and QuestPanel is given both. It is
    /// added last, after the conditions that ask about it. That works because ShownWhile looks for
    /// its owner only when first checked, and keeps the widget hidden until one is found, even
    /// under a negated condition.
    /// </summary>
    private static SceneObject Card()
    {
        // Made before the card, since the same four looks serve twice: their objects become the
        // paper's children, and the array tells the panel which visuals belong to which quest
        // type.
        QuestPanel.QuestPanelTypes[] looks =
        [
            Look(QuestType.Default, "Quest", "star", Tone.Blue),
            Look(QuestType.Progression, "Progress", "trophy", Tone.Green),
            Look(QuestType.Monetization, "Purchase", "coin", Tone.Gold),
            Look(QuestType.Engagement, "Activity", "calendar", Tone.Violet),
        ];
        // The halo comes before the paper so that it shows only around its edges.
        return Element("QuestCard").Tall(CardHeight).FillWidth().WithChildren(
            Vacancy(Heading("More quests soon", TextSize.Normal).Tinted(Theme.Chalk.WithAlpha(0.5f))).As(out var empty),
            Box("Filled",
                Halo().ShownWhile<QuestPanel>(card => card.IsActive),
                Box("Paper", [.. looks.Select(look => look.visuals.SceneObject)]).On(Surface.Parchment)).As(out var filled))
            .With(new MoveTween { StartOffset = Vector2.UnitX })
            .With(new QuestPanel { panelTypes = looks, activePanel = filled, emptyPanel = empty });
    }

    /// <summary>
    /// The row is reached again through its visuals component, so the type and that component are
    /// all that need returning.
    /// </summary>
    private static QuestPanel.QuestPanelTypes Look(QuestType type, string kind, string emblem, Tone tone)
    {
        // The emblem comes before the picture, so the quest's own picture covers it. The service's
        // texts go through AsPlain, and the description has a fixed height, so a long one cannot
        // push the other lines out of the card.
        Row(Spacing.Normal,
            Element("Picture").Sized(164, 174).On(Surface.Card(tone)).WithChildren(
                Icon(emblem, 84),
                Icon(null).Fill(Surface.Card(tone).Padding).As(out Image picture),
                Badge(kind, tone).Named("Kind").Padded(14, 0, 14, 3).Pinned(Anchor.Bottom, y: 14)),
            Column(LineSpacing,
                Caption("", TextSize.Small).Named("Game").FlushLeft().Tinted(Theme.FadedInk).AsPlain(out var game),
                Caption("", TitleSize).Named("Title").FlushLeft().AsPlain(out var title),
                Body("", TextSize.Small).Named("Description").FlushLeft().Tall(84).AsPlain(out var description)),
            Actions(out var start, out var cancel))
            .Named(type.ToString()).Fill(new Insets(20, 18, 22, 28))
            .With(new QuestPanelVisuals
            {
                ButtonActivate = start,
                ButtonCancel = cancel,
                ImageQuest = picture,
                TextGameName = game,
                TextQuestName = title,
                TextQuestDescription = description,
            }, out var visuals);
        // Pairs the type with the component just added; Card relies on this to find the row.
        return new QuestPanel.QuestPanelTypes(type, visuals);
    }

    /// <summary>
    /// An open quest shows the first box and a finished one the second. Hidden widgets keep their
    /// room, so the alternatives are laid over each other instead of side by side. For a quest that
    /// is active but not finished, one button reads Play and the cancel button appears; before
    /// that, the same button reads Start. Once it is finished, the whole open box is hidden,
    /// whatever its inner conditions say.
    /// </summary>
    private static SceneObject Actions(out Button start, out Button cancel) => Element("Actions").Sized(140, 172).WithChildren(
        Box("Open",
            PlainButton("Start", Tone.Green, Box("Words",
                Heading("Start").ShownWhile<QuestPanel>(card => !card.IsActive),
                Heading("Play").ShownWhile<QuestPanel>(card => card.IsActive)))
                .Sized(140, 84).At(Anchor.Centre, y: 8).As(out start),
            PlainButton("Cancel", Tone.Slate, Heading("Give up", TextSize.Tiny)).Sized(140, 56).At(Anchor.Bottom, y: -6)
                .As(out cancel).ShownWhile<QuestPanel>(card => card.IsActive),
            Caption("Trying again", TextSize.Tiny).Named("Retrying").At(Anchor.Top, y: -8)
                .ShownWhile<QuestPanel>(card => card.IsRetrying))
            .ShownWhile<QuestPanel>(card => !card.IsFinished),
        Column(Spacing.Tight, Icon("check", 72), Caption("Go back\nto claim", TextSize.Small))
            .Named("Finished").ShownWhile<QuestPanel>(card => card.IsFinished));

    /// <summary>What the view fills in, of which each orientation has its own.</summary>
    private sealed record Widgets(Label Header, Label Amount, Image Icon, Image QuestRuns, ScaleTween Pop, SceneObject Cards);
}
