using System.Runtime.CompilerServices;

namespace Stonemark.Engine;

/// <summary>
/// Static state that belongs to the running application: every application that starts sees the first-use value.
/// Keep one in a <c>static readonly</c> field.
/// </summary>
public sealed class PerRun<T>(Func<T> firstUse)
{
    private readonly int slot = RunState.ReserveSlot();

    /// <summary>Starts as the type's default, so <typeparamref name="T"/> should be a value or nullable.</summary>
    public PerRun()
        : this(static () => default!)
    {
    }

    public T Value
    {
        get => Box.Value!; // The box is made with a value, and only ever given another T.
        set => Box.Value = value;
    }

    private StrongBox<T> Box
    {
        get
        {
            var state = Application.Current.State;
            return Unsafe.As<StrongBox<T>>(state.Find(slot) ?? state.Add(slot, new StrongBox<T>(firstUse())));
        }
    }
}

/// <summary>One application's values of every <see cref="PerRun{T}"/>.</summary>
internal sealed class RunState
{
    private static int reservedSlots;

    private readonly Lock gate = new();
    private object?[] slots = [];

    public static int ReserveSlot() => Interlocked.Increment(ref reservedSlots) - 1;

    public object? Find(int slot)
    {
        var current = slots;
        return slot < current.Length ? current[slot] : null;
    }

    public object Add(int slot, object box)
    {
        lock (gate)
        {
            if (slot >= slots.Length)
            {
                Array.Resize(ref slots, 2 * (slot + 1));
            }

            return slots[slot] ??= box;
        }
    }
}
