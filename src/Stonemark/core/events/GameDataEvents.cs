/*
 * Channels for progress changes, each looked up by key on every access, so that a raiser and a
 * subscriber in the same run meet on one object.
 */
using static Stonemark.EventChannels;

namespace Stonemark;

/// <summary>Changes of the saved progress.</summary>
public static class GameDataEvents
{
    public static UIEvent<AscensionData> OnAscensionUpdate => Channel<AscensionData>("GameData_OnAscensionUpdate");

    public static UIEvent<RunecallerHealthUpgradeData> OnRunecallerHealthUpgrade =>
        Channel<RunecallerHealthUpgradeData>("GameData_OnRunecallerHealthUpgrade");

    public static UIEvent<ManaUpgradeData> OnManaUpgrade => Channel<ManaUpgradeData>("GameData_OnManaUpgrade");
}
