using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>A collider and where it stood at the last step.</summary>
internal readonly record struct IndexedBox(Bounds Bounds, BoxCollider Collider);

/// <summary>The boxes of one step, packed in the order of their left faces, so that a query reads only a stretch of them.</summary>
internal sealed class BoxIndex
{
    // A search must begin as far back as the widest box reaches, so boxes wider than this are kept apart.
    private const float MaxSortedWidth = 4;

    // Covers the rounding of that reach.
    private const float Slack = 0.001f;

    private readonly List<IndexedBox> sorted = [];
    private readonly List<IndexedBox> wide = [];
    private readonly List<IndexedBox> found = [];
    private float widestSorted;

    public void Clear()
    {
        sorted.Clear();
        wide.Clear();
        widestSorted = 0;
    }

    /// <summary>Boxes must come from left to right.</summary>
    public void Append(in Bounds bounds, BoxCollider collider)
    {
        var width = bounds.Max.X - bounds.Min.X;
        if (width > MaxSortedWidth)
        {
            wide.Add(new IndexedBox(bounds, collider));
        }
        else
        {
            sorted.Add(new IndexedBox(bounds, collider));
            widestSorted = Math.Max(widestSorted, width);
        }
    }

    /// <summary>The boxes that overlap an area and are still switched on. The answer lasts until the next call.</summary>
    public ReadOnlySpan<IndexedBox> Find(in Bounds area)
    {
        var boxes = CollectionsMarshal.AsSpan(sorted);
        found.Clear();
        Collect(boxes[CountLeftOf(boxes, area.Min.X - widestSorted - Slack)..CountLeftOf(boxes, area.Max.X + Slack)], area);
        Collect(CollectionsMarshal.AsSpan(wide), area);
        return CollectionsMarshal.AsSpan(found);
    }

    private static int CountLeftOf(ReadOnlySpan<IndexedBox> boxes, float x) => ~boxes.BinarySearch(new Divide(x));

    private void Collect(ReadOnlySpan<IndexedBox> boxes, Bounds area)
    {
        foreach (ref readonly var box in boxes)
        {
            if (box.Bounds.Overlaps(area) && box.Collider.IsActiveAndEnabled)
            {
                found.Add(box);
            }
        }
    }

    // Never equal to a box, so a binary search answers with the place where it would go.
    private readonly struct Divide(float x) : IComparable<IndexedBox>
    {
        public int CompareTo(IndexedBox box) => x > box.Bounds.Min.X ? 1 : -1;
    }
}
