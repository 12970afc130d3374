namespace Stonemark.Engine;

/// <summary>Gives each of its object's active children a slot, within which the child's own anchors place it.</summary>
public abstract class LayoutGroup : Component, IMeasured
{
    private readonly List<RectTransform> members = [];

    public Insets Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Where the members go when room is left over: 0 is the left or the top, 1 the right or the bottom.</summary>
    public float Alignment { get; set => Change(ref field, value); } = 0.5f;

    private protected Rect Inside => this.RectTransform.Rect.Shrink(Padding);

    float IMeasured.Measure(Axis axis) => Measure(FindMembers(), axis) + Padding.Along(axis);

    internal void Arrange(Axis axis) => Arrange(FindMembers(), axis);

    private protected abstract float Measure(List<RectTransform> members, Axis axis);

    private protected abstract void Arrange(List<RectTransform> members, Axis axis);

    private protected float GapsBetween(int count) => Spacing * Math.Max(0, count - 1);

    /// <summary>Gives a slot that begins some way in from the left or down from the top, as one reads.</summary>
    private protected void Place(RectTransform member, Axis axis, float start, float length)
    {
        var inside = Inside;
        member.SetSlot(axis, axis == Axis.Horizontal ? inside.X + start : inside.Max.Y - start - length, length);
        if (axis == Axis.Horizontal && member.Fits(axis))
        {
            member.SetLength(axis, Math.Min(member.SizeDelta.X, length));
        }
    }

    private List<RectTransform> FindMembers()
    {
        members.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (child is { IsActive: true, IsDestroyed: false, Transform: RectTransform { IgnoresLayout: false } member })
            {
                members.Add(member);
            }
        }

        return members;
    }

    private void Change<T>(ref T stored, T value)
    {
        stored = value;
        if (IsActiveAndEnabled)
        {
            this.RectTransform.InvalidateLayout();
        }
    }
}
