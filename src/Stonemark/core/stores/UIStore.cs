/*
 * Keeps the displayed coins, gems and consumables as observable values apart from the saved
 * progress, so that screens can subscribe to them. The Add methods read the current value, add
 * with Sum and go through the matching setter, which notifies subscribers when the value differs.
 */
namespace Stonemark;

/// <summary>The balances that the screens show. They trail the saved ones while a reward is flying to its counter.</summary>
public static class UIStore
{
    private static readonly PerRun<ObservableProperty<int>> CoinAmount = new(() => new(0));
    private static readonly PerRun<ObservableProperty<int>> GemsAmount = new(() => new(0));
    private static readonly PerRun<ObservableProperty<int[]>> ConsumablesAmount = new(() => new(NoConsumables));

    private static int[] NoConsumables => new int[(int)ConsumableType.COUNT];

    public static void ResetToDefaults()
    {
        SetCoinAmount(0);
        SetGemsAmount(0);
        SetConsumablesAmount(NoConsumables);
    }

    public static ObservableProperty<int> GetCoinAmount() => CoinAmount.Value;

    public static void SetCoinAmount(int amount) => GetCoinAmount().SetValue(amount);

    public static void AddCoins(int amount) => SetCoinAmount(Sum(GetCoinAmount().Value, amount));

    public static ObservableProperty<int> GetGemsAmount() => GemsAmount.Value;

    public static void SetGemsAmount(int amount) => GetGemsAmount().SetValue(amount);

    public static void AddGems(int amount) => SetGemsAmount(Sum(GetGemsAmount().Value, amount));

    /// <summary>One count for each <see cref="ConsumableType"/>.</summary>
    public static ObservableProperty<int[]> GetConsumablesAmount() => ConsumablesAmount.Value;

    /// <summary>
    /// The copy keeps the caller's array apart from the stored one. Arrays compare by reference, so
    /// subscribers hear each call, even with equal counts.
    /// </summary>
    public static void SetConsumablesAmount(int[] consumables) => GetConsumablesAmount().SetValue([.. consumables]);

    public static void AddConsumables(ConsumableType type, int amount)
    {
        int[] consumables = [.. GetConsumablesAmount().Value];
        consumables[(int)type] = Sum(consumables[(int)type], amount);
        SetConsumablesAmount(consumables);
    }

    /// <summary>
    /// Adds as long and clamps to the int range: 2147483647 plus 10 stays 2147483647 instead of
    /// wrapping to a negative balance.
    /// </summary>
    private static int Sum(int balance, int amount) => int.CreateSaturating((long)balance + amount);
}
