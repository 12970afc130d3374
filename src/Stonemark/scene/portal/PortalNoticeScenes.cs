/*
 * Builds the portal's single-message views and connects each to its view manager. Loading,
 * NoInternet and Consent pass their message to Notice, which adds a close button and two
 * placements of the logo; there the message is shared, and only the logo depends on the
 * orientation. StartQuest does without Notice, because its icon and name are themselves arranged
 * differently, and so it builds them twice. In each view the out variables are filled while the
 * tree is built, before the manager that receives them is created.
 */
using Stonemark.LootwellPortal.Scripts.Views.Managers;
using static Stonemark.Scenes.PortalKit;

namespace Stonemark.Scenes;

/// <summary>The portal's views that hold one message: loading, no connection, consent and the start of a quest.</summary>
public static class PortalNoticeScenes
{
    /// <summary>
    /// One phase step is taken per coin, so a change here also changes how far the pulse is spread.
    /// </summary>
    private const int LoadingCoins = 3;

    /// <summary>
    /// The coins get phases of 0, -0.2 and -0.4, so that they swell one after another instead of
    /// together. The sunburst is wider than the well's 340 units and comes before it, so its rays
    /// show around the picture.
    /// </summary>
    public static SceneObject Loading() => Notice("LoadingView", out var upright, out var sideways, out var close,
        Column(Spacing.Wide,
            Element("Well").Sized(340, 340).WithChildren(Sunburst(600, Theme.Gold), Picture("art/lootwell/well").Fill()),
            Heading("Drawing up the loot", TextSize.Title),
            Row(Spacing.Wide, [.. Enumerable.Range(0, LoadingCoins).Select(
                i => Icon("coin", 52).With(new Pulse { Swell = 0.22f, Phase = -0.2f * i }))])))
        .With(new LoadingViewManager
        {
            verticalLayout = upright,
            horizontalLayout = sideways,
            buttonClose = close,
            tapSound = Sound("tap"),
        });

    /// <summary>
    /// The texts are fixed, so the manager receives only the two logo layouts, the close button and
    /// the sound.
    /// </summary>
    public static SceneObject NoInternet() => Notice("NoInternetView", out var upright, out var sideways, out var close,
        Tablet("No connection", Tone.Red, out _,
            Icon("offline", 190),
            Caption("The well is out of reach", TextSize.Large),
            Body("Check your connection and come back. Your quests and rewards will be waiting.")))
        .With(new NoInternetViewManager
        {
            verticalLayout = upright,
            horizontalLayout = sideways,
            buttonClose = close,
            tapSound = Sound("tap"),
        });

    /// <summary>
    /// The tablet is handed over as gdprScreen, apart from the logo and the close button, which
    /// Notice places outside it. The agree button and the two links are separate fields, so each
    /// must be captured from its own widget.
    /// </summary>
    public static SceneObject Consent() => Notice("TrackingView", out var upright, out var sideways, out var close,
        Tablet("Play and earn", Tone.Violet, out _,
            Row(Spacing.Wide, Icon("reward-coin-large", 120), Icon("reward-gem-large", 140), Icon("reward-stat-single", 120)),
            Body("Finish quests in other games to earn rewards in this one. "
                + "To follow your progress, Lootwell uses your player and device IDs."),
            Row(Spacing.Normal,
                Link("Privacy", "Privacy policy", out var privacy),
                Link("Terms", "Terms of service", out var terms)),
            PlainButton("Agree", Tone.Green, "I agree").Wide(320).As(out Button agree)).As(out var tablet))
        .With(new TrackingViewManager
        {
            verticalLayout = upright,
            horizontalLayout = sideways,
            gdprScreen = tablet,
            buttonClose = close,
            gdprOkButton = agree,
            gdprPrivacyButton = privacy,
            gdprTermsButton = terms,
            tapSound = Sound("tap"),
        });

    /// <summary>
    /// Both layouts have their own icon and name, and the manager needs all four to fill in
    /// whichever is shown. The skip button lies outside them and serves both. On its side the view
    /// is 720 tall, so the button's band ends at 0.28 * 720, about 202; the row is raised by 50 to
    /// a centre of 410, which puts the foot of its 290-unit icon at about 265.
    /// </summary>
    public static SceneObject StartQuest() => Box("StartQuestView",
        Box("Portrait",
            Band(0.76f, 0.96f, Logo().Fill(20)),
            Column(Spacing.Wide, GameIcon(out var uprightIcon), GameName(out var uprightName))).As(out var upright),
        Box("Landscape",
            Row(Spacing.Wide, GameIcon(out var sidewaysIcon), GameName(out var sidewaysName)).At(Anchor.Centre, y: 50))
            .As(out var sideways),
        Band(0.08f, 0.28f, PlainButton("Skip", Tone.Green, "Play now").Wide(320).As(out Button skip)))
        .With(new StartQuestViewManager
        {
            verticalLayout = upright,
            horizontalLayout = sideways,
            skipButton = skip,
            gameIconVertical = uprightIcon,
            gameNameVertical = uprightName,
            gameIconHorizontal = sidewaysIcon,
            gameNameHorizontal = sidewaysName,
        });

    // The message keeps to the middle, and the logo takes whatever room the orientation leaves.
    private static SceneObject Notice(
        string name, out SceneObject upright, out SceneObject sideways, out Button close, SceneObject message) =>
        Box(name,
            Band(0.77f, 0.95f, Logo().Fill(new Insets(50, 0, 50, 0))).Named("Portrait").As(out upright),
            Box("Landscape", Logo().Sized(290, 110).At(Anchor.TopLeft, 14, -14)).As(out sideways),
            Band(0, 0.92f, message),
            CloseButton(out close));

    /// <summary>
    /// Two links and the normal gap come to 262 + 14 + 262 = 538 units, just within the popup's
    /// content width of 540. A wider link would need a narrower gap.
    /// </summary>
    private static SceneObject Link(string name, string text, out Button button) =>
        PlainButton(name, Tone.Slate, Heading(text, TextSize.Normal)).Sized(262, 76).As(out button);

    /// <summary>
    /// The icon starts without a picture and is handed out to be filled. It is inset by the card's
    /// own padding, so the frame stays visible around whatever picture arrives.
    /// </summary>
    private static SceneObject GameIcon(out Image icon) => Element("Game").Sized(280, 290).WithChildren(
        Sunburst(560, Theme.Gold),
        Box("Frame", Icon(null).Fill(Surface.Card(Tone.Gold).Padding).As(out icon)).On(Surface.Card(Tone.Gold)));

    /// <summary>
    /// The fixed width makes a long name shrink from 56 towards the smallest size, where a heading
    /// left to itself would grow as wide as its text. AsPlain keeps any tag-like characters in the
    /// name as they are.
    /// </summary>
    private static SceneObject GameName(out Label name) => Column(Spacing.Tight,
        Heading("Your quest begins in", TextSize.Normal).Tinted(Theme.Gold),
        Heading("", TextSize.Huge).Named("GameName").Wide(560).AsPlain(out name));
}
