namespace Stonemark;

/// <summary>Credits every reward, and runs the login calendar, which advances by the days that pass and not by logins.</summary>
public sealed class RewardSystem : BaseComponentSystem
{
    /// <summary>In seconds: how soon a midnight is noticed while the game runs.</summary>
    public float timeToWaitBetweenChecks = 15;

    private float timer;

    /// <summary>
    /// The calendar's first activation of this run has happened. A reload of the content brings the same player in a new
    /// model, and must not start a complete calendar over; the developer tools' reset brings a new player, to set up afresh.
    /// </summary>
    private bool dailyRewardsInitialized;

    public override void Initialize() => GameDataStore.GetGameData().Subscribe(HandleGameDataChange);

    public override void Deinitialize() => GameDataStore.GetGameData().Unsubscribe(HandleGameDataChange);

    /// <summary>Coins and gems also fly to their counters, which rise as they land.</summary>
    public void GiveReward(RewardType reward, int amount)
    {
        switch (reward)
        {
            case RewardType.Coins:
                GameManager.VFX.DoCoinBurst(amount);
                GameDataStore.UpdateCurrency(amount, CurrencyType.Coins);
                break;
            case RewardType.Gems:
                GameManager.VFX.DoGemBurst(amount);
                GameDataStore.UpdateCurrency(amount, CurrencyType.Gems);
                break;
            case RewardType.ConsumableAds:
                GameDataStore.CollectConsumable(ConsumableType.Ads, amount);
                break;
            case RewardType.ConsumableStat:
                GameDataStore.CollectConsumable(ConsumableType.Stats, amount);
                break;
        }
    }

    /// <summary>Plays no effect: showing the reward is the caller's business.</summary>
    public void GiveReward(IAdReward? reward)
    {
        switch (reward?.GetAdType())
        {
            case null:
                break;
            case AdRewardType.Coins:
                GameDataStore.UpdateCurrency(reward.GetAmount(), CurrencyType.Coins);
                break;
            case AdRewardType.Mana:
                GameplayManager.Instance.ManaSystem.AddMana(reward.GetAmount());
                break;
            case AdRewardType.Gems:
                GameDataStore.UpdateCurrency(reward.GetAmount(), CurrencyType.Gems);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(reward), reward.GetAdType(), null);
        }
    }

    /// <summary>A day that is claimed already pays nothing.</summary>
    public void ClaimDailyReward(int id, RewardType type, int rewardAmount)
    {
        if (IsUnclaimed(id))
        {
            GameDataStore.ClaimDailyReward(id);
            PayCalendarReward(type, rewardAmount);
        }
    }

    /// <summary>Pays one sum for each kind of reward among the days that are not claimed yet.</summary>
    public void ClaimDailyRewards(int[] ids)
    {
        int[] unclaimed = [.. ids.Distinct().Where(IsUnclaimed)];
        GameDataStore.ClaimDailyRewards(unclaimed);
        var days = unclaimed.Select(GameManager.Data.GetDailyRewardDataById).OfType<DailyRewardData>();
        foreach (var kind in days.GroupBy(day => day.RewardType, day => day.RewardAmount))
        {
            PayCalendarReward(kind.Key, kind.Sum());
        }
    }

    /// <summary>Ends a day's unlocking. The animation that reports it may finish after the day has been claimed.</summary>
    public void SetDailyRewardAvailable(int id)
    {
        if (StateOf(id) == DailyRewardState.Unlocked)
        {
            GameDataStore.SetDailyRewardAvailable(id);
        }
    }

    protected override void OnFrame()
    {
        if (!dailyRewardsInitialized)
        {
            return;
        }

        timer += Time.DeltaTime;
        if (timer > timeToWaitBetweenChecks)
        {
            timer = 0;
            CheckDailyRewardLastUse(GameDataStore.GetUserProgress());
        }
    }

    private static DailyRewardState StateOf(int id) => (DailyRewardState)GameDataStore.GetUserProgress().DailyRewardStates[id];

    private static bool IsUnclaimed(int id) => StateOf(id) != DailyRewardState.Claimed;

    private static void InitDailyRewards(GameDataProgressModel progress)
    {
        var days = progress.DailyRewardStates;
        if (progress.DailyRewardIndex + 1 == days.Length && days.All(state => state == (int)DailyRewardState.Claimed))
        {
            GameDataStore.ResetDailyRewards();
        }

        if (progress.DailyRewardIndex < 0)
        {
            GameDataStore.UnlockDailyRewards(Clock.Now.Date, 0);
        }
    }

    private static void CheckDailyRewardLastUse(GameDataProgressModel progress)
    {
        var today = Clock.Now.Date;
        var daysPassed = (today - progress.LastLoginDate.Date).Days;
        if (daysPassed > 0 && progress.DailyRewardIndex < progress.DailyRewardStates.Length - 1)
        {
            GameDataStore.UnlockDailyRewards(today, progress.DailyRewardIndex + daysPassed);
        }
    }

    private void HandleGameDataChange(GameDataModel model)
    {
        if (!model.Progress.FTUEGachaCompleted)
        {
            // The reset's new player has no calendar until the tutorial leads there, so the old one's days stop counting.
            dailyRewardsInitialized = false;
            return;
        }

        // Noted last: a calendar reset republishes the model, and that nested call must not count from the old date.
        if (!dailyRewardsInitialized)
        {
            InitDailyRewards(model.Progress);
            dailyRewardsInitialized = true;
            timer = 0;
        }

        CheckDailyRewardLastUse(model.Progress);
    }

    private void PayCalendarReward(RewardType type, int amount)
    {
        GiveReward(type, amount);
        AnalyticsManager.LogEvent(
            "LoginCalendarReward",
            new AnalyticsParameterString("rewardType", type.ToString()),
            new AnalyticsParameterInt("rewardAmount", amount));
    }
}
