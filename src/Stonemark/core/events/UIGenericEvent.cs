namespace Stonemark;

/// <summary>One raise of some channel, with that channel's key.</summary>
public sealed class GenericEventPayload
{
    public string? key;
    public object? payload;
}

/// <summary>The channel to which other channels can forward, with subscribers that pick one key each.</summary>
public sealed class UIGenericEvent(string key) : UIEvent<GenericEventPayload>(key)
{
    private readonly Dictionary<Action<GenericEventPayload>, Action<GenericEventPayload>> subscribers = [];

    public void AddConditional(string? key, Action<GenericEventPayload> subscriber)
    {
        void Filter(GenericEventPayload raised)
        {
            if (raised.key == key)
            {
                subscriber(raised);
            }
        }

        subscribers.Add(subscriber, Filter);
        Add(Filter);
    }

    public override void Remove(Action<GenericEventPayload> subscriber)
    {
        if (subscribers.Remove(subscriber, out var filter))
        {
            base.Remove(filter);
        }
    }
}

/// <summary>Where forwarding channels meet.</summary>
public static class GenericEvents
{
    private static readonly PerRun<UIGenericEvent> Channel = new(() => new UIGenericEvent("Generic_EventTriggered"));

    public static UIGenericEvent EventTriggered => Channel.Value;
}
