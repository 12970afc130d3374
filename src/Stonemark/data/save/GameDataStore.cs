/*
 * Keeps the player's progress in one GameDataModel, with the selected opponent's id in a separate
 * observable beside it. A change to progress typically checks its argument, mutates the current
 * model in place and ends in Publish, which forces a notification; game events and UIStore updates
 * come after that, so their listeners find the model already changed. Opponent ids are worked out
 * from the ascension records in GameManager.Data, so those must be loaded before SetGameData runs.
 */
namespace Stonemark;

/// <summary>The one place where saved progress changes. Every change republishes the model, which also saves it.</summary>
public static class GameDataStore
{
    private static readonly PerRun<ObservableProperty<GameDataModel>> gameData = new(() => new(new GameDataModel()));
    private static readonly PerRun<ObservableProperty<int>> opponentAscensionId = new(() => new(0));

    /// <summary>
    /// Read afresh on each use, because SetGameData and ResetToDefaults can swap the whole model; a
    /// reference kept across such a swap would change the old one.
    /// </summary>
    private static GameDataModel Model => gameData.Value.Value;
    private static GameDataProgressModel Progress => Model.Progress;
    private static DataControlSystem Content => GameManager.Data;

    public static ObservableProperty<GameDataModel> GetGameData() => gameData.Value;

    public static ObservableProperty<int> GetOpponentAscensionId() => opponentAscensionId.Value;

    /// <summary>
    /// The opponent is set first, so observers of the game data already find the opponent that
    /// belongs to the new model.
    /// </summary>
    public static void SetGameData(GameDataModel nextGameData)
    {
        GetOpponentAscensionId().SetValue(OpponentOf(nextGameData));
        GetGameData().SetValue(nextGameData);
    }

    public static void ResetToDefaults()
    {
        GetGameData().SetValue(new GameDataModel());
        // Set directly because SetOpponentAscensionId would refuse even 0 while the ascension list
        // is empty.
        GetOpponentAscensionId().SetValue(0);

        // The arena shows the player's own ascension, which the new player has left behind.
        if (GetUserAscensionData() is { } ascension)
        {
            GameDataEvents.OnAscensionUpdate.Invoke(ascension);
        }
    }

    /// <summary>
    /// The limit is exclusive: if the next kingdom starts at 5, selection 3 may move to 4, but 4
    /// may not move on. Without a next kingdom the number of ascensions is the limit, which relies
    /// on ids running from 0 without gaps.
    /// </summary>
    public static bool CanIncreaseOpponentAscension(AscensionData? firstAscensionNextKingdom, int selectedAscensionId) =>
        selectedAscensionId + 1 < (firstAscensionNextKingdom?.Id ?? Content.Ascensions.Count);

    /// <summary>
    /// Ignores an id outside the list. It changes the selection alone and does not publish the
    /// model.
    /// </summary>
    public static void SetOpponentAscensionId(int ascensionId)
    {
        if (ascensionId >= 0 && ascensionId < Content.Ascensions.Count)
        {
            GetOpponentAscensionId().SetValue(ascensionId);
        }
    }

    public static bool IsCreatureUnlocked(int id) => Model.IsCreatureUnlocked(id);

    public static bool IsAscensionUnlocked(int ascensionId) => Model.Ascension >= ascensionId;

    public static AscensionData? GetUserAscensionData() => Content.GetAscensionById(Model.Ascension);

    public static AscensionData? GetOpponentAscensionData() => Content.GetAscensionById(GetOpponentAscensionId().Value);

    public static int GetBeatenAscensionId() => Progress.BeatenAscensionId;

    public static GameDataProgressModel GetUserProgress() => Progress;

    /// <summary>
    /// The type is checked first because it is used as an array index, and COUNT would not be a
    /// valid one.
    /// </summary>
    public static bool HasConsumable(ConsumableType type) => IsConsumable(type) && Progress.Consumables[(int)type] > 0;

    public static void AddCreature(CreatureData creature)
    {
        Model.SetLastAddedCreature(creature.Id, unlockPreviousOnes: false);
        Publish();
    }

    public static void UpgradeManaProduction(ManaUpgradeData manaUpgradeData)
    {
        Model.SetLastPurchasedManaUpgrade(manaUpgradeData.Id);
        Publish();
        GameDataEvents.OnManaUpgrade.Invoke(manaUpgradeData);
    }

    public static void UpgradeRunecallerHealth(RunecallerHealthUpgradeData baseHealthUpgradeData)
    {
        Model.SetLastPurchasedRunecallerHealthUpgrade(baseHealthUpgradeData.Id);
        Publish();
        GameDataEvents.OnRunecallerHealthUpgrade.Invoke(baseHealthUpgradeData);
    }

