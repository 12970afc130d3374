namespace Stonemark;

/// <summary>A named channel that calls its subscribers at once, in the order in which they were added.</summary>
public class UIEvent<TPayload>(string key, bool sendGenericEvent = false)
{
    private event Action<TPayload>? Raised;

    public void Add(Action<TPayload> subscriber) => Raised += subscriber;

    public virtual void Remove(Action<TPayload> subscriber) => Raised -= subscriber;

    /// <summary>Leave the payload out only on a channel that carries none.</summary>
    public void Invoke(TPayload payload = default!)
    {
        Raised?.Invoke(payload);
        if (sendGenericEvent)
        {
            GenericEvents.EventTriggered.Invoke(new GenericEventPayload { key = key, payload = payload });
        }
    }
}
