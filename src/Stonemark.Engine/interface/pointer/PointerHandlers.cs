namespace Stonemark.Engine;

/// <summary>Where the pointer is, in <see cref="Screen"/> pixels and in the world.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 WorldPosition);

/// <summary>
/// A component whose rectangle catches the pointer. An event goes to the nearest object, from the one that was hit
/// upward, that has a handler of its kind.
/// </summary>
public interface IPointerHandler;

/// <summary>Hears a press, and its end wherever the pointer is by then.</summary>
public interface IPointerPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press that ends where it began and did not turn into a drag.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears the pointer come and go.</summary>
public interface IPointerHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Takes over a press that moves.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDragStarted(PointerEvent pointer);

    /// <param name="from">Where in the world the pointer was before.</param>
    void OnDragged(PointerEvent pointer, Vector2 from);

    void OnDragEnded(PointerEvent pointer);
}

/// <summary>Hears the wheel, whose notches are positive away from the player.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(float notches);
}
