namespace Stonemark;

/// <summary>A value that tells its subscribers of each change. An object changed in place needs a forced update.</summary>
public abstract class BaseObservableProperty<T>(T initialValue)
{
    public delegate void OnChangeDelegate(T value);

    public event OnChangeDelegate? OnChange;

    public T Value { get; protected set; } = initialValue;

    protected Lock Gate { get; } = new();

    public virtual void Subscribe(OnChangeDelegate action, bool callImmediate = true)
    {
        if (OnChange?.GetInvocationList().Contains(action) == true)
        {
            return;
        }

        OnChange += action;
        if (callImmediate)
        {
            action(Value);
        }
    }

    public virtual void Unsubscribe(OnChangeDelegate action) => OnChange -= action;

    public virtual void UnsubscribeAll() => OnChange = null;

    public virtual void ResetToDefault()
    {
        UnsubscribeAll();
        Value = default!; // Whoever resets a property of objects asks for it to hold none.
    }

    public virtual void SetValue(T value, bool bForceUpdate = false)
    {
        lock (Gate)
        {
            if (bForceUpdate || !ValuesEqual(Value, value))
            {
                Value = value;
                NotifyObservers();
            }
        }
    }

    public virtual T GetValue() => Value;

    public virtual void NotifyObservers() => OnChange?.Invoke(Value);

    protected virtual bool ValuesEqual(T value1, T value2) => EqualityComparer<T>.Default.Equals(value1, value2);
}

/// <summary>The plain observable value.</summary>
public sealed class ObservableProperty<T>(T initialValue) : BaseObservableProperty<T>(initialValue);
