using static System.FormattableString;

namespace Stonemark;

/// <summary>A developer's levers on the saved progress, and the identifiers that the services know this player by.</summary>
public sealed class HomeBattleDevToolsPopup : BasePopup
{
    private const int Handful = 10_000;
    private const int Fortune = 10_000_000;

    public required BaseButton addCoinsButton;
    public required BaseButton add10MCoinsButton;
    public required BaseButton removeCoinsButton;
    public required BaseButton addGemsButton;
    public required BaseButton removeGemsButton;
    public required BaseButton increaseAscensionButton;
    public required BaseButton decreaseAscensionButton;
    public required BaseButton increaseBeatenAscensionButton;
    public required BaseButton decreaseBeatenAscensionButton;
    public required BaseButton increaseDamageExpLevelButton;
    public required BaseButton decreaseDamageExpLevelButton;
    public required BaseButton increaseHPExpLevelButton;
    public required BaseButton decreaseHPExpLevelButton;
    public required BaseButton increaseMovementSpeedExpLevelButton;
    public required BaseButton decreaseMovementSpeedExpLevelButton;
    public required BaseButton increaseAttackSpeedExpLevelButton;
    public required BaseButton decreaseAttackSpeedExpLevelButton;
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
    public required Label speedBoostText;
    public required Label speedManaBoostText;
    public required Label damageExpLevelText;
    public required Label hpExpLevelText;
    public required Label movementSpeedExpLevelText;
    public required Label attackSpeedExpLevelText;
    public required Label adsConsumablesText;
    public required Label statConsumablesText;
    public required Label lwuidText;
    public required Label lwuidManagerReadyText;
    public required Label firebaseTokenText;
    public required Label firebaseManagerReadyText;
    public required Label notificationTokenText;

    private readonly Subscriptions subscriptions = new();

    private static TimeSystem BattleClock => GameplayManager.Instance.timeSystem;

    public override void Show()
    {
        if (CanShow)
        {
            SubscribeToEvents();
            SetBoostersTextValue();
            SetIdValues();
            base.Show();
        }
    }

    public override void Hide()
    {
        if (CanHide)
        {
            UnsubscribeFromEvents();
            base.Hide();
        }
    }

    private static void CopyText(string text) => Platform.Current.Clipboard.SetText(text);

    private static string Readiness(bool isReady) => isReady ? "(Ready)" : "(Not Ready)";

    private void SubscribeToEvents()
    {
        subscriptions
            .Add(addCoinsButton, () => Cheats.AddCurrency(Handful, CurrencyType.Coins))
            .Add(add10MCoinsButton, () => Cheats.AddCurrency(Fortune, CurrencyType.Coins))
            .Add(removeCoinsButton, () => Cheats.AddCurrency(-Handful, CurrencyType.Coins))
            .Add(addGemsButton, () => Cheats.AddCurrency(Handful, CurrencyType.Gems))
            .Add(removeGemsButton, () => Cheats.AddCurrency(-Handful, CurrencyType.Gems));
        Stepper(increaseAscensionButton, decreaseAscensionButton, Cheats.StepAscension);
        Stepper(increaseBeatenAscensionButton, decreaseBeatenAscensionButton, Cheats.StepBeatenAscension);
        LevelStepper(increaseDamageExpLevelButton, decreaseDamageExpLevelButton, ExperienceStatType.Damage);
        LevelStepper(increaseHPExpLevelButton, decreaseHPExpLevelButton, ExperienceStatType.HP);
        LevelStepper(increaseMovementSpeedExpLevelButton, decreaseMovementSpeedExpLevelButton, ExperienceStatType.MovementSpeed);
        LevelStepper(increaseAttackSpeedExpLevelButton, decreaseAttackSpeedExpLevelButton, ExperienceStatType.AttackSpeed);
        Stepper(increaseSpeedBoostButton, decreaseSpeedBoostButton, StepSpeedBoost);
        Stepper(increaseSpeedManaBoostButton, decreaseSpeedManaBoostButton, StepSpeedManaBoost);
        Stepper(increaseAdsConsumablesButton, decreaseAdsConsumablesButton, by => Cheats.StepTickets(ConsumableType.Ads, by));
        Stepper(increaseStatConsumablesButton, decreaseStatConsumablesButton, by => Cheats.StepTickets(ConsumableType.Stats, by));
        subscriptions
            .Add(reloadConfigurationsButton, GameManager.Data.ReloadData)
            .Add(resetUserDataButton, Cheats.ResetPlayer)
            .Add(copyLwuidButton, () => CopyText(lwuidText.Text))
            .Add(copyFirebaseTokenButton, () => CopyText(firebaseTokenText.Text))
            .Add(copyNotificationTokenButton, () => CopyText(notificationTokenText.Text))
            .Add(GameDataStore.GetGameData(), HandleGameDataChanged);
    }

    private void UnsubscribeFromEvents() => subscriptions.Dispose();

    private void Stepper(BaseButton increase, BaseButton decrease, Action<int> step) =>
        subscriptions.Add(increase, () => step(1)).Add(decrease, () => step(-1));

    private void LevelStepper(BaseButton increase, BaseButton decrease, ExperienceStatType stat) =>
        Stepper(increase, decrease, by => Cheats.StepLevel(stat, by));

    private void StepSpeedBoost(int tenths)
    {
        BattleClock.TimeScaleAbsoluteDevMultiplier = Cheats.AddTenths(BattleClock.TimeScaleAbsoluteDevMultiplier, tenths);
        SetBoostersTextValue();
    }

    private void StepSpeedManaBoost(int tenths)
    {
        BattleClock.TimeScaleManaDevMultiplier = Cheats.AddTenths(BattleClock.TimeScaleManaDevMultiplier, tenths);
        SetBoostersTextValue();
    }

    private void HandleGameDataChanged(GameDataModel model)
    {
        var levels = model.Progress.EXPLevelId;
        var tickets = model.Progress.Consumables;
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
        speedBoostText.Text = Invariant($"Speed boost: {BattleClock.TimeScaleAbsoluteDevMultiplier:0.#}");
        speedManaBoostText.Text = Invariant($"Mana boost: {BattleClock.TimeScaleManaDevMultiplier:0.#}");
    }

    private void SetIdValues()
    {
        var portal = LootwellManager.Instance;
        lwuidManagerReadyText.Text = Readiness(portal.ManagerReady);
        lwuidText.Text = portal.LwUid ?? "";
        firebaseManagerReadyText.Text = Readiness(FirebaseManager.Instance.ManagerReady);
        firebaseTokenText.Text = FirebaseManager.Instance.UserId;
        notificationTokenText.Text = NotificationsManager.Instance.NotificationsToken ?? "";
    }
}
