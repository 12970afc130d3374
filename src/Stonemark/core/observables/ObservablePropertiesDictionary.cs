namespace Stonemark;

/// <summary>A map that can be watched as a whole and item by item.</summary>
public sealed class ObservablePropertiesDictionary<T>(Dictionary<T, ObservableProperty<T>> initialValue)
    : BaseObservableProperty<Dictionary<T, ObservableProperty<T>>>(new(initialValue))
    where T : notnull
{
    public Dictionary<T, ObservableProperty<T>> DictValue { get; private set; } = new(initialValue);

    public override void ResetToDefault()
    {
        UnsubscribeAll();
        Value.Clear();
    }

    public override void SetValue(Dictionary<T, ObservableProperty<T>> value, bool bForceUpdate = false)
    {
        DictValue = new(value);
        base.SetValue(value, bForceUpdate);
    }

    /// <summary>Takes new contents. An item whose key is still there is kept, and its subscribers hear its new value.</summary>
    public void UpdateValue(Dictionary<T, ObservableProperty<T>> values)
    {
        lock (Gate)
        {
            Value = values.ToDictionary(pair => pair.Key, pair => ItemFor(pair.Key, pair.Value.Value));
            DictValue = values;
            NotifyObservers();
        }
    }

    private ObservableProperty<T> ItemFor(T key, T value)
    {
        var item = Value.GetValueOrDefault(key) ?? new ObservableProperty<T>(value);
        item.SetValue(value);
        return item;
    }
}
