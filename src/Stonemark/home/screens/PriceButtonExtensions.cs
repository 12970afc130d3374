namespace Stonemark;

/// <summary>Makes a button offer something for sale.</summary>
public static class PriceButtonExtensions
{
    /// <summary>Shows the price, and can be pressed only if the player can pay it.</summary>
    public static void Offer(this BaseButton button, IPurchaseable product)
    {
        button.SetLabel(CurrencyPrint.CurrencyToCompactString(product.GetUnlockCost()));
        button.SetInteractable(GameManager.PurchaseSystem.CanBuy(product));
    }
}
