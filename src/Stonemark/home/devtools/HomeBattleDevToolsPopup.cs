/*
 * Drives the developer popup: Show subscribes to the buttons and the game data, fills the labels
 * that no event updates, and opens it, while Hide drops the subscriptions. The click handlers for
 * currency, ascension, levels and tickets pass a fixed step to Cheats or GameDataStore, and the
 * matching labels are written by HandleGameDataChanged, which listens to the saved game data. The
 * two speed boosts live on the battle clock instead, so their handlers rewrite the labels
 * themselves. The copy buttons take their text from the identifier labels.
 */
using static System.FormattableString;

namespace Stonemark;

/// <summary>A developer's levers on the saved progress, and the identifiers that the services know this player by.</summary>
public sealed class HomeBattleDevToolsPopup : BasePopup
{
    /// <summary>
    /// The step of the plain add and remove buttons, for coins and gems alike.
    /// </summary>
    private const int Handful = 10_000;
    private const int Fortune = 10_000_000;

    /// <summary>
    /// A button does nothing until SubscribeToEvents pairs it with a handler, so a new one needs a
    /// field here, a handler and an entry there.
    /// </summary>
    public required BaseButton addCoinsButton;
    public required BaseButton add10MCoinsButton;
    public required BaseButton removeCoinsButton;
    public required BaseButton addGemsButton;
    public required BaseButton removeGemsButton;
    public required BaseButton increaseAscensionButton;
    public required BaseButton decreaseAscensionButton;
    public required BaseButton increaseBeatenAscensionButton;
    public required BaseButton decreaseBeatenAscensionButton;
    /// <summary>
    /// The level buttons come in pairs, one up and one down, and the handlers tie each pair to one
    /// ExperienceStatType.
    /// </summary>
    public required BaseButton increaseDamageExpLevelButton;
    public required BaseButton decreaseDamageExpLevelButton;
    public required BaseButton increaseHPExpLevelButton;
    public required BaseButton decreaseHPExpLevelButton;
    public required BaseButton increaseMovementSpeedExpLevelButton;
    public required BaseButton decreaseMovementSpeedExpLevelButton;
    public required BaseButton increaseAttackSpeedExpLevelButton;
    public required BaseButton decreaseAttackSpeedExpLevelButton;
    /// <summary>
    /// These two pairs change multipliers on the battle clock, not the saved progress.
    /// </summary>
    public required BaseButton increaseSpeedBoostButton;
    public required BaseButton decreaseSpeedBoostButton;
    public required BaseButton increaseSpeedManaBoostButton;
    public required BaseButton decreaseSpeedManaBoostButton;
    public required BaseButton increaseAdsConsumablesButton;
    public required BaseButton decreaseAdsConsumablesButton;
    public required BaseButton increaseStatConsumablesButton;
    public required BaseButton decreaseStatConsumablesButton;
    public required BaseButton reloadConfigurationsButton;
    public required BaseButton resetUserDataButton;
    public required BaseButton copyLwuidButton;
    public required BaseButton copyFirebaseTokenButton;
    public required BaseButton copyNotificationTokenButton;

    public required Label ascensionText;
    public required Label beatenAscensionText;
    /// <summary>
    /// The two boost labels are written by SetBoostersTextValue, unlike their neighbours, which
    /// HandleGameDataChanged writes.
    /// </summary>
    public required Label speedBoostText;
    public required Label speedManaBoostText;
    public required Label damageExpLevelText;
    public required Label hpExpLevelText;
    public required Label movementSpeedExpLevelText;
    public required Label attackSpeedExpLevelText;
    public required Label adsConsumablesText;
    public required Label statConsumablesText;
    /// <summary>
    /// The identifier labels hold the bare value with no caption, because the copy buttons read it
    /// back from them. Readiness has labels of its own for the same reason.
    /// </summary>
    public required Label lwuidText;
    public required Label lwuidManagerReadyText;
    public required Label firebaseTokenText;
    public required Label firebaseManagerReadyText;
    public required Label notificationTokenText;

    /// <summary>
    /// One object serves each opening of the popup: Show fills it and Hide disposes it, so it has
    /// to accept new entries after Dispose.
    /// </summary>
    private readonly Subscriptions subscriptions = new();

