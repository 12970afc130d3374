namespace Stonemark;

/// <summary>One way of spending coins, under the names that analytics knows it by.</summary>
internal sealed record CoinSink(string SinkType, string UnlockType, string UnlockEffect = "")
{
    /// <summary>Reports the purchase and pays for it, or does nothing when the player cannot afford it.</summary>
    public bool TryBuy(IPurchaseable item, int unlockId, double effectValue = 0)
    {
        if (!GameManager.PurchaseSystem.CanBuy(item))
        {
            return false;
        }

        AnalyticsManager.LogEvent(
            "CoinSink",
            new AnalyticsParameterString("coinSinkType", SinkType),
            new AnalyticsParameterString("unlockType", UnlockType),
            new AnalyticsParameterString("unlockEffect", UnlockEffect),
            new AnalyticsParameterInt("unlockId", unlockId),
            new AnalyticsParameterInt("coinCost", item.GetUnlockCost()),
            new AnalyticsParameterDouble("effectValue", effectValue));
        GameManager.PurchaseSystem.Buy(item);
        return true;
    }
}
