/*
 * Pins the text CurrencyToCompactString gives an amount. Rows are written with a point and a
 * hyphen, then converted to the current culture's signs, so they hold under any regional setting.
 */
using System.Globalization;

namespace Stonemark.Tests;

public sealed class CurrencyPrintTests
{
    /// <summary>
    /// 999_999 stays in thousands and rounds to 1000K, while 999_999_999 reaches 1B; a negative
    /// amount is not shortened.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_001, "1K")]
    [InlineData(1_235, "1.24K")]
    [InlineData(1_255, "1.25K")]
    [InlineData(999_995, "999.99K")]
    [InlineData(999_999, "1000K")]
    [InlineData(2_500_000, "2.5M")]
    [InlineData(999_999_999, "1B")]
    [InlineData(int.MaxValue, "2.15B")]
    [InlineData(-5_000, "-5000")]
    public void Amounts_are_written_compactly(int amount, string expected) => Assert.Equal(
        expected.Replace(".", NumberFormatInfo.CurrentInfo.NumberDecimalSeparator)
            .Replace("-", NumberFormatInfo.CurrentInfo.NegativeSign),
        CurrencyPrint.CurrencyToCompactString(amount));
}