    /// <summary>
    /// Looked up at each use and not kept, so reads and writes go to the clock that the manager
    /// holds at that moment.
    /// </summary>
    private static TimeSystem BattleClock => GameplayManager.Instance.timeSystem;

    public override void Show()
    {
        // The guard covers the subscriptions too, so a refused call does not add a second set of
        // handlers, which would make one click count twice.
        if (CanShow)
        {
            SubscribeToEvents();
            // The popup listens to no event for the boosts or the identifiers, so both are read
            // again at each opening.
            SetBoostersTextValue();
            SetIdValues();
            base.Show();
        }
    }

    public override void Hide()
    {
        if (CanHide)
        {
            // Dropped before the popup closes, and only if it may close, so a popup that stays
            // open keeps its working buttons.
            UnsubscribeFromEvents();
            base.Hide();
        }
    }

    private static void CopyText(string text) => Platform.Current.Clipboard.SetText(text);

    private static string Readiness(bool isReady) => isReady ? "(Ready)" : "(Not Ready)";

    /// <summary>
    /// AddCurrency moves the saved balance and the displayed one together, so the currency handlers
    /// have nothing more to update.
    /// </summary>
    private static void HandleAddCoinsClick() => Cheats.AddCurrency(Handful, CurrencyType.Coins);

    private static void HandleAdd10MCoinsClick() => Cheats.AddCurrency(Fortune, CurrencyType.Coins);

    /// <summary>
    /// Taking is adding a negative amount. Balances stop at zero, so removing 10,000 from 4,000
    /// leaves 0.
    /// </summary>
    private static void HandleRemoveCoinsClick() => Cheats.AddCurrency(-Handful, CurrencyType.Coins);

    private static void HandleAddGemsClick() => Cheats.AddCurrency(Handful, CurrencyType.Gems);

    private static void HandleRemoveGemsClick() => Cheats.AddCurrency(-Handful, CurrencyType.Gems);

    /// <summary>
    /// Goes to GameDataStore.UpgradeAscension through Cheats, without the TryBuy step of
    /// UpgradeAscensionAction, so it needs no funds and sends no CoinSink event.
    /// </summary>
    private static void HandleIncreaseAscensionClick() => Cheats.StepAscension(1);

    private static void HandleDecreaseAscensionClick() => Cheats.StepAscension(-1);

    /// <summary>
    /// Steps the beaten ascension, a figure kept in Progress apart from the current ascension.
    /// </summary>
    private static void HandleIncreaseBeatenAscensionClick() => Cheats.StepBeatenAscension(1);

    private static void HandleDecreaseBeatenAscensionClick() => Cheats.StepBeatenAscension(-1);

    /// <summary>
    /// StepLevel also sets the stat's experience to 0, so whatever was gathered towards the next
    /// level is lost, whether the step goes up or down.
    /// </summary>
    private static void HandleIncreaseDamageExpLevelClick() => Cheats.StepLevel(ExperienceStatType.Damage, 1);

    private static void HandleDecreaseDamageExpLevelClick() => Cheats.StepLevel(ExperienceStatType.Damage, -1);

    private static void HandleIncreaseHPExpLevelClick() => Cheats.StepLevel(ExperienceStatType.HP, 1);

    private static void HandleDecreaseHPExpLevelClick() => Cheats.StepLevel(ExperienceStatType.HP, -1);

    private static void HandleIncreaseMovementSpeedExpLevelClick() => Cheats.StepLevel(ExperienceStatType.MovementSpeed, 1);

    private static void HandleDecreaseMovementSpeedExpLevelClick() => Cheats.StepLevel(ExperienceStatType.MovementSpeed, -1);

    private static void HandleIncreaseAttackSpeedExpLevelClick() => Cheats.StepLevel(ExperienceStatType.AttackSpeed, 1);

    private static void HandleDecreaseAttackSpeedExpLevelClick() => Cheats.StepLevel(ExperienceStatType.AttackSpeed, -1);

    /// <summary>
    /// The ticket handlers call GameDataStore directly and leave their labels to
    /// HandleGameDataChanged.
    /// </summary>
    private static void HandleIncreaseAdsConsumableClick() => GameDataStore.CollectConsumable(ConsumableType.Ads, 1);

