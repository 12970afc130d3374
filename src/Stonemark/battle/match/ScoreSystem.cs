/*
 * Coins come in through two battle events, gems through direct calls to AddGems. Init subscribes
 * and then zeroes both observable totals. The game's end takes off the two earning handlers but
 * leaves the values and the add methods as they are, so the popup that follows can still add its
 * compensation coins to the same total.
 */
namespace Stonemark;

/// <summary>Counts the coins and gems of a battle. The totals stay readable until the next battle begins.</summary>
public sealed class ScoreSystem : BaseSystem, IPerBattle
{
    public ObservableProperty<int> CoinsGained { get; } = new(0);

    public ObservableProperty<int> GemsGained { get; } = new(0);

    public ObservableProperty<int> GetCoinsEarned() => CoinsGained;

    public ObservableProperty<int> GetGemsEarned() => GemsGained;

    public void Init()
    {
        GamePlayEvents.OnCreatureDeath.Add(HandleCreatureRemove);
        GamePlayEvents.OnHeroDamaged.Add(HandleHeroDamaged);
        GamePlayEvents.OnGameEnd.Add(HandleGameEnd);
        CoinsGained.SetValue(0);
        GemsGained.SetValue(0);
    }

    public void Deinit()
    {
        StopCounting();
        GamePlayEvents.OnGameEnd.Remove(HandleGameEnd);
    }

    public void AddCoins(int coins) => CoinsGained.SetValue(CoinsGained.Value + coins);

    public void AddGems(int gems) => GemsGained.SetValue(GemsGained.Value + gems);

    /// <summary>
    /// Runs at the game's end and again from Deinit, which also covers a battle that is left before
    /// its end.
    /// </summary>
    private void StopCounting()
    {
        GamePlayEvents.OnCreatureDeath.Remove(HandleCreatureRemove);
        GamePlayEvents.OnHeroDamaged.Remove(HandleHeroDamaged);
    }

    private void HandleCreatureRemove(Creature creature)
    {
        if (creature.IsEnemy)
        {
            AddCoins(creature.Data.GetCoinReward());
        }
    }

    private void HandleHeroDamaged(OnHeroDamagedEventPayload payload)
    {
        if (payload.isEnemy)
        {
            AddCoins(payload.coinAmount);
        }
    }

    private void HandleGameEnd(OnGameEndEventPayload payload) => StopCounting();
}
