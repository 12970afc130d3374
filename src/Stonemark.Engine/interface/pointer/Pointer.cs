namespace Stonemark.Engine;

/// <summary>The state of the mouse or the finger, for code that asks each frame rather than being told.</summary>
public static class Pointer
{
    /// <summary>In <see cref="Screen"/> pixels.</summary>
    public static Vector2 Position => Tracker.Current.Position;

    public static bool IsHeld => Tracker.IsHeld;

    /// <summary>True in the frame of a press, even one that has already ended.</summary>
    public static bool WasPressed => Tracker.WasPressed;

    private static PointerSystem Tracker => Application.Current.GetSystem<PointerSystem>();
}