    private static void HandleDecreaseAdsConsumableClick() => GameDataStore.UseConsumable(ConsumableType.Ads, 1);

    /// <summary>
    /// A ticket of this type is what PurchasePotionAction takes in place of gems for a single pull.
    /// </summary>
    private static void HandleIncreaseStatConsumableClick() => GameDataStore.CollectConsumable(ConsumableType.Stats, 1);

    private static void HandleDecreaseStatConsumableClick() => GameDataStore.UseConsumable(ConsumableType.Stats, 1);

    private static void HandleReloadConfigurationsClick() => GameManager.Data.ReloadData();

    /// <summary>
    /// One click resets the player at once: boosters stop, the stores return to their defaults and
    /// the tutorial restarts, with no question asked first.
    /// </summary>
    private static void HandleResetUserDataClick() => Cheats.ResetPlayer();

    /// <summary>
    /// Everything added here ends together when the popup hides. The last entry is not a button but
    /// the game data, whose changes refresh the progress labels.
    /// </summary>
    private void SubscribeToEvents() => subscriptions
        .Add(addCoinsButton, HandleAddCoinsClick)
        .Add(add10MCoinsButton, HandleAdd10MCoinsClick)
        .Add(removeCoinsButton, HandleRemoveCoinsClick)
        .Add(addGemsButton, HandleAddGemsClick)
        .Add(removeGemsButton, HandleRemoveGemsClick)
        .Add(increaseAscensionButton, HandleIncreaseAscensionClick)
        .Add(decreaseAscensionButton, HandleDecreaseAscensionClick)
        .Add(increaseBeatenAscensionButton, HandleIncreaseBeatenAscensionClick)
        .Add(decreaseBeatenAscensionButton, HandleDecreaseBeatenAscensionClick)
        .Add(increaseDamageExpLevelButton, HandleIncreaseDamageExpLevelClick)
        .Add(decreaseDamageExpLevelButton, HandleDecreaseDamageExpLevelClick)
        .Add(increaseHPExpLevelButton, HandleIncreaseHPExpLevelClick)
        .Add(decreaseHPExpLevelButton, HandleDecreaseHPExpLevelClick)
        .Add(increaseMovementSpeedExpLevelButton, HandleIncreaseMovementSpeedExpLevelClick)
        .Add(decreaseMovementSpeedExpLevelButton, HandleDecreaseMovementSpeedExpLevelClick)
        .Add(increaseAttackSpeedExpLevelButton, HandleIncreaseAttackSpeedExpLevelClick)
        .Add(decreaseAttackSpeedExpLevelButton, HandleDecreaseAttackSpeedExpLevelClick)
        .Add(increaseSpeedBoostButton, HandleIncreaseSpeedBoostClick)
        .Add(decreaseSpeedBoostButton, HandleDecreaseSpeedBoostClick)
        .Add(increaseSpeedManaBoostButton, HandleIncreaseSpeedManaBoostClick)
        .Add(decreaseSpeedManaBoostButton, HandleDecreaseSpeedManaBoostClick)
        .Add(increaseAdsConsumablesButton, HandleIncreaseAdsConsumableClick)
        .Add(decreaseAdsConsumablesButton, HandleDecreaseAdsConsumableClick)
        .Add(increaseStatConsumablesButton, HandleIncreaseStatConsumableClick)
        .Add(decreaseStatConsumablesButton, HandleDecreaseStatConsumableClick)
        .Add(reloadConfigurationsButton, HandleReloadConfigurationsClick)
        .Add(resetUserDataButton, HandleResetUserDataClick)
        .Add(copyLwuidButton, HandleCopyLwuid)
        .Add(copyFirebaseTokenButton, HandleCopyFirebaseToken)
        .Add(copyNotificationTokenButton, HandleCopyNotificationToken)
        .Add(GameDataStore.GetGameData(), HandleGameDataChanged);

    private void UnsubscribeFromEvents() => subscriptions.Dispose();

    /// <summary>
    /// The step is counted in tenths, so 1 here means 0.1 on the multiplier.
    /// </summary>
    private void HandleIncreaseSpeedBoostClick() => StepSpeedBoost(1);

