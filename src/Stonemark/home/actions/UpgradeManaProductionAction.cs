/*
 * Charges for the tier through TryBuy, which also sends the tier's Value to analytics as the
 * effect, and records the upgrade only if the payment went through.
 */
namespace Stonemark;

public readonly record struct UpgradeManaProductionActionPayload(ManaUpgradeData manaUpgradeData);

/// <summary>Buys a tier of mana production.</summary>
public sealed class UpgradeManaProductionAction : IAction<UpgradeManaProductionActionPayload>
{
    private static readonly CoinSink Sink = new("ManaUpgradeCost", "ManaProduction", "ManaPerSecond");

    public static void Execute(UpgradeManaProductionActionPayload payload)
    {
        var tier = payload.manaUpgradeData;
        if (Sink.TryBuy(tier, tier.Id, tier.Value))
        {
            GameDataStore.UpgradeManaProduction(tier);
        }
    }
}
