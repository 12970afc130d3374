/*
 * Builds the developers' popup, with levers for coins, gems, levels, boosts and tickets, for
 * reloading content and resetting the player, and for copying identifiers. Build lists the rows
 * first, puts them in a scroller inside a popup, and hands the labels and buttons to
 * HomeBattleDevToolsPopup. Lever makes a single button, StepperRow a value with minus and plus,
 * and IdentifierRow a value with a copy button. What a press does is not settled here, and the
 * values start empty.
 */
namespace Stonemark.Scenes;

/// <summary>The developer tools' popup: a long list of levers that scrolls.</summary>
public static class DevToolsScene
{
    /// <summary>
    /// Fixes the height of the window on the list, so that a new row lengthens the scroll and not
    /// the popup.
    /// </summary>
    private const float ListHeight = 725;
    private const float ButtonHeight = 72;
    private const float RoundSize = 56;

    public static SceneObject Build()
    {
        // A new lever takes two edits: a row here with its out variable, and a matching field in
        // the initialiser below. With the first alone, the button appears but the popup knows
        // nothing of it.
        var list = Column(Spacing.Tight,
            Row(Spacing.Tight,
                Lever("AddCoins", Tone.Gold, "coin", "+10K", out var addCoins),
                Lever("Add10MCoins", Tone.Gold, "coin", "+10M", out var add10MCoins),
                Lever("RemoveCoins", Tone.Slate, "coin", "-10K", out var removeCoins)),
            Row(Spacing.Tight,
                Lever("AddGems", Tone.Violet, "gem", "+10K", out var addGems),
                Lever("RemoveGems", Tone.Slate, "gem", "-10K", out var removeGems)),
            StepperRow("Ascension", out var ascension),
            StepperRow("BeatenAscension", out var beaten),
            StepperRow("DamageExpLevel", out var damage),
            StepperRow("HPExpLevel", out var health),
            StepperRow("MovementSpeedExpLevel", out var movement),
            StepperRow("AttackSpeedExpLevel", out var attack),
            StepperRow("SpeedBoost", out var speed),
            StepperRow("SpeedManaBoost", out var mana),
            StepperRow("AdsConsumables", out var adTickets),
            StepperRow("StatConsumables", out var potionTickets),
            Row(Spacing.Tight,
                Lever("Reload", Tone.Blue, "clock", "Reload content", out var reload),
                Lever("Reset", Tone.Red, "skull", "Reset player", out var reset)),
            IdentifierRow("PortalId", "Portal user", out var portal),
            IdentifierRow("BackendId", "Backend user", out var backend),
            IdentifierRow("PushToken", "Push token", out var push));

        var popup = Popup("DevToolsPopup", "Developer tools", out var frame,
            Scroller("Levers", Axis.Vertical, list).Tall(ListHeight));
        // Many of these fields share a type, so a row wired to another row's field still compiles.
        // Keep the text, increase and decrease of one stepper together.
        return popup.With(new HomeBattleDevToolsPopup
        {
            frame = frame,
            addCoinsButton = addCoins,
            add10MCoinsButton = add10MCoins,
            removeCoinsButton = removeCoins,
            addGemsButton = addGems,
            removeGemsButton = removeGems,
            ascensionText = ascension.Text,
            increaseAscensionButton = ascension.Increase,
            decreaseAscensionButton = ascension.Decrease,
            beatenAscensionText = beaten.Text,
            increaseBeatenAscensionButton = beaten.Increase,
            decreaseBeatenAscensionButton = beaten.Decrease,
            damageExpLevelText = damage.Text,
            increaseDamageExpLevelButton = damage.Increase,
            decreaseDamageExpLevelButton = damage.Decrease,
            hpExpLevelText = health.Text,
            increaseHPExpLevelButton = health.Increase,
            decreaseHPExpLevelButton = health.Decrease,
            movementSpeedExpLevelText = movement.Text,
            increaseMovementSpeedExpLevelButton = movement.Increase,
            decreaseMovementSpeedExpLevelButton = movement.Decrease,
            attackSpeedExpLevelText = attack.Text,
            increaseAttackSpeedExpLevelButton = attack.Increase,
            decreaseAttackSpeedExpLevelButton = attack.Decrease,
            speedBoostText = speed.Text,
            increaseSpeedBoostButton = speed.Increase,
            decreaseSpeedBoostButton = speed.Decrease,
            speedManaBoostText = mana.Text,
            increaseSpeedManaBoostButton = mana.Increase,
            decreaseSpeedManaBoostButton = mana.Decrease,
            adsConsumablesText = adTickets.Text,
            increaseAdsConsumablesButton = adTickets.Increase,
            decreaseAdsConsumablesButton = adTickets.Decrease,
            statConsumablesText = potionTickets.Text,
            increaseStatConsumablesButton = potionTickets.Increase,
            decreaseStatConsumablesButton = potionTickets.Decrease,
            reloadConfigurationsButton = reload,
            resetUserDataButton = reset,
            lwuidText = portal.Text,
            lwuidManagerReadyText = portal.Readiness,
            copyLwuidButton = portal.Copy,
            firebaseTokenText = backend.Text,
            firebaseManagerReadyText = backend.Readiness,
            copyFirebaseTokenButton = backend.Copy,
            notificationTokenText = push.Text,
            copyNotificationTokenButton = push.Copy,
        });
    }

