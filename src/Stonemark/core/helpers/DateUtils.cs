using System.Globalization;

namespace Stonemark;

/// <summary>Unix timestamps that may be in seconds or in milliseconds.</summary>
public static class DateUtils
{
    private const int DigitsOfATimeInSeconds = 10;

    public static long AddMillisecondsToTimestamp(long timestamp) =>
        timestamp.ToString(CultureInfo.CurrentCulture).Length == DigitsOfATimeInSeconds ? timestamp * 1000 : timestamp;

    /// <summary>The time in UTC.</summary>
    public static string FormatTimestamp(long timestamp, string format = "d MMM h:mm tt") =>
        DateTimeOffset.FromUnixTimeMilliseconds(AddMillisecondsToTimestamp(timestamp))
            .ToString(format, CultureInfo.CurrentCulture);
}
