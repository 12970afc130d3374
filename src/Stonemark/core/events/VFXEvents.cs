using static Stonemark.EventChannels;

namespace Stonemark;

/// <summary>Amounts that have flown to their counters.</summary>
public static class VFXEvents
{
    public static UIEvent<int> OnCoinAttracted => Channel<int>("Game_OnCoinAttracted");

    public static UIEvent<int> OnGemAttracted => Channel<int>("Game_OnGemAttracted");
}
