using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Stonemark.Engine;

public enum InputKind
{
    PointerMoved,
    PointerPressed,
    PointerReleased,

    /// <summary>The pointer has left the window.</summary>
    PointerLeft,
    Wheel,
    Back,
}

/// <summary>One thing that the player did, at a position in <see cref="Screen"/> pixels.</summary>
/// <remarks>Wheel notches are positive away from the player.</remarks>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, float WheelNotches = 0);

/// <summary>What the player did since the last frame.</summary>
public static class Input
{
    public static ReadOnlySpan<InputEvent> Events => Application.Current.InputQueue.Frame;

    public static bool BackPressed
    {
        get
        {
            foreach (var input in Events)
            {
                if (input.Kind == InputKind.Back)
                {
                    return true;
                }
            }

            return false;
        }
    }
}

internal sealed class InputQueue
{
    private readonly ConcurrentQueue<InputEvent> waiting = new();
    private readonly List<InputEvent> frame = [];

    public ReadOnlySpan<InputEvent> Frame => CollectionsMarshal.AsSpan(frame);

    public void Enqueue(InputEvent input) => waiting.Enqueue(input);

    public void BeginFrame()
    {
        frame.Clear();
        while (waiting.TryDequeue(out var input))
        {
            frame.Add(input);
        }
    }
}
