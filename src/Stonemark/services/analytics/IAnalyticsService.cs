namespace Stonemark;

/// <summary>The service that collects analytics events.</summary>
public interface IAnalyticsService
{
    void SetCollectionEnabled(bool enabled);

    void SetUserId(string? userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
}

/// <summary>
/// A parameter as the analytics service takes it: a key with a text, a 64-bit integer or a double, the only values that
/// its constructors let in.
/// </summary>
public readonly record struct EventParameter
{
    public EventParameter(string key, string? value) => (Key, Value) = (key, value);

    public EventParameter(string key, long value) => (Key, Value) = (key, value);

    public EventParameter(string key, double value) => (Key, Value) = (key, value);

    public string Key { get; }

    public object? Value { get; }
}
