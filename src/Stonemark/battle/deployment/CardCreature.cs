namespace Stonemark;

/// <summary>A card that trades mana for one creature. It is locked while the player cannot afford it.</summary>
public sealed class CardCreature(GameplayManager battle)
{
    public event Action<bool>? OnLockedUpdated;

    public event Action? OnBuy;

    public int Id { get; private set; }

    public int Cost { get; private set; }

    public bool IsLocked { get; private set; }

    public CardCreature Init(int id, int cost)
    {
        (Id, Cost, IsLocked) = (id, cost, true);
        return this;
    }

    public void Lock(bool locked)
    {
        IsLocked = locked;
        OnLockedUpdated?.Invoke(locked);
    }

    /// <summary>Asks no questions: the card's button is what refuses a locked card.</summary>
    public void Buy()
    {
        battle.ManaSystem.RemoveMana(Cost);
        battle.SpawnSystem.SpawnCreature(Id, isEnemy: false, horizontalOffset: 0);
        OnBuy?.Invoke();
    }
}
