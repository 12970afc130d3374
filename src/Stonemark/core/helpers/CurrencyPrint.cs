/*
 * Divides by 1000 until the amount is below 1000 or the suffixes run out: 1234567 takes two steps
 * and gives 1.23M where the culture writes a decimal point.
 */
using System.Globalization;

namespace Stonemark;

/// <summary>Amounts as short text: 1500 is "1.5K".</summary>
public static class CurrencyPrint
{
    private const int Step = 1000;

    private static readonly string[] Suffixes = ["", "K", "M", "B"];

    public static string CurrencyToCompactString(int amount)
    {
        float value = amount;
        var steps = 0;
        for (; value >= Step && steps < Suffixes.Length - 1; steps++)
        {
            value /= Step;
        }

        // Midpoints go to the even neighbour: 1125 becomes 1.125, then 1.12K.
        var rounded = (float)(Math.Round(value * 100.0) / 100);
        return rounded.ToString("G7", CultureInfo.CurrentCulture) + Suffixes[steps];
    }
}
