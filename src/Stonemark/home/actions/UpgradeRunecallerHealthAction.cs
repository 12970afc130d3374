/*
 * Records the health tier only when TryBuy returns true, after its price is taken and its Value
 * reported; a player short of the price keeps both the balance and the old tier.
 */
namespace Stonemark;

public readonly record struct UpgradeRunecallerHealthActionPayload(RunecallerHealthUpgradeData runecallerHealthUpgradeData);

/// <summary>Buys a tier of the Runecaller's health.</summary>
public sealed class UpgradeRunecallerHealthAction : IAction<UpgradeRunecallerHealthActionPayload>
{
    private static readonly CoinSink Sink = new("RunecallerHealthCost", "RunecallerHealth", "RunecallerHp");

    public static void Execute(UpgradeRunecallerHealthActionPayload payload)
    {
        var tier = payload.runecallerHealthUpgradeData;
        if (Sink.TryBuy(tier, tier.Id, tier.Value))
        {
            GameDataStore.UpgradeRunecallerHealth(tier);
        }
    }
}
