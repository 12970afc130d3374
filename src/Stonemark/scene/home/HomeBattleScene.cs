/*
 * Lays out the battle screen's buttons and the opponent's plaque, and builds the settings,
 * calendar and developer popups beside them. The buttons and popups are caught with As and out
 * parameters while the tree is built, and then handed together to one HomeBattleView.
 * BuildSettings supplies two things: the link for the settings popup, and whether the button for
 * the developer tools is active. The plaque looks after itself through a component of its own,
 * which the view is not given.
 */
namespace Stonemark.Scenes;

/// <summary>The home battle screen: a few buttons around the arena, which shows through.</summary>
public static class HomeBattleScene
{
    private const float Margin = 14;
    private const float ArrowSize = 84;
    private const float OpponentNameSize = 36;

    /// <summary>From the middle of the screen down to the heroes' feet.</summary>
    private const float LaneDepth = 140;

    /// <summary>
    /// The popups are children of the screen and not of the HomeArea that holds the buttons, so the
    /// layout of the buttons does not affect them.
    /// </summary>
    public static SceneObject Build(BuildSettings settings)
    {
        var screen = ScreenCanvas("HomeBattleScreen", CanvasOrder.Screen,
            HomeArea(
                Column(Spacing.Normal,
                    RoundButton("Settings", Tone.Blue, "settings").As(out BaseButton settingsButton),
                    RoundButton("DailyRewards", Tone.Gold, "calendar").As(out BaseButton calendarButton).WithChildren(
                        Badge().Named("NewReward").With(new Pulse { Swell = 0.12f }).As(out Image newReward),
                        HandScene.TargetFromLeft(FTUEHandState.DailyRewardPopup)))
                .At(Anchor.TopRight, -Margin, -Margin),
                PlainRoundButton("DevTools", Tone.Slate, "tools").At(Anchor.TopRight, -112, -Margin)
                    .As(out Button devToolsButton),
                BelowTheLane(Column(Spacing.Normal,
                    Row(Spacing.Tight,
                        Arrow("PreviousOpponent", "arrow-left", out var previous),
                        Opponent(),
                        Arrow("NextOpponent", "arrow-right", out var next)),
                    PushButton("Play", Tone.Green, Icon("menu-battle", 76), Heading("Battle!", TextSize.Huge))
                        .Sized(380, 124).As(out BaseButton play).WithChildren(HandScene.Target(FTUEHandState.PlayBattle))))),
            SettingsScene.Build(settings.Links.PrivacyPolicy).As(out BasePopup settingsPopup),
            CalendarScene.Build().As(out BasePopup calendarPopup),
            DevToolsScene.Build().As(out BasePopup devToolsPopup));

        // The tutorial is all that locks this button, and that is no warning.
        play.notInteractableLabelColor = Theme.Chalk;
        // The popup is built and the button wired whatever the setting, so the view gets both
        // references in every build. The setting only decides whether the button is active.
        devToolsButton.SceneObject.Does(devToolsPopup.Show).SetActive(settings.DeveloperTools);
        var view = new HomeBattleView
        {
            startBattleButton = play,
            devToolsButton = devToolsButton,
            devToolsPopup = devToolsPopup,
            settingsButton = settingsButton,
            settingsPopup = settingsPopup,
            previousAscensionButton = previous,
            nextAscensionButton = next,
            dailyRewardsButton = calendarButton,
            dailyRewardsPopup = calendarPopup,
            dailyRewardsAvailable = newReward,
        };
        return screen.With(view, new HomeBattleViewModel(), new HomeBattleModel());
    }

    /// <summary>Centres a widget in the room between the lane and the menu, whatever the screen's height.</summary>
    private static SceneObject BelowTheLane(SceneObject widget)
    {
        // The insets run left, top, right, bottom. Once the upper anchor is moved to the middle,
        // the 140 counts down from there: in an area 1000 high the box runs from 360 down to 30
        // above the foot, and the widget has 330 to be centred in.
        var room = Box("BelowTheLane", widget).Fill(new Insets(0, LaneDepth, 0, 30));
        // Has to come after Fill, which stretches the box over its whole parent and would put the
        // upper anchor back at the top.
        room.RectTransform.AnchorMax = Anchor.Right;
        return room;
    }

    /// <summary>Keeps its room while the button is hidden, so that the plaque stays in the middle.</summary>
    private static SceneObject Arrow(string name, string icon, out BaseButton button) =>
        Element("Slot").Sized(ArrowSize, ArrowSize).WithChildren(RoundButton(name, Tone.Blue, icon, ArrowSize).As(out button));

    /// <summary>
    /// Both standings are built, and the plaque holds both, so it can swap one for the other
    /// without rewriting text. The width is fixed at 430, which keeps the arrows in place however
    /// long the name is. Less the padding of 40 and the emblem of 84, 306 remain for the gap and
    /// the name.
    /// </summary>
    private static SceneObject Opponent() =>
        Row(Spacing.Normal,
            Icon(null, 84).As(out Image emblem),
            Column(Spacing.None,
                Heading("", OpponentNameSize).Named("OpponentName").FillWidth().As(out Label name),
                Standing("Beaten", "star", Theme.Gold).As(out var beaten),
                Standing("Not yet beaten", "star-empty", Theme.Chalk).As(out var unbeaten)))
        .Named("Opponent").On(Surface.Slate).Padded(16, 10, 24, 18).Wide(430)
        .With(new OpponentPlaque { emblem = emblem, nameText = name, beatenMark = beaten, unbeatenMark = unbeaten });

    /// <summary>
    /// The words also become the name of the object, so changing them renames it.
    /// </summary>
    private static SceneObject Standing(string text, string icon, Color colour) =>
        Row(Spacing.Tight, Icon(icon, 28), Heading(text, TextSize.Small).Tinted(colour)).Named(text);
}
