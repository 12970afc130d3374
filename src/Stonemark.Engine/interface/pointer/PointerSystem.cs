/*
 * Each frame Step replays the input events in order, then checks the focus and refreshes the
 * hover. Every event that carries a position goes through MoveTo first, so presses, releases and
 * wheel turns act on an up-to-date Current. Press remembers one target for each kind of handler,
 * and MoveTo and Release use those targets until the press ends, wherever the pointer has gone.
 */
namespace Stonemark.Engine;

/// <summary>Turns the frame's input, event by event, into calls on the handlers under the pointer.</summary>
internal sealed class PointerSystem : FrameSystem
{
    // As a share of the screen's width: far enough that a trembling tap stays a tap.
    private const float DragThreshold = 0.015f;

    private SceneObject? hovered;
    private SceneObject? pressed;
    private SceneObject? clickable;
    private SceneObject? draggable;
    private PointerEvent pressedAt;
    private bool isDragging;
    private bool isInside;
    private bool hadFocus = true;

    public PointerEvent Current { get; private set; }

    public bool IsHeld { get; private set; }

    public bool WasPressed { get; private set; }

    protected internal override FramePhase Phase => FramePhase.Input;

    protected internal override void Step()
    {
        WasPressed = false;
        foreach (var input in Input.Events)
        {
            Handle(input);
        }

        // The release of a press that outlasts the focus goes to another window.
        var hasFocus = Application.Current.HasFocus;
        // Acts only in the frame in which the focus is lost. Without it the press would stay held,
        // and a drag would go on when the pointer came back.
        if (hadFocus && !hasFocus)
        {
            Release(mayClick: false);
        }

        hadFocus = hasFocus;

        // Even a pointer at rest can have something new under it.
        Hover();
    }

    private static void Send<T, TArgument>(SceneObject? target, TArgument argument, Action<T, TArgument> call)
    {
        // Every active handler of the kind on the object is called. The length is read again on
        // each pass, because a handler may change the components.
        for (var i = 0; target is not null && i < target.Components.Length; i++)
        {
            if (target.Components[i] is { IsActiveAndEnabled: true } and T handler)
            {
                Guarded.Run(static sent => sent.call(sent.handler, sent.argument), (call, handler, argument));
            }
        }
    }

    private static SceneObject? Handling<T>(SceneObject? hit)
        where T : class => (hit?.FindAbove<T>() as Component)?.SceneObject;

    /// <summary>
    /// The lock is checked after the hit is chosen, so a locked object yields nothing rather than
    /// letting the pointer through to what lies behind it.
    /// </summary>
    private SceneObject? Hit() =>
        isInside && HitTest.At(Current.WorldPosition) is { } hit && !CanvasGroup.Locks(hit) ? hit : null;

    private void Handle(InputEvent input)
    {
        // These kinds stop before MoveTo, which would set isInside again.
        if (input.Kind is InputKind.Back or InputKind.PointerLeft)
        {
            isInside &= input.Kind != InputKind.PointerLeft;
            return;
        }

        MoveTo(input.Position);
        switch (input.Kind)
        {
            case InputKind.PointerPressed:
                Press();
                break;
            case InputKind.PointerReleased:
                Release(mayClick: true);
                break;
            case InputKind.Wheel:
                Send<IWheelHandler, float>(
                    Handling<IWheelHandler>(Hit()), input.WheelNotches, static (handler, notches) => handler.OnWheel(notches));
                break;
        }
    }

    private void MoveTo(Vector2 position)
    {
        var from = Current.WorldPosition;
        Current = new PointerEvent(position, Camera.Main?.ScreenToWorld(position) ?? position);
        isInside = true;
        // The threshold is in pixels: on a screen 1920 wide, a drag starts beyond 28.8. Setting
        // from to the place of the press makes the first OnDragged cover the whole way since then,
        // so the content catches up with the pointer. Clearing clickable keeps the release from
        // counting as a click.
        if (draggable is not null && !isDragging && Vector2.Distance(position, pressedAt.Position) > DragThreshold * Screen.Width)
        {
            (isDragging, from, clickable) = (true, pressedAt.WorldPosition, null);
            // The press handler hears its end before the drag starts, so a button is let go as
            // soon as a scroll view takes over.
            EndPress();
            Send<IDragHandler, PointerEvent>(draggable, Current, static (handler, at) => handler.OnDragStarted(at));
        }

        if (isDragging)
        {
            Send<IDragHandler, (PointerEvent To, Vector2 From)>(
                draggable, (Current, from), static (handler, move) => handler.OnDragged(move.To, move.From));
        }
    }

    private void Hover()
    {
        var under = Handling<IPointerHoverHandler>(Hit());
        // Compares the handling objects, not the hits, so moving between children of one handler
        // sends nothing.
        if (under != hovered)
        {
            Send<IPointerHoverHandler, PointerEvent>(hovered, Current, static (handler, at) => handler.OnPointerExit(at));
            hovered = under;
            Send<IPointerHoverHandler, PointerEvent>(hovered, Current, static (handler, at) => handler.OnPointerEnter(at));
        }
    }

    private void Press()
    {
        // Ends a press whose release never arrived, so that its handlers still hear an end before
        // the targets are replaced.
        Release(mayClick: false);
        // Lets the enter call come before the press, even when both fall in one frame.
        Hover();
        var hit = Hit();
        (IsHeld, WasPressed, pressedAt) = (true, true, Current);
        pressed = Handling<IPointerPressHandler>(hit);
        clickable = Handling<IPointerClickHandler>(hit);
        draggable = Handling<IDragHandler>(hit);
        Send<IPointerPressHandler, PointerEvent>(pressed, Current, static (handler, at) => handler.OnPointerDown(at));
    }

    private void EndPress()
    {
        // Clearing the target afterwards means that a press turned into a drag is not ended a
        // second time on release.
        Send<IPointerPressHandler, PointerEvent>(pressed, Current, static (handler, at) => handler.OnPointerUp(at));
        pressed = null;
    }

    /// <summary>
    /// Sends the press end first, then either the drag end or the click. A click needs the handler
    /// found at the press to be found again under the pointer now.
    /// </summary>
    private void Release(bool mayClick)
    {
        EndPress();
        if (isDragging)
        {
            Send<IDragHandler, PointerEvent>(draggable, Current, static (handler, at) => handler.OnDragEnded(at));
        }
        else if (mayClick && clickable == Handling<IPointerClickHandler>(Hit()))
        {
            Send<IPointerClickHandler, PointerEvent>(clickable, Current, static (handler, at) => handler.OnPointerClick(at));
        }

        (IsHeld, isDragging, clickable, draggable) = (false, false, null, null);
    }
}
