using System.Globalization;

namespace Stonemark;

/// <summary>The tab of potions and stats. A pull is applied at once; claiming it only plays the effects.</summary>
public sealed class HomeStats : BaseViewComponent
{
    private const int SinglePull = (int)PotionPurchaseType.Single;
    private const int MultiplePull = (int)PotionPurchaseType.Multiple;

    /// <summary>One for each <see cref="ExperienceStatType"/>, in its order, as are <see cref="unitExpStats"/>.</summary>
    public required ExpProgress[] expProgress;
    public required UnitExpStat[] unitExpStats;
    public required BaseButton runecallSingleButton;
    public required Image runecallSingleImage;
    public required BaseButton runecallMultipleButton;
    public required ExpStatDescriptionPopup expStatDescriptionPopup;
    public required PotionsPurchasedPopup potionsPopup;
    public required SceneObject claimVFXGO;
    public EAudioClip claimSFX = EAudioClip.GenericPotionReward;

    private readonly Subscriptions subscriptions = new();
    private readonly Subscriptions multiplePullClick = new();
    private List<PurchasedPotionData> purchasedPotions = [];

    private static DataControlSystem Content => GameManager.Data;

    private static RewardPopup RewardPopup => UIManager.Instance.RewardPopup;

    private static bool HasTicket => GameDataStore.HasConsumable(ConsumableType.Stats);

    protected override void BeforeMount()
    {
        purchasedPotions = [];
        subscriptions
            .Add(GameDataStore.GetGameData(), HandleGameDataChange)
            .Add(UIEvents.OnPurchasedPotionReward, HandlePurchasedPotions)
            .Add(UIEvents.OnFixedPurchasePotion, HandleFixedPurchasePotion)
            .Add(UIEvents.OnBuySinglePotionButtonInteractable, SinglePurchaseInteractable)
            .Add(() => potionsPopup.OnClose += HandleClaimPotion, () => potionsPopup.OnClose -= HandleClaimPotion)
            .Add(runecallSingleButton, HandleSinglePurchaseClick)
            .Add(() => BindMultipleButton(HandleMultiplePurchaseClick), multiplePullClick.Dispose)
            .Add(UIEvents.OnShowGemsRewardPopup, HandleShowGemsRewardPopup)
            .Add(UIEvents.OnGachaChangeView, HandleGachaChangeView);
        foreach (var bar in expProgress)
        {
            subscriptions.Add(() => bar.OnDetailsClick += HandleDetailsClick, () => bar.OnDetailsClick -= HandleDetailsClick);
        }
    }

    protected override void BeforeUnmount()
    {
        StopClaimPotionsVFXs();
        subscriptions.Dispose();
    }

    /// <summary>Gems that are still flying to their counter cannot be spent yet.</summary>
    private static bool CanBuy(int amount) =>
        Math.Min(GameDataStore.GetGameData().Value.Gems, UIStore.GetGemsAmount().Value)
        >= Content.GetExperiencePotionCost(amount);

    private static void HandleShowGemsRewardPopup(int amount)
    {
        RewardPopup.OnClose += HandleHideGemsRewardPopup;
        RewardPopup.Setup(RewardType.Gems, amount);
        RewardPopup.Show();
    }

    private static void HandleHideGemsRewardPopup()
    {
        RewardPopup.OnClose -= HandleHideGemsRewardPopup;
        UIEvents.OnHideGemsRewardPopup.Invoke(null);
    }

    private void HandleGameDataChange(GameDataModel model)
    {
        UpdateExpProgress(model);
        UpdateUnitExpStats(model);
        UpdateButtons(model);
    }

    private void UpdateExpProgress(GameDataModel model)
    {
        foreach (var (stat, bar) in expProgress.Index())
        {
            bar.SetProgress(model.Progress.EXPLevelId[stat], model.Progress.ExperienceStatModifier[stat]);
        }
    }

