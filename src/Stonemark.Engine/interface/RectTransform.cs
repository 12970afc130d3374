namespace Stonemark.Engine;

/// <summary>
/// A rectangle of the interface, tied by its anchors to a frame: its parent's rectangle, or the slot that a
/// <see cref="LayoutGroup"/> gives it. Anchors that lie apart stretch it with that frame.
/// </summary>
public sealed class RectTransform : Transform
{
    private Rect? slot;

    /// <summary>A point of the frame, from (0, 0) at its lower left to (1, 1).</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = new(0.5f);

    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>The point of this rectangle that its position names, and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = new(0.5f);

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Whether the width follows the text or the layout group on this object. Stretching overrules it.</summary>
    public bool FitsWidth { get; set => Reshape(ref field, value); }

    public bool FitsHeight { get; set => Reshape(ref field, value); }

    /// <summary>Keeps this rectangle out of its parent's layout group, anchored to the whole parent.</summary>
    public bool IgnoresLayout { get; set => Reshape(ref field, value); }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size => (Frame.Size * (AnchorMax - AnchorMin)) + SizeDelta;

    /// <summary>In its own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>The upright box around this rectangle, in world units.</summary>
    public Rect WorldRect => Rect.Transform(LocalToWorld);

    public override Vector3 LocalPosition
    {
        get => (AnchorPoint + AnchoredPosition).WithZ();
        set => AnchoredPosition = value.XY - AnchorPoint;
    }

    internal bool IsLayoutStale { get; set; } = true;

    private Rect Frame => (IgnoresLayout ? null : slot) ?? (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorPoint
    {
        get
        {
            var frame = Frame;
            return frame.Min + (frame.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));
        }
    }

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var toLocal) && Rect.Contains(Vector2.Transform(world, toLocal));

    public bool IsStretched(Axis axis) => AnchorMin.Along(axis) != AnchorMax.Along(axis);

    /// <summary>Lays this tree out now, for code that cannot wait for the end of the frame.</summary>
    public void RebuildLayout() => Layout.Apply(this);

    internal bool Fits(Axis axis) => (axis == Axis.Horizontal ? FitsWidth : FitsHeight) && !IsStretched(axis);

    internal void SetLength(Axis axis, float length) => SizeDelta = SizeDelta.With(axis, length);

    internal void SetSlot(Axis axis, float min, float length)
    {
        var old = slot ?? default;
        slot = new Rect(old.Min.With(axis, min), old.Size.With(axis, length));
        Invalidate();
    }

    internal void InvalidateLayout()
    {
        for (Transform? above = this; above is not null; above = above.Parent)
        {
            (above as RectTransform)?.IsLayoutStale = true;
        }
    }

    protected internal override void OnParentChanged()
    {
        slot = null;
        base.OnParentChanged();
        InvalidateLayout();
    }

    protected internal override void OnChildrenChanged() => InvalidateLayout();

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    private void Reshape<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (!stored.Equals(value))
        {
            stored = value;
            Invalidate();
            InvalidateLayout();
        }
    }
}

/// <summary>Reaches the rectangle of something that is known to be part of the interface.</summary>
public static class RectTransforms
{
    extension(SceneObject sceneObject)
    {
        public RectTransform RectTransform =>
            sceneObject.Transform as RectTransform ?? throw new InvalidOperationException($"{sceneObject.Path} is no rectangle.");
    }

    extension(Component component)
    {
        public RectTransform RectTransform => component.SceneObject.RectTransform;
    }
}
