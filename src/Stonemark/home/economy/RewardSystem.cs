namespace Stonemark;

/// <summary>Grants rewards.</summary>
public sealed class RewardSystem : BaseComponentSystem
{
    public void GiveReward(RewardType type, int amount)
    {
        if (type is RewardType.Coins or RewardType.Gems)
        {
            GameDataStore.UpdateCurrency(amount, type == RewardType.Coins ? CurrencyType.Coins : CurrencyType.Gems);
        }
        else
        {
            GameDataStore.CollectConsumable(type == RewardType.ConsumableAds ? ConsumableType.Ads : ConsumableType.Stats, amount);
        }
    }
}
