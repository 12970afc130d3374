namespace Stonemark;

/// <summary>
/// Shows what a battle earned, offers an advert that doubles the coins, and flies them to the wallet once the screen is gone.
/// The battle's result pays them, and the advert pays its double when it is granted, each in the write that goes with it.
/// </summary>
public sealed class GameEndPopup : BasePopup
{
    private const int GamesBeforeAdvertOffer = 2;
    private const float SecondsAfterUnmount = 0.1f;
    private const float SecondsAfterAdvert = 0.15f;

    public required ConsumableButton adsButton;
    public required SceneObject adsButtonContainer;
    public required Label coinEarnedText;
    public required SceneObject gemEarnedContainer;
    public required Label gemEarnedText;
    public required SceneObject victoryBanner;
    public required SceneObject defeatBanner;

    private readonly Subscriptions subscriptions = new();

    // What is shown, and held back from the wallet until it flies there.
    private int coinEarned;
    private int gemEarned;
    private bool watchingAd;
    private bool isMounted;

    private static bool IsInFirstAscensionOfKingdom =>
        GameDataStore.GetUserAscensionData() is { } own
        && GameManager.Data.GetFirstAscensionByKingdomId(own.KingdomId)?.Id == own.Id;

    private AdPrize Coins => new(nameof(AdRewardType.Coins), coinEarned);

    private int Doubled => Balance.Add(coinEarned, coinEarned);

    public void Setup(bool isWin, int coinEarned, int gemEarned)
    {
        SetTitle("Rewards collected");
        this.coinEarned = coinEarned;
        this.gemEarned = gemEarned;

        // Before the compensation, which alone does not earn the offer.
        HandleAdsStateChange(ADSControlSystem.Instance.AdsState);
        if (!isWin && IsInFirstAscensionOfKingdom && GameplayManager.Instance.EnemyKilledAmount == 0)
        {
            Compensate(GameplayManager.Instance.CompensationCoins);
        }

        GameManager.VFX.HoldBack(this.coinEarned, gemEarned);
        openSound = isWin ? EAudioClip.GenericWin : EAudioClip.GenericLose;
        victoryBanner.SetActive(isWin);
        defeatBanner.SetActive(!isWin);
        coinEarnedText.Text = CurrencyPrint.CurrencyToCompactString(this.coinEarned);
        gemEarnedText.Text = CurrencyPrint.CurrencyToCompactString(gemEarned);
        gemEarnedContainer.SetActive(gemEarned > 0);
    }

    public void CollectReward() => GameManager.VFX.BurstHeldBack();

    protected override void BeforeMount()
    {
        // This battle may have begun in the moment before the last one flew home.
        CollectReward();
        watchingAd = false;
        isMounted = true;
        adsButtonContainer.SetActive(false);
        subscriptions
            .Add(() => OnClose += HandlePopupCloseComplete, () => OnClose -= HandlePopupCloseComplete)
            .Add(adsButton, HandleAdsClick);
        AdFunnel.WatchOffers(subscriptions, HandleAdsStateChange);
        base.BeforeMount();
    }

    protected override void BeforeUnmount()
    {
        subscriptions.Dispose();
        base.BeforeUnmount();
    }

    protected override void AfterUnmount()
    {
        base.AfterUnmount();
        isMounted = false;
        CollectWhenHome(SecondsAfterUnmount);
    }

    private static void HandlePopupCloseComplete() => UIEvents.OnGameEndPopupHideComplete.Invoke();

    private void Compensate(int coins)
    {
        GameplayManager.Score.AddCoins(coins);
        VFXEvents.OnCoinAttracted.Invoke(coins);
        coinEarned += coins;
    }

    // The burst is for the home screen's wallet, so it waits for both the screen and the advert to go.
    private void CollectWhenHome(float seconds)
    {
        if (!isMounted && !watchingAd)
        {
            CallAfter(seconds, CollectReward);
        }
    }

    private void HandleAdsStateChange(AdsState state)
    {
        var isEligible = GameDataStore.GetUserProgress().GamesPlayed >= GamesBeforeAdvertOffer && coinEarned > 0;
        adsButton.SetConsumable(AdFunnel.HasTicket);
        AdFunnel.EndOfBattle.SetShown(adsButtonContainer, isEligible && AdFunnel.CanOffer(state),
        [
            .. Coins.AsReward(),
            new AnalyticsParameterString("reward2Type", nameof(AdRewardType.Gems)),
            new AnalyticsParameterDouble("reward2Amount", gemEarned),
        ]);
    }

    private void HandleAdsClick()
    {
        if (!CanHide)
        {
            return;
        }

        watchingAd = true;
        AdFunnel.EndOfBattle.Watch(Coins, HandleAdClosed, HandleAdGranted, payout: Coins with { Amount = Doubled });
        Hide();
    }

    private void HandleAdGranted()
    {
        var more = Doubled - coinEarned;
        GameManager.Reward.GiveReward(new BaseAdReward(AdRewardType.Coins, more));
        GameManager.VFX.HoldBack(more, 0);
        coinEarned = Doubled;
    }

    private void HandleAdClosed(bool isGranted)
    {
        AdFunnel.EndOfBattle.ReportActivated(Coins);
        watchingAd = false;
        CollectWhenHome(SecondsAfterAdvert);
    }
}
