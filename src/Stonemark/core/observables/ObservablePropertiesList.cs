namespace Stonemark;

/// <summary>A list that can be watched as a whole and item by item.</summary>
public sealed class ObservablePropertiesList<T>(List<ObservableProperty<T>> initialValue)
    : BaseObservableProperty<List<ObservableProperty<T>>>([.. initialValue])
    where T : notnull
{
    public List<T> ListValue { get; private set; } = initialValue.ConvertAll(item => item.Value);

    public override void ResetToDefault()
    {
        UnsubscribeAll();
        Value.Clear();
    }

    public override void SetValue(List<ObservableProperty<T>> value, bool bForceUpdate = false)
    {
        ListValue = value.ConvertAll(item => item.Value);
        base.SetValue(value, bForceUpdate);
    }

    /// <summary>Takes new contents. An item whose value is still there is kept, and with it its subscribers.</summary>
    public void UpdateValue(List<T> values)
    {
        lock (Gate)
        {
            var held = Value.GroupBy(item => item.Value).ToDictionary(equals => equals.Key, equals => equals.Last());
            Value = values.ConvertAll(value => held.Remove(value, out var item) ? item : new ObservableProperty<T>(value));
            ListValue = values;
            NotifyObservers();
        }
    }
}
