using static Stonemark.EventChannels;

namespace Stonemark;

/// <summary>What the player pays for.</summary>
public static class EconomySystemEvents
{
    public static UIEvent<IPurchaseable> OnPurchase => Channel<IPurchaseable>("EconomySystem_OnPurchase");
}