    private void HandleDecreaseSpeedBoostClick() => StepSpeedBoost(-1);

    private void HandleIncreaseSpeedManaBoostClick() => StepSpeedManaBoost(1);

    private void HandleDecreaseSpeedManaBoostClick() => StepSpeedManaBoost(-1);

    /// <summary>
    /// Copies what the label shows, which is the value read when the popup opened; an identifier
    /// that arrives later is copied only after the popup is opened again.
    /// </summary>
    private void HandleCopyLwuid() => CopyText(lwuidText.Text);

    private void HandleCopyFirebaseToken() => CopyText(firebaseTokenText.Text);

    private void HandleCopyNotificationToken() => CopyText(notificationTokenText.Text);

    private void StepSpeedBoost(int tenths)
    {
        // From 1.1, a step of 1 rounds 11 to a whole number, adds 1 and divides by 10, giving 1.2.
        BattleClock.TimeScaleAbsoluteDevMultiplier = Cheats.AddTenths(BattleClock.TimeScaleAbsoluteDevMultiplier, tenths);
        // The clock's multipliers are not part of the game data that the popup listens to, so
        // without this call the label would keep the old number.
        SetBoostersTextValue();
    }

    private void StepSpeedManaBoost(int tenths)
    {
        // The same stepping as for the speed boost, applied to the multiplier for mana.
        BattleClock.TimeScaleManaDevMultiplier = Cheats.AddTenths(BattleClock.TimeScaleManaDevMultiplier, tenths);
        SetBoostersTextValue();
    }

    private void HandleGameDataChanged(GameDataModel model)
    {
        // Both collections are indexed by the number behind the enum member, so renumbering
        // ExperienceStatType or ConsumableType would make these labels show another entry.
        var levels = model.Progress.EXPLevelId;
        var tickets = model.Progress.Consumables;
        // Invariant formatting keeps the numbers the same whatever the culture of the device.
        ascensionText.Text = Invariant($"Ascension: {model.Ascension}");
        beatenAscensionText.Text = Invariant($"Beaten Ascension: {model.Progress.BeatenAscensionId}");
        damageExpLevelText.Text = Invariant($"Damage Exp Level: {levels[(int)ExperienceStatType.Damage]}");
        hpExpLevelText.Text = Invariant($"HP Exp Level: {levels[(int)ExperienceStatType.HP]}");
        movementSpeedExpLevelText.Text = Invariant($"Movement Speed Exp Level: {levels[(int)ExperienceStatType.MovementSpeed]}");
        attackSpeedExpLevelText.Text = Invariant($"Attack Speed Exp Level: {levels[(int)ExperienceStatType.AttackSpeed]}");
        adsConsumablesText.Text = Invariant($"ADS Consumables: {tickets[(int)ConsumableType.Ads]}");
        statConsumablesText.Text = Invariant($"Stat Consumables: {tickets[(int)ConsumableType.Stats]}");
    }

    private void SetBoostersTextValue()
    {
        // The format shows at most one decimal, which matches steps of a tenth: 1.1 reads 1.1, and
        // 1 reads 1 with no trailing zero.
        speedBoostText.Text = Invariant($"Speed boost: {BattleClock.TimeScaleAbsoluteDevMultiplier:0.#}");
        speedManaBoostText.Text = Invariant($"Mana boost: {BattleClock.TimeScaleManaDevMultiplier:0.#}");
    }

    private void SetIdValues()
    {
        var portal = LootwellManager.Instance;
        // Readiness is a snapshot taken at opening, and tells an identifier that is empty because
        // its manager is still starting from one that is empty although the manager is ready.
        lwuidManagerReadyText.Text = Readiness(portal.ManagerReady);
        // A missing identifier becomes empty text, so the label and its copy button have a string
        // to work with.
        lwuidText.Text = portal.LwUid ?? "";
        firebaseManagerReadyText.Text = Readiness(FirebaseManager.Instance.ManagerReady);
        firebaseTokenText.Text = FirebaseManager.Instance.UserId;
        notificationTokenText.Text = NotificationsManager.Instance.NotificationsToken ?? "";
    }
}
