namespace Stonemark;

/// <summary>Says whether the player can afford something, and takes its price.</summary>
public sealed class PurchaseSystem : BaseSystem
{
    public bool CanBuy(IPurchaseable product) => GetCurrency(product.GetCurrencyType()) >= product.GetUnlockCost();

    public int GetCurrency(CurrencyType currencyType) => currencyType switch
    {
        CurrencyType.Coins => GameDataStore.GetGameData().Value.Coins,
        CurrencyType.Gems => GameDataStore.GetGameData().Value.Gems,
        _ => throw new ArgumentOutOfRangeException(nameof(currencyType), currencyType, null),
    };

    /// <summary>Takes the price without a test: callers ask <see cref="CanBuy"/> first.</summary>
    public void Buy(IPurchaseable product)
    {
        Charge(product.GetUnlockCost(), product.GetCurrencyType());
        EconomySystemEvents.OnPurchase.Invoke(product);
    }

    /// <summary>Lowers the displayed balance and the saved one.</summary>
    public void Charge(int cost, CurrencyType currencyType)
    {
        // The display trails the save while a reward is flying to it, and may hold less than the price.
        if (currencyType == CurrencyType.Gems)
        {
            UIStore.SetGemsAmount(Balance.Add(UIStore.GetGemsAmount().Value, -cost));
        }
        else
        {
            UIStore.SetCoinAmount(Balance.Add(UIStore.GetCoinAmount().Value, -cost));
        }

        GameDataStore.UpdateCurrency(-cost, currencyType);
    }
}
