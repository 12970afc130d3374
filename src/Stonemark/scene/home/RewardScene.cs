/*
 * Builds one popup that serves four kinds of reward, and apart from it a burst of sparks. The four
 * panels exist from the start and fill the same box, and RewardPopup receives them as a list,
 * together with the label and icon for the amount. The sparks have a canvas of their own, one step
 * above the popup's order, and start switched off.
 */
namespace Stonemark.Scenes;

/// <summary>The popup that announces any reward, and the sparks that fly when it is taken.</summary>
public static class RewardScene
{
    public static SceneObject Popup(out RewardPopup popup)
    {
        // This order passes unchanged into rewardPanels, so code that picks a panel by its index
        // depends on it.
        List<SceneObject> panels =
        [
            Kind("Coins", "Spend them on creatures and upgrades.", "reward-coin-large", Theme.Gold),
            Kind("Gems", "Spend them on potions for your units.", "reward-gem-large", Theme.Violet),
            Kind("Skip tickets", "Each one pays an advert's reward at once.", "reward-ads-single", Theme.Azure),
            Kind("Potion tickets", "Each one brews a potion for free.", "reward-stat-single", Theme.Green),
        ];
        var dialog = Dialog("RewardPopup", "Reward!", Tone.Gold, out var frame,
            Box("Kinds", [.. panels]).Tall(410),
            Row(Spacing.Normal,
                Icon(null, 68).As(out Image icon),
                Heading("", TextSize.Huge).Named("Amount").As(out Label amount))
            .On(Surface.ParchmentWell).Padded(44, 12, 52, 12),
            PlainButton("Claim", Tone.Green, "Claim").Wide(320).As(out Button claim));
        // The frame exists only once Dialog has returned. The assignment sets the whole array,
        // which leaves Claim as its one entry.
        frame.closeButtons = [claim];
        popup = new RewardPopup { frame = frame, amountText = amount, rewardImage = icon, rewardPanels = panels };
        return dialog.InOrder(CanvasOrder.UpperPopup).With(popup);
    }

    public static SceneObject Effect() => ScreenCanvas("RewardEffect", CanvasOrder.UpperPopup + 1,
        Sparkles.Burst("Sparks", 40, new Vector2(340, 420), Color.White, Theme.Gold)).SwitchedOff();

    private static SceneObject Kind(string name, string use, string picture, Color light) =>
        Column(Spacing.Tight,
            Element("Prize").Sized(280, 280).WithChildren(
                Sunburst(430, light),
                Icon(picture, 230).With(new Pulse { Swell = 0.035f, PeriodSeconds = 2 })),
            Caption(name, TextSize.Title),
            Body(use).Tinted(Theme.FadedInk))
        .Named(name).Fill();
}
