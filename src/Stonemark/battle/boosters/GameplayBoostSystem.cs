namespace Stonemark;

/// <summary>Offers, applies and counts down the battle boosters, and keeps their daily limits and that of dropped gems.</summary>
public sealed class GameplayBoostSystem : BaseSystem
{
    private readonly List<GameplayUsedBoosterData> usedBoosters = [];
    private readonly List<GameplayBoosterData> toBeGrantedBoosters = [];

    // A booster's amount can change while it runs, so what was put on the clock is remembered here.
    private readonly Dictionary<GameplayBoosterData, float> multipliersOnClock = [];

    // A copy, so that the countdown can go on while a booster leaves the store.
    private List<GameplayBoosterData> activeBoosters = [];

    // The running boosters of the file, until the content has come to tell which of them could have been started.
    private List<GameplayBoosterData>? savedBoosters;

    private static TimeSystem BattleClock => GameplayManager.Instance.timeSystem;

    private static GameDataModel Player => GameDataStore.GetGameData().Value;

    public static bool Compare(OperatorType operatorType, int userValue, int value) => operatorType switch
    {
        OperatorType.GreaterThan => userValue > value,
        OperatorType.LessThan => userValue < value,
        OperatorType.EqualTo => userValue == value,
        OperatorType.NotEqualTo => userValue != value,
        OperatorType.GreaterThanOrEqualTo => userValue >= value,
        OperatorType.LessThanOrEqualTo => userValue <= value,
        _ => false,
    };

    public override void Initialize()
    {
        savedBoosters = GameplayBoostUtils.GetSavedBoosters();
        usedBoosters.AddRange(GameplayBoostUtils.GetSavedUsedBoosters());
        GameplayBoostStore.GetActiveBoosters().Subscribe(HandleActiveBoostersChanged);
        GameDataStore.GetGameData().Subscribe(HandleGameDataChange, callImmediate: false);
        CheckAvailableBoosters();
    }

    public override void Deinitialize()
    {
        // Boosters that were never restored are still only in their file, which must keep them.
        if (savedBoosters is null)
        {
            SaveActiveBoosters();
        }

        SaveUsedBoosters();
        GameplayBoostStore.GetActiveBoosters().Unsubscribe(HandleActiveBoostersChanged);
        GameDataStore.GetGameData().Unsubscribe(HandleGameDataChange);
    }

    /// <summary>A battle starts.</summary>
    public void Init()
    {
        CheckUsedBoosterLastUse();
        CheckAvailableBoosters();
        BattleClock.OnRealTimeTick += HandleGameTick;
    }

    /// <summary>A battle is left.</summary>
    public void Deinit()
    {
        BattleClock.OnRealTimeTick -= HandleGameTick;
        GameplayBoostStore.ResetAvailableBoosters();
        SaveActiveBoosters();
        SaveUsedBoosters();
    }

    /// <summary>Applies a booster. The daily limit is not asked here: it only decides what a battle offers.</summary>
    public void ActivateBooster(GameplayBoosterData booster)
    {
        if (!GameplayBoostStore.IsBoosterAvailable(booster) && booster.Type != GameplayBoosterType.ManaSpeed)
        {
            return;
        }

        if (IsTimed(booster))
        {
            PutOnClock(booster);
            booster.SetRemainingDuration(booster.Duration);
            GameplayBoostStore.AddActiveBooster(booster);
            SaveActiveBoosters();

            // Its file is written at once, so the ticket that may have paid for it must not wait for the save's pause.
            GameManager.Data.SaveGameData();
        }
        else if (booster.Type == GameplayBoosterType.Mana)
        {
            GameplayManager.Instance.ManaSystem.AddMana((int)booster.Amount);
            GameplayBoostStore.RemoveAvailableBooster(booster);
        }

        if (DailyLimitOf(booster.Type) is not null)
        {
            IncreaseUsedBooster(booster.Type, 1);
        }
    }

    public void StopAllBoosters() => activeBoosters.ForEach(Stop);

    public bool CanUseBooster(GameplayBoosterType type) => CanUseBooster(type, 1) > 0;

    /// <summary>How much of an amount today's limit still allows; nothing is allowed at zero or less.</summary>
    public int CanUseBooster(GameplayBoosterType type, int increaseAmount) =>
        DailyLimitOf(type) is { } limit ? Math.Min(increaseAmount, limit - (UseOf(type)?.DailyCount ?? 0)) : increaseAmount;

    public void IncreaseUsedBooster(GameplayBoosterType boosterType, int increaseAmount)
    {
        if (UseOf(boosterType) is not { } use)
        {
            usedBoosters.Add(use = new GameplayUsedBoosterData(boosterType));
        }

        use.IncreaseDailyCount(increaseAmount);
        SaveUsedBoosters();
    }

    public void AddAvailableBooster(GameplayBoosterData booster) => GameplayBoostStore.AddAvailableBooster(booster);

    public void AddGrantedBooster(GameplayBoosterData booster)
    {
        if (!toBeGrantedBoosters.Contains(booster))
        {
            toBeGrantedBoosters.Add(booster);
        }
    }

    /// <summary>A granted booster starts at once, so there is never one to check.</summary>
    public void CheckToBeGrantedBoosters()
    {
    }

    /// <summary>A granted booster is saved as a running one, so there is never one to load.</summary>
    public void LoadToBeGrantedBoosters()
    {
    }

