namespace Stonemark.LootwellPortal.Scripts.Utilities;

/// <summary>Turns brisk drags and the wheel into swipes. By taking the drag, it keeps a swipe from clicking a tile.</summary>
public sealed class SwipeHandler : Component, IDragHandler, IWheelHandler
{
    /// <summary>In screen pixels, between one frame and the next.</summary>
    public required float minSwipeLength;
    public Action<Direction>? OnSwipe;

    private Vector2 startTouchPosition;
    private Vector2 endTouchPosition;
    private bool isDragging;

    public enum Direction
    {
        Up,
        Down,
        Left,
        Right,
    }

    void IDragHandler.OnDragStarted(PointerEvent pointer) => isDragging = true;

    void IDragHandler.OnDragged(PointerEvent pointer, Vector2 from) => endTouchPosition = pointer.Position;

    void IDragHandler.OnDragEnded(PointerEvent pointer)
    {
        DetectSwipe();
        isDragging = false;
    }

    // The wheel moves the content along the screen's longer side, as a finger would.
    void IWheelHandler.OnWheel(float notches)
    {
        var (onward, back) = Screen.IsLandscape ? (Direction.Left, Direction.Right) : (Direction.Up, Direction.Down);
        if (notches != 0)
        {
            OnSwipe?.Invoke(notches < 0 ? onward : back);
        }
    }

    protected override void OnFrame()
    {
        if (isDragging)
        {
            DetectSwipe();
        }
        else
        {
            startTouchPosition = Pointer.Position;
        }
    }

    protected override void OnDisabled() => isDragging = false;

    private float VerticalMove() => Math.Abs(endTouchPosition.Y - startTouchPosition.Y);

    private float HorizontalValMove() => Math.Abs(endTouchPosition.X - startTouchPosition.X);

    private void DetectSwipe()
    {
        if (VerticalMove() > Math.Max(minSwipeLength, HorizontalValMove()))
        {
            OnSwipe?.Invoke(endTouchPosition.Y > startTouchPosition.Y ? Direction.Up : Direction.Down);
        }
        else if (HorizontalValMove() > Math.Max(minSwipeLength, VerticalMove()))
        {
            OnSwipe?.Invoke(endTouchPosition.X > startTouchPosition.X ? Direction.Right : Direction.Left);
        }

        startTouchPosition = endTouchPosition;
    }
}