    /// <summary>
    /// The text is a caption and no more: "+10K" does not set the amount, so a change to what the
    /// button does needs a change of caption too.
    /// </summary>
    private static SceneObject Lever(string name, Tone tone, string icon, string text, out BaseButton button) =>
        PushButton(name, tone, Icon(icon, 34), Heading(text, TextSize.Small)).Tall(ButtonHeight).FillWidth().As(out button);

    /// <summary>
    /// The name goes to the row's object and is not shown. The label starts empty, so whatever the
    /// row says has to come through the stepper's Text.
    /// </summary>
    private static SceneObject StepperRow(string name, out Stepper stepper)
    {
        var row = Line(name,
            Caption("", TextSize.Small).FlushLeft().As(out Label text),
            RoundButton("Decrease", Tone.Red, "minus", RoundSize).As(out BaseButton decrease),
            RoundButton("Increase", Tone.Green, "plus", RoundSize).As(out BaseButton increase));
        // The record takes increase before decrease, the reverse of their order in the row. Both
        // are BaseButton, so a swap would compile and turn the two around.
        stepper = new Stepper(text, increase, decrease);
        return row;
    }

    /// <summary>
    /// Here the caption is fixed, unlike a stepper's. Two more labels start empty, one beside the
    /// caption for readiness and one beneath it for the value.
    /// </summary>
    private static SceneObject IdentifierRow(string name, string caption, out Identifier identifier)
    {
        var row = Line(name,
            Column(Spacing.None,
                Row(Spacing.Tight,
                    Caption(caption, TextSize.Small),
                    Caption("", TextSize.Tiny).FlushLeft().Tinted(Theme.FadedInk).Named("Readiness").As(out Label readiness)),
                Body("", TextSize.Tiny).FlushLeft().Named("Value").As(out Label text)),
            RoundButton("Copy", Tone.Blue, "copy", RoundSize).As(out BaseButton copy));
        // The value is a raw identifier, so anything in it that looks like a tag has to appear as
        // it stands and not be read as markup.
        text.ReadsTags = false;
        // Both are labels, and the row makes readiness first while the record takes the value
        // first. A swap would compile and show the state where the identifier belongs.
        identifier = new Identifier(text, readiness, copy);
        return row;
    }

    /// <summary>
    /// Steppers and identifiers share this frame, so a change to its padding or surface reaches
    /// both kinds of row.
    /// </summary>
    private static SceneObject Line(string name, params ReadOnlySpan<SceneObject> content) =>
        Row(Spacing.Tight, content).Named(name).On(Surface.ParchmentWell).Padded(18, 6, 10, 6);

    /// <summary>
    /// Bundles the parts of one row, so that a single out parameter carries them to Build.
    /// </summary>
    private sealed record Stepper(Label Text, BaseButton Increase, BaseButton Decrease);

    /// <summary>
    /// Serves identifier rows in the same way. Copy is the button to press, not the text that gets
    /// copied.
    /// </summary>
    private sealed record Identifier(Label Text, Label Readiness, BaseButton Copy);
}