    /// <summary>
    /// Moves the player to the given ascension and empties the coin balance; null does nothing.
    /// </summary>
    public static void UpgradeAscension(AscensionData? ascensionData)
    {
        if (ascensionData is null)
        {
            return;
        }

        Model.UpgradeAscension(ascensionData);
        Model.ResetCoins();
        // Passes the same model back in to recalculate the opponent, so it must follow the
        // ascension change that OpponentOf reads.
        SetGameData(Model);
        Publish();
        // Sets the displayed coins to the saved balance outright, since the reset leaves no amount
        // to add or subtract.
        UIStore.SetCoinAmount(Model.Coins);
        GameDataEvents.OnAscensionUpdate.Invoke(ascensionData);
    }

    /// <summary>Credits or, when negative, charges the saved balance. The displayed one is the caller's business.</summary>
    public static void UpdateCurrency(int amount, CurrencyType currencyType)
    {
        switch (currencyType)
        {
            case CurrencyType.Coins:
                Model.UpdateCoins(amount);
                break;
            case CurrencyType.Gems:
                Model.UpdateGems(amount);
                break;
            default:
                // Thrown before Publish, so an unknown currency neither changes nor republishes
                // anything.
                throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, null);
        }

        Publish();
    }

    /// <summary>Sets the best ascension beaten to one of the player's kingdom, or to the one just before it.</summary>
    public static void UpdateBeatenAscension(int nextBeatenAscension)
    {
        if (GetUserAscensionData() is not { } own)
        {
            return;
        }

        // With the player at 7 in a kingdom that starts at 5, the first branch accepts 4 to 7 and
        // refuses 3. A higher id such as 8 passes only if its record exists and belongs to the
        // same kingdom.
        var allowed = own.Id >= nextBeatenAscension
            ? nextBeatenAscension >= FirstOfKingdom(own) - 1
            : Content.GetAscensionById(nextBeatenAscension)?.KingdomId == own.KingdomId;
        if (allowed)
        {
            Progress.SetBeatenAscensionId(nextBeatenAscension);
            Publish();
        }
    }

    public static void SetCurrentAscensionBeaten() => SetAscensionBeaten(GetOpponentAscensionId().Value);

    /// <summary>Records a win over a new opponent and, if it is still selected, moves on to the kingdom's next.</summary>
    public static void SetAscensionBeaten(int ascensionId)
    {
        // A repeated win, or one over an earlier opponent, changes nothing, so this path can only
        // raise the best ascension beaten.
        if (ascensionId <= Progress.BeatenAscensionId)
        {
            return;
        }

        Progress.SetBeatenAscensionId(ascensionId);
        if (GetOpponentAscensionId().Value == ascensionId)
        {
            // The selected opponent is the beaten one here, so its own kingdom sets the limit;
            // after the kingdom's last ascension the selection stays where it is.
            SetOpponentAscensionId(NextInKingdom(ascensionId, GetOpponentAscensionData()));
        }

        Publish();
    }

    public static void GameCompleted(bool playerWin) => ChangeProgress(progress => progress.IncrementGamesPlayed(playerWin));

    public static void FTUECompleted() => ChangeProgress(progress => progress.SetFTUECompleted());

    public static void FTUEGachaCompleted() => ChangeProgress(progress => progress.SetFTUEGachaCompleted());

    public static void FTUEDailyRewardCompleted() => ChangeProgress(progress => progress.SetFTUEDailyRewardCompleted());

    public static void SetFTUEIndex() =>
        ChangeProgress(progress => progress.SetFTUEIndex(GameManager.FTUESystem.CurrentElementIndex));

    public static void EXPLevelCompleted(ExperienceStatType type) => ChangeProgress(progress => progress.IncrementEXPLevel(type));

    /// <summary>
    /// Accepts only a level that has a record in the content, so later lookups by the saved level
    /// can find one.
    /// </summary>
    public static void SetEXPLevel(ExperienceStatType type, int amount)
    {
        if (Content.GetExperienceLevelById(amount) is not null)
        {
            ChangeProgress(progress => progress.SetEXPLevel(type, amount));
        }
    }

    public static void SetExperience(ExperienceStatType type, int amount)
    {
        if (amount >= 0)
        {
            ChangeProgress(progress => progress.SetExperience(type, amount));
        }
    }

    /// <summary>
    /// A negative amount is refused, so collecting cannot be used to take tickets away;
    /// UseConsumable has the same guard for the opposite direction.
    /// </summary>
    public static void CollectConsumable(ConsumableType type, int amount)
    {
        if (amount >= 0 && IsConsumable(type))
        {
            var count = ChangeConsumable(type, progress => progress.CollectConsumable(type, amount));
            Log.Info($"[GameDataStore] Collect {amount} {type} consumable ({count} available)");
        }
    }

    public static void UseConsumable(ConsumableType type, int amount)
    {
        if (amount >= 0 && IsConsumable(type))
        {
            var count = ChangeConsumable(type, progress => progress.UseConsumable(type, amount));
            Log.Info($"[GameDataStore] Used {amount} {type} consumable ({count} remaining)");
        }
    }

    /// <summary>Counts a login: unlocks every calendar day up to the given one.</summary>
    public static void UnlockDailyRewards(DateTime date, int index)
    {
        // A negative index returns before the login date is stored, so such a call does not count
        // as a login.
        if (index < 0)
        {
            return;
        }

        Progress.SetLastLoginDate(date);
        // An index past the end of the calendar is held at its last day.
        Progress.SetDailyRewardIndex(Math.Min(index, Progress.DailyRewardStates.Length - 1));
        var reached = Enumerable.Range(0, Progress.DailyRewardIndex + 1);
        // Only locked days are touched, so available and claimed ones keep their state: with index
        // 2 and day 0 claimed, days 1 and 2 are unlocked. SetDays publishes even when no day
        // qualifies, which also covers the new date and index.
        SetDays(reached.Where(day => Progress.DailyRewardStates[day] == (int)DailyRewardState.Locked), DailyRewardState.Unlocked);
    }

    /// <summary>
    /// Locks the whole calendar and clears the reached index, but leaves the last login date as it
    /// was.
    /// </summary>
    public static void ResetDailyRewards()
    {
        Progress.SetDailyRewardIndex(GameDataProgressModel.None);
        SetDays(Enumerable.Range(0, Progress.DailyRewardStates.Length), DailyRewardState.Locked);
    }

    public static void SetDailyRewardAvailable(int index) => SetDay(index, DailyRewardState.Available);

    public static void ClaimDailyReward(int index) => SetDay(index, DailyRewardState.Claimed);

    public static void ClaimDailyRewards(int[]? indexes)
    {
        if (indexes is not null)
        {
            // Indexes outside the calendar are dropped one by one, and the remaining days are
            // claimed with a single publish.
            SetDays(indexes.Where(IsCalendarDay), DailyRewardState.Claimed);
        }
    }

    // The opponent is the ascension after the best one beaten, kept inside the player's kingdom.
    private static int OpponentOf(GameDataModel model)
    {
        var beaten = model.Progress.BeatenAscensionId;
        var own = Content.GetAscensionById(model.Ascension);
        if (own is null)
        {
            Log.Warning("[GameDataStore] SetGameData current ascension data is null"
                + $" - beaten ascension {beaten} - opponent ascension {beaten}");
        }

        // With nothing beaten yet, the opponent is the first ascension of the player's kingdom.
        // Otherwise it is the next one: if the following kingdom starts at 5, beaten 3 gives 4,
        // and beaten 4 stays at 4.
        return beaten == GameDataProgressModel.None ? FirstOfKingdom(own) : NextInKingdom(beaten, own);
    }

    /// <summary>
    /// Falls back to the member itself if its kingdom has no first ascension, and to 0 without a
    /// member.
    /// </summary>
    private static int FirstOfKingdom(AscensionData? member) =>
        member is null ? 0 : (Content.GetFirstAscensionByKingdomId(member.KingdomId) ?? member).Id;

    /// <summary>
    /// Assumes kingdom ids are consecutive, as it looks for the one numbered one higher. Without a
    /// member or a following kingdom, only the end of the ascension list stops the step.
    /// </summary>
    private static int NextInKingdom(int ascensionId, AscensionData? member)
    {
        var firstOfNextKingdom = member is null ? null : Content.GetFirstAscensionByKingdomId(member.KingdomId + 1);
        return CanIncreaseOpponentAscension(firstOfNextKingdom, ascensionId) ? ascensionId + 1 : ascensionId;
    }

    /// <summary>
    /// COUNT is the number of ticket kinds and not a kind itself, so the upper bound excludes it.
    /// </summary>
    private static bool IsConsumable(ConsumableType type) => type is >= 0 and < ConsumableType.COUNT;

    // The display moves by what really changed, so it stays equal to the saved count at both limits.
    private static int ChangeConsumable(ConsumableType type, Action<GameDataProgressModel> change)
    {
        var before = Progress.Consumables[(int)type];
        change(Progress);
        var after = Progress.Consumables[(int)type];
        Publish();
        UIStore.AddConsumables(type, after - before);
        return after;
    }

    private static bool IsCalendarDay(int day) => day is >= 0 and < GameDataProgressModel.CalendarDays;

    /// <summary>
    /// An index outside the calendar is ignored without publishing.
    /// </summary>
    private static void SetDay(int day, DailyRewardState state)
    {
        if (IsCalendarDay(day))
        {
            SetDays([day], state);
        }
    }

    /// <summary>
    /// Callers must pass valid calendar days, as nothing is checked here. The sequence may be lazy:
    /// a filter on the current state is evaluated day by day, just before that day is changed.
    /// Publishing waits until the loop ends, so observers are notified once per batch.
    /// </summary>
    private static void SetDays(IEnumerable<int> days, DailyRewardState state)
    {
        foreach (var day in days)
        {
            Progress.SetDailyRewardState(day, state);
        }

        Publish();
    }

    private static void ChangeProgress(Action<GameDataProgressModel> change)
    {
        change(Progress);
        Publish();
    }

    // The model changes in place, so only a forced notification reaches its observers.
    private static void Publish() => GetGameData().SetValue(Model, true);
}
