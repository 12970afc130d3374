/*
 * Works from cell counts alone: Measure and Arrange both turn a number of cells into a length
 * through Span, so they agree on what the grid takes up.
 */
namespace Stonemark.Engine;

/// <summary>Puts its members in rows of equal cells. A last row that is not full is aligned by itself.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required int Columns { get; init; }

    public required Vector2 CellSize { get; init; }

    private protected override float Measure(List<RectTransform> members, Axis axis) =>
        Span(axis == Axis.Horizontal ? Math.Min(Columns, members.Count) : RowsFor(members.Count), axis);

    private protected override void Arrange(List<RectTransform> members, Axis axis)
    {
        var room = Inside.Size.Along(axis);
        var cell = CellSize.Along(axis);
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var (index, count) = axis == Axis.Horizontal
                ? (column, Math.Min(Columns, members.Count - (row * Columns)))
                : (row, RowsFor(members.Count));
            // With 3 columns, cells 100 wide, spacing 10 and 320 of room, five members make a full
            // row that starts at 0 and a row of two, 210 long, that starts at 55 when Alignment is
            // 0.5.
            Place(members[i], axis, ((room - Span(count, axis)) * Alignment) + (index * (cell + Spacing)), cell);
        }
    }

    /// <summary>
    /// Rounds up: 5 members in 3 columns give 7 / 3 = 2 rows, and no members give 0.
    /// </summary>
    private int RowsFor(int count) => (count + Columns - 1) / Columns;

    private float Span(int cells, Axis axis) => (cells * CellSize.Along(axis)) + GapsBetween(cells);
}
