namespace Stonemark;

/// <summary>
/// The subscribers of an event that every creature joins. A multicast delegate copies its whole list whenever someone leaves;
/// this list does not allocate, and keeps the order of subscription all the same.
/// </summary>
public sealed class BattleSignal<T>
{
    // Each is kept beside its target, which is far quicker to tell apart than a delegate.
    private readonly List<(Action<T>? Call, object? Target)> subscribers = [];
    private int raiseDepth;
    private int gaps;

    public void Add(Action<T> subscriber) => subscribers.Add((subscriber, subscriber.Target));

    public void Remove(Action<T> subscriber)
    {
        var target = subscriber.Target;
        for (var i = subscribers.Count - 1; i >= 0; i--)
        {
            if (subscribers[i].Target == target && subscribers[i].Call == subscriber)
            {
                // Leaving a gap keeps the places of a raise that is under way.
                subscribers[i] = default;
                gaps++;
                CloseGaps();
                return;
            }
        }
    }

    /// <summary>Calls those who were subscribed when it began and still are at their turn.</summary>
    public void Raise(T value)
    {
        raiseDepth++;
        try
        {
            for (int i = 0, count = subscribers.Count; i < count; i++)
            {
                subscribers[i].Call?.Invoke(value);
            }
        }
        finally
        {
            raiseDepth--;
            CloseGaps();
        }
    }

    private void CloseGaps()
    {
        if (raiseDepth == 0 && gaps > subscribers.Count / 4)
        {
            subscribers.RemoveAll(static subscriber => subscriber.Call is null);
            gaps = 0;
        }
    }
}
