namespace Stonemark.Engine;

/// <summary>Lines its members up from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.Horizontal);

/// <summary>Lines its members up from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Axis.Vertical);

/// <summary>
/// A row or a column. Members that stretch along it share the room that the others leave; in a row that is too
/// narrow, members that fit their content give way.
/// </summary>
public abstract class LineLayout(Axis direction) : LayoutGroup
{
    private protected override float Measure(List<RectTransform> members, Axis axis)
    {
        var length = 0f;
        foreach (var member in members)
        {
            length = axis == direction ? length + OwnLength(member, axis) : Math.Max(length, OwnLength(member, axis));
        }

        return axis == direction ? length + GapsBetween(members.Count) : length;
    }

    private protected override void Arrange(List<RectTransform> members, Axis axis)
    {
        var room = Inside.Size.Along(axis);
        if (axis == direction)
        {
            LineUp(members, room - Measure(members, axis));
            return;
        }

        foreach (var member in members)
        {
            Place(member, axis, 0, room);
        }
    }

    private static float OwnLength(RectTransform member, Axis axis) =>
        member.IsStretched(axis) ? 0 : member.SizeDelta.Along(axis);

    private void LineUp(List<RectTransform> members, float spare)
    {
        var stretched = 0;
        var yielding = 0f;
        foreach (var member in members)
        {
            stretched += member.IsStretched(direction) ? 1 : 0;
            yielding += Yields(member) ? member.SizeDelta.X : 0;
        }

        var squeeze = spare < 0 && yielding > 0 ? Math.Min(1, -spare / yielding) : 0;
        var share = spare > 0 && stretched > 0 ? spare / stretched : 0;
        var start = (spare + (squeeze * yielding) - (share * stretched)) * Alignment;
        foreach (var member in members)
        {
            var kept = Yields(member) ? 1 - squeeze : 1;
            var length = member.IsStretched(direction) ? share : OwnLength(member, direction) * kept;
            Place(member, direction, start, length);
            start += length + Spacing;
        }
    }

    private bool Yields(RectTransform member) => direction == Axis.Horizontal && member.Fits(direction);
}
