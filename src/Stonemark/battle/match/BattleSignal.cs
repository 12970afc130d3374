namespace Stonemark;

/// <summary>
/// The subscribers of an event that every creature joins. A multicast delegate copies its whole list whenever someone leaves;
/// this list does not allocate, and keeps the order of subscription all the same.
/// </summary>
public sealed class BattleSignal<T>
{
    private readonly List<Action<T>?> subscribers = [];
    private int raiseDepth;
    private bool hasGaps;

    public void Add(Action<T> subscriber) => subscribers.Add(subscriber);

    public void Remove(Action<T> subscriber)
    {
        var index = subscribers.LastIndexOf(subscriber);
        if (index >= 0)
        {
            // Leaving a gap keeps the places of a raise that is under way.
            subscribers[index] = null;
            hasGaps = true;
            CloseGaps();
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
                subscribers[i]?.Invoke(value);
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
        if (hasGaps && raiseDepth == 0)
        {
            subscribers.RemoveAll(static subscriber => subscriber is null);
            hasGaps = false;
        }
    }
}
