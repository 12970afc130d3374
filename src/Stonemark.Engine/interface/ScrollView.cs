namespace Stonemark.Engine;

/// <summary>A window on a longer child, which is dragged, flung or wheeled along one axis and stops at its ends.</summary>
public sealed class ScrollView : Mask, IDragHandler, IWheelHandler
{
    private const float FrictionPerSecond = 6;
    private const float RestingSpeed = 4;
    private const float SpeedSmoothingPerSecond = 20;
    private const float UnitsPerNotch = 120;

    private bool isDragged;
    private float draggedThisFrame;

    // In canvas units a second.
    private float speed;

    public required RectTransform Content { get; init; }

    public Axis Axis { get; init; }

    /// <summary>Whether the view comes to rest only on whole multiples of its own length.</summary>
    public bool IsPaged { get; init; }

    public bool IsMoving => isDragged || speed != 0;

    private float Offset
    {
        get => Content.AnchoredPosition.Along(Axis);
        set => Content.AnchoredPosition = Content.AnchoredPosition.With(Axis, value);
    }

    private float Length => this.RectTransform.Size.Along(Axis);

    public void StopMovement() => speed = 0;

    void IDragHandler.OnDragStarted(PointerEvent pointer)
    {
        isDragged = true;
        speed = 0;
    }

    void IDragHandler.OnDragged(PointerEvent pointer, Vector2 from)
    {
        var distance = (Transform.ToLocal(pointer.WorldPosition) - Transform.ToLocal(from)).Along(Axis);
        draggedThisFrame += distance;
        MoveBy(distance);
    }

    void IDragHandler.OnDragEnded(PointerEvent pointer)
    {
        isDragged = false;
        var fling = speed / FrictionPerSecond;

        // However hard it is flung, a paged view turns one page.
        Glide(IsPaged ? Math.Clamp(fling, -Length / 2, Length / 2) : fling);
    }

    void IWheelHandler.OnWheel(float notches)
    {
        var backwards = Axis == Axis.Horizontal ? 1 : -1;
        Glide((speed / FrictionPerSecond) + (backwards * notches * (IsPaged ? Length : UnitsPerNotch)));
    }

    protected override void OnLateFrame()
    {
        var seconds = Time.DeltaTime;
        if (isDragged && seconds > 0)
        {
            speed = float.Lerp(speed, draggedThisFrame / seconds, 1 - MathF.Exp(-SpeedSmoothingPerSecond * seconds));
        }
        else if (speed != 0)
        {
            // Exact for any step, so that a glide covers the distance it was given.
            var slower = Math.Abs(speed) < RestingSpeed ? 0 : speed * MathF.Exp(-FrictionPerSecond * seconds);
            speed = MoveBy((speed - slower) / FrictionPerSecond) ? slower : 0;
        }

        draggedThisFrame = 0;
    }

    protected override void OnDisabled() => (isDragged, speed) = (false, 0);

    private void Glide(float distance)
    {
        var target = IsPaged ? MathF.Round((Offset + distance) / Length) * Length : Offset + distance;
        speed = (target - Offset) * FrictionPerSecond;
    }

    /// <summary>Moves the content as far as its ends allow, and says whether that was all the way.</summary>
    private bool MoveBy(float distance)
    {
        var view = this.RectTransform.Rect;
        var content = new Rect(Content.LocalPosition.XY + Content.Rect.Min, Content.Size);
        var (least, most) = ((view.Max - content.Max).Along(Axis), (view.Min - content.Min).Along(Axis));
        var allowed = least < most ? Math.Clamp(distance, least, most) : 0;
        Offset += allowed;
        return allowed == distance;
    }
}
