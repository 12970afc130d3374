/*
 * Adds the creature to the player's data only once TryBuy has charged for it; when the player
 * cannot afford it, nothing changes.
 */
namespace Stonemark;

public readonly record struct PurchaseCreatureActionPayload(CreatureData creature);

/// <summary>Buys a creature, whose card then joins the player's battles.</summary>
public sealed class PurchaseCreatureAction : IAction<PurchaseCreatureActionPayload>
{
    private static readonly CoinSink Sink = new("CreatureCost", "Creature");

    public static void Execute(PurchaseCreatureActionPayload payload)
    {
        if (Sink.TryBuy(payload.creature, payload.creature.Id))
        {
            GameDataStore.AddCreature(payload.creature);
        }
    }
}
