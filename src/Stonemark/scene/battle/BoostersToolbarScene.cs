/*
 * Builds a canvas that holds the portal button and two timed booster buttons, the quest's above
 * the time booster on the right. The three begin switched off, as do the remaining-time tags on
 * the boosters. BoostersToolbar receives them along with the sprites for their states. The order
 * of steps counts: the buttons must exist before the toolbar that holds them, and the toolbar
 * before its handlers can be attached to their clicks.
 */
using Stonemark.LootwellPortal.Scripts;
using static Stonemark.Scenes.BattleScreenScene;

namespace Stonemark.Scenes;

/// <summary>The buttons that float along the edges. All begin hidden.</summary>
public static class BoostersToolbarScene
{
    /// <summary>
    /// BoosterRow is 254 + 16 = 270, so this comes to 270 + 92 + 44 = 406 from the foot of the
    /// screen, which leaves 44 between the two buttons.
    /// </summary>
    private const float QuestRow = BoosterRow + AdvertButtons.BoosterHeight + 44;

    public static SceneObject Build()
    {
        var bar = ScreenCanvas("Boosters", CanvasOrder.Bars,
            SafeArea(
                PlainRoundButton("OpenPortal", Tone.Violet, "gift").At(Anchor.TopLeft, CornerButtonInset, -TopRow)
                    .With(new OpenPortalButton(), out var portal).SwitchedOff(),
                PushButton("QuestBooster", Tone.Blue, Icon("mana-speed", 48), Heading("x1"))
                    .Sized(AdvertButtons.BoosterWidth, AdvertButtons.BoosterHeight).At(Anchor.BottomRight, -Margin, QuestRow)
                    .WithChildren(RemainingTime(out var questTime)).SwitchedOff().As(out BaseButton quest),
                AdvertButtons.BoosterButton("TimeBooster", Anchor.TopLeft, "speed", Heading("x1"))
                    .At(Anchor.BottomRight, -Margin, BoosterRow)
                    .WithChildren(RemainingTime(out var time)).SwitchedOff().As(out ConsumableButton speed)));
        var toolbar = new BoostersToolbar
        {
            timeBoosterButton = speed,
            timeBoosterRemainingTimeText = time,
            timeBoosterActiveSprite = Skin.Button(Tone.Green),
            timeBoosterLwButton = quest,
            timeBoosterLwRemainingTimeText = questTime,
            timeBoosterLwRewardSprite = Skin.Button(Tone.Gold),
            timeBoosterLwRewardPressedSprite = Skin.PressedButton(Tone.Gold),
            timeBoosterLwActiveSprite = Skin.Button(Tone.Green),
            openPortalButton = portal,
        };

        // These two only refuse a tap while their booster runs, which is no warning.
        speed.notInteractableLabelColor = quest.notInteractableLabelColor = Color.White;
        speed.OnClick += toolbar.HandleTimeBoosterClick;
        quest.OnClick += toolbar.HandleTimeBoosterLwClick;
        return bar.With(toolbar);
    }

    /// <summary>
    /// The tag is switched off as a whole, so setting its label is not enough to show a time. The
    /// caller gets the component through the out parameter and the object as the result, to hang on
    /// its button.
    /// </summary>
    private static SceneObject RemainingTime(out RemainingTimeText text) =>
        Row(Spacing.None, Heading("", TextSize.Small).As(out Label label)).Named("RemainingTime")
            .On(Surface.Pill).Padded(8, 4, 8, 7).Wide(124).Pinned(Anchor.Top, y: 10)
            .With(new RemainingTimeText { label = label }, out text).SwitchedOff();
}
