/*
 * Builds the hand when a battle begins and then follows the mana system's events. Init turns the
 * unlocked creatures of the player's ascension into cards, subscribes to the mana and only then
 * announces the hand. From there a rise in mana can only open cards and a fall can only lock them.
 */
namespace Stonemark;

/// <summary>Deals the player a card for each unlocked creature and keeps their locks in step with the mana.</summary>
public sealed class CardControlSystem(GameplayManager battle) : BaseSystem, IPerBattle
{
    public const int CARDS_MAX = 3;

    public event Action<IReadOnlyList<CardCreature>>? OnCardControlInit;

    public event Action? OnCardControlDeinit;

    public IReadOnlyList<CardCreature> CardsData { get; private set; } = [];

    public void Init()
    {
        var player = GameDataStore.GetGameData().Value;
        var creatures = GameManager.Data.GetCreaturesByAscension(player.Ascension);
        // Counts the whole ascension, before locked creatures are filtered out: three records with
        // two unlocked deal two cards, while any other count deals nothing.
        if (creatures.Count != CARDS_MAX)
        {
            return;
        }

        CardsData =
        [
            .. creatures
                .Where(creature => player.IsCreatureUnlocked(creature.Id))
                .Select(creature => new CardCreature(battle).Init(creature.Id, creature.GetCost())),
        ];
        battle.ManaSystem.OnManaIncrease += ManaIncreased;
        battle.ManaSystem.OnManaDecrease += ManaDecreased;
        OnCardControlInit?.Invoke(CardsData);
    }

    public void Deinit()
    {
        OnCardControlDeinit?.Invoke();
        battle.ManaSystem.OnManaIncrease -= ManaIncreased;
        battle.ManaSystem.OnManaDecrease -= ManaDecreased;
    }

    private void ManaIncreased(int currentCharge)
    {
        foreach (var card in CardsData)
        {
            // A cost equal to the mana is enough. Testing IsLocked first means listeners hear only
            // real changes.
            if (card.IsLocked && card.Cost <= currentCharge)
            {
                card.Lock(false);
            }
        }
    }

    private void ManaDecreased(int currentCharge)
    {
        foreach (var card in CardsData)
        {
            if (!card.IsLocked && card.Cost > currentCharge)
            {
                card.Lock(true);
            }
        }
    }
}
