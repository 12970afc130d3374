namespace Stonemark;

/// <summary>What an offer pays, as the analytics describe it. Durations are in seconds.</summary>
public readonly record struct AdPrize(string Type, double Amount, double Duration = 0, double RemainingDuration = 0)
{
    public static AdPrize Of(GameplayBoosterData booster) => booster.Type == GameplayBoosterType.Mana
        ? new(booster.Type.ToString(), booster.Amount)
        : new(booster.Type.ToString(), booster.Amount, booster.Duration, booster.RemainingDuration);

    public AnalyticsParameter[] AsReward() =>
        [new AnalyticsParameterString("rewardType", Type), new AnalyticsParameterDouble("rewardAmount", Amount)];

    public AnalyticsParameter[] AsBooster() =>
    [
        new AnalyticsParameterString("rewardType", Type),
        new AnalyticsParameterString("boosterType", Type),
        new AnalyticsParameterDouble("boosterAmount", Amount),
        new AnalyticsParameterDouble("boosterDuration", Duration),
    ];
}

/// <summary>One place where a reward is offered, and the steps that it reports: shown, clicked, redeemed, activated.</summary>
public sealed class AdFunnel(string platform, string network, string format, string placement)
{
    public static AdFunnel ManaBooster { get; } = RewardedVideo("BottomLeft");

    public static AdFunnel EndOfBattle { get; } = RewardedVideo("EndOfBattle");

    public static AdFunnel TimeBooster { get; } = RewardedVideo("FloatingIcon1");

    public static AdFunnel Portal { get; } = Lootwell("LWPortal");

    public static AdFunnel QuestBooster { get; } = Lootwell("QuestPopup");

    public static bool HasTicket => GameDataStore.HasConsumable(ConsumableType.Ads);

    /// <summary>Whether a rewarded advert could be watched, or skipped, right now.</summary>
    public static bool CanOffer(AdsState state) =>
        HasTicket || (state == AdsState.Available && GameManager.ConnectionCheckSystem.IsConnected);

    /// <summary>Calls back with the advert state whenever the answer of <see cref="CanOffer"/> may have changed.</summary>
    public static void WatchOffers(Subscriptions subscriptions, Action<AdsState> onChange)
    {
        var connection = GameManager.ConnectionCheckSystem;
        subscriptions
            .Add(AdsSystemEvents.OnAdsStateChange, onChange)
            .Add(
                () => connection.OnConnectionUpdate += HandleConnectionUpdate,
                () => connection.OnConnectionUpdate -= HandleConnectionUpdate)

            // Tickets also come from elsewhere, as from the reward portal in the middle of a battle.
            .Add(UIStore.GetConsumablesAmount(), HandleTicketsChange, callImmediate: false);

        void HandleConnectionUpdate(bool isConnected) => onChange(ADSControlSystem.Instance.AdsState);

        void HandleTicketsChange(int[] amounts) => onChange(ADSControlSystem.Instance.AdsState);
    }

    /// <summary>Sends any event of this placement: its four parameters, then the details.</summary>
    public void Report(string eventName, params AnalyticsParameter[] details) => AnalyticsManager.LogEvent(eventName,
    [
        new AnalyticsParameterString("adPlatform", platform),
        new AnalyticsParameterString("adNetwork", network),
        new AnalyticsParameterString("adFormat", format),
        new AnalyticsParameterString("adPlacement", placement),
        .. details,
    ]);

    public void ReportShown(params AnalyticsParameter[] details) => Report("AdPlacementShown", details);

    /// <summary>Shows or hides an offer, and reports it when it comes into view.</summary>
    public void SetShown(SceneObject offer, bool isShown, params AnalyticsParameter[] details)
    {
        if (isShown && !offer.IsActive)
        {
            ReportShown(details);
        }

        offer.SetActive(isShown);
    }

    /// <summary>Shows the offer of a booster, if there is one and it can be paid for.</summary>
    public void SetShown(SceneObject offer, GameplayBoosterData? booster, bool canPay) =>
        SetShown(offer, booster is not null && canPay, booster is null ? [] : AdPrize.Of(booster).AsReward());

    public void ReportActivated(AdPrize prize, params AnalyticsParameter[] leadingDetails) => Report("AdRewardActivated",
        [.. leadingDetails, .. prize.AsBooster(), new AnalyticsParameterDouble("remainingDuration", prize.RemainingDuration)]);

    /// <summary>Plays an advert for a prize. With a ticket both callbacks run inside this call.</summary>
    /// <param name="payout">What the advert itself is said to pay, when that is not the prize.</param>
    public void Watch(AdPrize prize, Action<bool> onClosed, Action? onRewarded = null, AdPrize? payout = null)
    {
        Report("AdPlacementClicked", prize.AsReward());
        ADSControlSystem.Instance.SetAdAnalyticParameters((payout ?? prize).AsReward());
        ADSControlSystem.Instance.ShowAd(onAdOpened: null, onClosed, Redeem, onAdFailed: null);

        void Redeem()
        {
            Report("AdRewardRedeemed", prize.AsBooster());
            onRewarded?.Invoke();
        }
    }

    private static AdFunnel RewardedVideo(string placement) =>
        new(IronSourceAdProvider.PlatformName, IronSourceAdProvider.NetworkName, IronSourceAdProvider.AdFormat, placement);

    private static AdFunnel Lootwell(string format) => new("Lootwell", "Lootwell", format, "FloatingIcon2");
}
