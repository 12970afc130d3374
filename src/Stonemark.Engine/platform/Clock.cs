/*
 * Reads the platform's time source, and restores the Local kind that DateTimeOffset.DateTime
 * leaves unspecified.
 */
namespace Stonemark.Engine;

/// <summary>The date and the hour.</summary>
public static class Clock
{
    public static DateTime Now => DateTime.SpecifyKind(Platform.Current.Time.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Platform.Current.Time.GetUtcNow().UtcDateTime;
}
