/*
 * Adds mana on the battle's mana tick and takes it away when a card is bought. Each change updates
 * the total first, then tells this battle's listeners and then the game-wide event, so they all
 * receive the new total.
 */
namespace Stonemark;

/// <summary>The player's mana after a change.</summary>
public readonly record struct OnManaChangeEventPayload(int currentCharge, bool isIncrease);

/// <summary>Produces the mana that cards are bought with, one point at a time and without an upper limit.</summary>
public sealed class ManaSystem(GameplayManager battle) : BaseSystem, IPerBattle
{
    private const int IncreaseAmount = 1;

    private float manaWaitDuration;
    private float timer;

    public event Action<int>? OnManaIncrease;

    public event Action<int>? OnManaDecrease;

    /// <summary>The progress towards the next point, from 0 to 1.</summary>
    public event Action<float>? OnManaTimerUpdate;

    public int CurrentMana { get; private set; }

    public void Init()
    {
        var player = GameDataStore.GetGameData().Value;
        timer = 0;
        // The upgrade's value is a rate in points per second, so 0.5 gives a wait of 2 seconds.
        manaWaitDuration = 1 / GameManager.Data.ManaUpgrades[player.Upgrades.ManaUpgrade].Value;
        CurrentMana = GameManager.Data.Ascensions[player.Ascension].InitialMana;
        battle.timeSystem.OnManaTick += Tick;
    }

    public void Deinit() => battle.timeSystem.OnManaTick -= Tick;

    public void IncreaseMana() => AddMana(IncreaseAmount);

    public void AddMana(int amount)
    {
        CurrentMana += amount;
        OnManaIncrease?.Invoke(CurrentMana);
        GamePlayEvents.OnManaChange.Invoke(new OnManaChangeEventPayload(CurrentMana, isIncrease: true));
    }

    public void RemoveMana(int amount)
    {
        // Never falls below zero: taking 5 from 3 leaves 0.
        CurrentMana = Math.Max(CurrentMana - amount, 0);
        OnManaDecrease?.Invoke(CurrentMana);
        GamePlayEvents.OnManaChange.Invoke(new OnManaChangeEventPayload(CurrentMana, isIncrease: false));
    }

    private void Tick(float deltaTime)
    {
        timer += deltaTime;
        if (timer >= manaWaitDuration)
        {
            timer = 0;
            IncreaseMana();
        }

        // Sent on every tick, after the reset, so a tick that yields a point reports 0.
        OnManaTimerUpdate?.Invoke(timer / manaWaitDuration);
    }
}
