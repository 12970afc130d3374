using System.Reflection;

namespace Stonemark.Tests;

/// <summary>Keeps what the game sends to analytics.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public List<SentEvent> Events { get; } = [];

    public Dictionary<string, string> UserProperties { get; } = [];

    public string? UserId { get; private set; }

    public IEnumerable<string> Names => Events.Select(sent => sent.Name);

    public List<SentEvent> Named(string name) => Events.FindAll(sent => sent.Name == name);

    public void SetCollectionEnabled(bool enabled) { }

    public void SetUserId(string? userId) => UserId = userId;

    public void SetUserProperty(string name, string value) => UserProperties[name] = value;

    /// <summary>Thrown at every event from now on, as by a service that has broken down.</summary>
    public Exception? Refusal { get; set; }

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) =>
        Events.Add(Refusal is null ? new SentEvent(name, parameters) : throw Refusal);
}

internal sealed record SentEvent(string Name, IReadOnlyList<EventParameter> Parameters)
{
    public IEnumerable<string> Keys => Parameters.Select(parameter => parameter.Key);

    public object? this[string key] => Parameters.First(parameter => parameter.Key == key).Value;
}

/// <summary>A service that behaves as another does, but for one member.</summary>
public class FakeService : DispatchProxy
{
    private Func<MethodInfo, object?[], object?>? answer;

    /// <param name="member">A method, a property, or an event, whose accessors then get the handler.</param>
    public static T Of<T>(T real, string member, Func<object?[], object?> replacement)
        where T : class
    {
        var proxy = Create<T, FakeService>();
        (proxy as FakeService)?.answer = (method, arguments) => method.Name.Split('_')[^1] == member
            ? replacement(arguments)
            : method.Invoke(real, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        targetMethod is null ? null : answer?.Invoke(targetMethod, args ?? []);
}
