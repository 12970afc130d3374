namespace Stonemark;

/// <summary>Remembers what was subscribed, so that one call takes it all back. It can be used again afterwards.</summary>
public sealed class Subscriptions : IDisposable
{
    private readonly List<Action> removals = [];

    public Subscriptions Add<T>(UIEvent<T> channel, Action<T> subscriber) => Add(subscriber, channel.Add, channel.Remove);

    public Subscriptions Add<T>(
        BaseObservableProperty<T> property, BaseObservableProperty<T>.OnChangeDelegate subscriber, bool callImmediate = true)
    {
        removals.Add(() => property.Unsubscribe(subscriber));
        property.Subscribe(subscriber, callImmediate);
        return this;
    }

    public Subscriptions Add(BaseButton button, Action onClick) =>
        Add(() => button.OnClick += onClick, () => button.OnClick -= onClick);

    /// <summary>For an event or a delegate field: <c>Add(() => door.Opened += Greet, () => door.Opened -= Greet)</c>.</summary>
    public Subscriptions Add(Action subscribe, Action unsubscribe)
    {
        removals.Add(unsubscribe);
        subscribe();
        return this;
    }

    public void Dispose()
    {
        removals.ForEach(remove => remove());
        removals.Clear();
    }

    private Subscriptions Add<T>(T subscriber, Action<T> add, Action<T> remove) =>
        Add(() => add(subscriber), () => remove(subscriber));
}