    private void UpdateUnitExpStats(GameDataModel model)
    {
        foreach (var (stat, label) in unitExpStats.Index())
        {
            var level = Content.GetExperienceLevelById(model.Progress.EXPLevelId[stat]);
            label.SetUnitExpStat(level?.GetEXPStat((ExperienceStatType)stat) ?? 1);
        }
    }

    private void UpdateButtons(GameDataModel model)
    {
        var canLevel = !model.Progress.EXPLevelId.All(Content.IsLastExperienceLevel);
        var isFree = canLevel && HasTicket;
        var singleCost = Content.GetExperiencePotionCost(SinglePull);
        runecallSingleImage.Sprite =
            isFree ? Content.GetConsumableIcon(ConsumableType.Stats) : Content.GetCurrencyIcon(CurrencyType.Gems);
        runecallSingleButton.SetLabel(isFree ? "FREE" : singleCost.ToString(CultureInfo.InvariantCulture));
        runecallSingleButton.SetInteractable(isFree || (canLevel && model.Gems >= singleCost));

        var multipleCost = Content.GetExperiencePotionCost(MultiplePull);
        runecallMultipleButton.SetLabel(multipleCost.ToString(CultureInfo.InvariantCulture));
        runecallMultipleButton.SetInteractable(canLevel && model.Gems >= multipleCost);
    }

    private void HandleSinglePurchaseClick()
    {
        if (HasTicket || CanBuy(SinglePull))
        {
            PurchasePotion(SinglePull, fixedPotions: false);
        }
    }

    private void HandleMultiplePurchaseClick()
    {
        if (CanBuy(MultiplePull))
        {
            PurchasePotion(MultiplePull, fixedPotions: false);
        }
    }

    private void HandleFixedPurchaseClick()
    {
        if (CanBuy(MultiplePull))
        {
            BindMultipleButton(HandleMultiplePurchaseClick);
            PurchasePotion(MultiplePull, fixedPotions: true);
        }
    }

    private void HandleFixedPurchasePotion(object? _) => BindMultipleButton(HandleFixedPurchaseClick);

    private void BindMultipleButton(Action onClick)
    {
        multiplePullClick.Dispose();
        multiplePullClick.Add(runecallMultipleButton, onClick);
    }

    // A lock is not a lack of gems, so it leaves the price white.
    private void SinglePurchaseInteractable(bool isOn) => runecallSingleButton.SetInteractable(isOn, updateTextColor: isOn);

    private void PurchasePotion(int amount, bool fixedPotions)
    {
        StopClaimPotionsVFXs();
        PurchasePotionAction.Execute(new(amount, fixedPotions));
    }

    private void HandlePurchasedPotions(List<PurchasedPotionData> potions)
    {
        potionsPopup.Setup(potions);
        potionsPopup.Show();
        purchasedPotions = [.. potions];
        ClaimExperienceStatAction.Execute(new(potions));
    }

    private void HandleClaimPotion()
    {
        if (purchasedPotions.Count > 0)
        {
            PlayClaimPotionsVFXs();
        }

        UIEvents.OnClaimPotion.Invoke(null);
    }

    private void HandleDetailsClick(ExperienceStatType type, int level, int percentage, Sprite? icon)
    {
        expStatDescriptionPopup.Setup(type, level, percentage, icon);
        expStatDescriptionPopup.Show();
    }

    private void HandleGachaChangeView(string id)
    {
        if (id != HomeGachaView.StatsTab)
        {
            StopClaimPotionsVFXs();
        }
    }

    private void PlayClaimPotionsVFXs()
    {
        claimVFXGO.SetActive(true);
        AudioManager.Instance.PlaySFX(claimSFX);
        purchasedPotions.ForEach(potion => expProgress[(int)potion.experienceStatType].PlayStatVFX());
        purchasedPotions.Clear();
    }

    private void StopClaimPotionsVFXs()
    {
        claimVFXGO.SetActive(false);
        Array.ForEach(expProgress, bar => bar.StopStatVFX());
    }
}
