namespace Stonemark;

/// <summary>A card that trades mana for one creature. It is locked while the player cannot afford it.</summary>
public sealed class CardCreature(GameplayManager battle, int id, int cost)
{
    public event Action<bool>? OnLockedUpdated;

    public event Action? OnBuy;

    public int Id => id;

    public int Cost => cost;

    public bool IsLocked { get; private set; } = true;

    public void Lock(bool locked)
    {
        IsLocked = locked;
        OnLockedUpdated?.Invoke(locked);
    }

    /// <summary>Asks no questions: the card's button is what refuses a locked card.</summary>
    public void Buy()
    {
        battle.ManaSystem.RemoveMana(cost);
        battle.SpawnSystem.SpawnCreature(id, isEnemy: false, horizontalOffset: 0);
        OnBuy?.Invoke();
    }
}
