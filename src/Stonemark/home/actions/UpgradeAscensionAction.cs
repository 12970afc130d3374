/*
 * Passes the ascension to GameDataStore only after TryBuy has reported it and taken its price, so
 * the upgrade starts from the balance left after payment.
 */
namespace Stonemark;

public readonly record struct UpgradeAscensionActionPayload(AscensionData ascensionData);

/// <summary>Buys an ascension. Whatever coins its price leaves are lost too.</summary>
public sealed class UpgradeAscensionAction : IAction<UpgradeAscensionActionPayload>
{
    private static readonly CoinSink Sink = new("AscensionCost", "Ascension");

    public static void Execute(UpgradeAscensionActionPayload payload)
    {
        if (Sink.TryBuy(payload.ascensionData, payload.ascensionData.Id))
        {
            GameDataStore.UpgradeAscension(payload.ascensionData);
        }
    }
}