    public void SaveActiveBoosters() => GameplayBoostUtils.SaveBoosters(new(GameplayBoostStore.GetActiveBoosters().Value));

    public void SaveUsedBoosters() => GameplayBoostUtils.SaveUsedBoosters(new(usedBoosters));

    private static bool IsTimed(GameplayBoosterData booster) =>
        booster.Type is GameplayBoosterType.TimeSpeed or GameplayBoosterType.ManaSpeed or GameplayBoosterType.TimeSpeedLw;

    // The file can be edited by hand, so only what the content could have started comes back: a timed kind that the
    // content has, at the multiplier that the content gives this player, with some of the content's time left. Anything
    // else could run every battle at any speed for good. A number that is not finite has no JSON form, so it could be
    // written back never again, and the booster would come back with its time whole at every start.
    private static bool CouldHaveRun(GameplayBoosterData booster, GameDataModel player) =>
        IsTimed(booster)
        && booster.RemainingDuration > 0 && booster.RemainingDuration <= booster.Duration
        && booster.Modifiers.TrueForAll(modifier => float.IsFinite(modifier.Amount))
        && GameManager.Data.GameplayBoosters.Exists(offer =>
            offer.Type == booster.Type && offer.AmountFor(player) == booster.Amount && booster.Duration <= offer.Duration);

    private static int? DailyLimitOf(GameplayBoosterType type) =>
        GameManager.Data.GameplayBoostersDailyUsage.Find(row => row.Type == type)?.MaxPerDay;

    private static bool CanActivateBooster(GameplayBoosterData booster) =>
        !GameplayBoostStore.IsBoosterAvailable(booster) && booster.Requirements.TrueForAll(IsMet);

    private static bool IsMet(GameplayBoosterRequirement requirement)
    {
        int? figure = requirement.Type switch
        {
            GameplayBoosterRequirementType.Ascension => Player.Ascension,
            GameplayBoosterRequirementType.GamesPlayed => Player.Progress.GamesPlayed,
            GameplayBoosterRequirementType.WinStreak => Player.Progress.WinStreak,
            GameplayBoosterRequirementType.LoseStreak => Player.Progress.LoseStreak,
            _ => null,
        };
        return figure is not { } userValue || Compare(requirement.OperatorType, userValue, requirement.Value);
    }

    private static void UpdateAmounts(GameDataModel player) =>
        GameplayBoostStore.GetAvailableBoosters().Value.ForEach(booster => booster.UpdateAmount(player));

    private GameplayUsedBoosterData? UseOf(GameplayBoosterType type) => usedBoosters.Find(use => use.Type == type);

    private void HandleActiveBoostersChanged(List<GameplayBoosterData> boosters) => activeBoosters = [.. boosters];

    // The player is published once the content is in, and again after every change; only the first time restores.
    private void HandleGameDataChange(GameDataModel player)
    {
        if (savedBoosters is not { } saved || !GameManager.Data.IsSystemReady())
        {
            return;
        }

        savedBoosters = null;
        foreach (var booster in saved)
        {
            if (!CouldHaveRun(booster, player))
            {
                Log.Warning($"[Boosters] Dropped a running {booster.Type}: x{booster.Amount}, {booster.RemainingDuration}s left");
                continue;
            }

            GameplayBoostStore.AddActiveBooster(booster);
            PutOnClock(booster);
        }
    }

    private void CheckAvailableBoosters()
    {
        foreach (var booster in GameManager.Data.GameplayBoosters)
        {
            if (CanActivateBooster(booster) && CanUseBooster(booster.Type))
            {
                AddAvailableBooster(booster);
            }
        }

        UpdateAmounts(Player);
    }

    // A record is dated when it is made, so the day's first one speaks for them all.
    private void CheckUsedBoosterLastUse()
    {
        if (usedBoosters is [var first, ..] && first.LastUse.Date < Clock.Now.Date)
        {
            usedBoosters.Clear();
            SaveUsedBoosters();
        }
    }

    private void HandleGameTick(float deltaTime)
    {
        CheckUsedBoosterLastUse();
        foreach (var booster in activeBoosters)
        {
            booster.DecreaseRemainingDuration(deltaTime);
            if (booster.RemainingDuration <= 0)
            {
                Stop(booster);
            }
        }
    }

    private void Stop(GameplayBoosterData booster)
    {
        TakeOffClock(booster);
        BattleClock.ResetTimeScale();
        GameplayBoostStore.RemoveActiveBooster(booster);
        SaveActiveBoosters();
    }

    private void PutOnClock(GameplayBoosterData booster)
    {
        // Starting a running booster again renews it; it does not stack with itself.
        TakeOffClock(booster);
        multipliersOnClock[booster] = booster.Amount;
        if (booster.Type == GameplayBoosterType.TimeSpeed)
        {
            BattleClock.AddTimeScaleAbsoluteMultiplier(booster.Amount);
        }
        else
        {
            BattleClock.AddTimeScaleManaMultiplier(booster.Amount);
        }
    }

    private void TakeOffClock(GameplayBoosterData booster)
    {
        if (!multipliersOnClock.Remove(booster, out var multiplier))
        {
            return;
        }

        if (booster.Type == GameplayBoosterType.TimeSpeed)
        {
            BattleClock.RemoveTimeScaleAbsoluteMultiplier(multiplier);
        }
        else
        {
            BattleClock.RemoveTimeScaleManaMultiplier(multiplier);
        }
    }
}
