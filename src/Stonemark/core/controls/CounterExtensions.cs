namespace Stonemark;

/// <summary>Writes an amount on a counter, as short as the balances, with a swell so that the change is seen.</summary>
public static class CounterExtensions
{
    private const float SwellScale = 1.1f;
    private const float SwellSeconds = 0.2f;

    public static void ShowAmount(this Label counter, int amount)
    {
        counter.Transform.KillTweens();
        counter.Transform.ScaleTo(SwellScale, SwellSeconds).From(1);
        counter.Text = CurrencyPrint.CurrencyToCompactString(amount);
    }
}
