using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>A collider and where it stood at the last step.</summary>
internal readonly record struct IndexedBox(Bounds Bounds, BoxCollider Collider);

/// <summary>The boxes of one step, packed in the order of their left faces, so a query reads only a stretch.</summary>
internal sealed class BoxIndex
{
    // A search must begin as far back as the widest box reaches, so boxes wider than this are kept apart.
    private const float MaxSortedWidth = 4;

    // Covers the rounding of that reach.
    private const float Slack = 0.001f;

    private readonly List<IndexedBox> sorted = [];
    private readonly List<IndexedBox> wide = [];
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

    /// <param name="evenDisabled">
    /// Also yields boxes switched off since the step, for a caller that asks that only of the boxes it keeps: in a crowd,
    /// most boxes of the area are then never read.
    /// </param>
    public Search Find(in Bounds area, bool evenDisabled = false)
    {
        var boxes = CollectionsMarshal.AsSpan(sorted);
        var stretch = boxes[CountLeftOf(boxes, area.Min.X - widestSorted - Slack)..CountLeftOf(boxes, area.Max.X + Slack)];
        return new Search(area, stretch, CollectionsMarshal.AsSpan(wide), evenDisabled);
    }

    private static int CountLeftOf(ReadOnlySpan<IndexedBox> boxes, float x) => ~boxes.BinarySearch(new Divide(x));

    /// <summary>The enabled boxes that overlap an area, found one at a time so that a caller can stop early.</summary>
    public ref struct Search(Bounds area, ReadOnlySpan<IndexedBox> stretch, ReadOnlySpan<IndexedBox> wide, bool evenDisabled)
    {
        private ReadOnlySpan<IndexedBox> boxes = stretch;
        private ReadOnlySpan<IndexedBox> later = wide;
        private int index = -1;

        public readonly ref readonly IndexedBox Current => ref boxes[index];

        public readonly Search GetEnumerator() => this;

        public bool MoveNext()
        {
            for (var i = index + 1; i < boxes.Length; i++)
            {
                if (boxes[i].Bounds.Overlaps(area) && (evenDisabled || boxes[i].Collider.IsActiveAndEnabled))
                {
                    index = i;
                    return true;
                }
            }

            boxes = later;
            later = [];
            index = -1;
            return !boxes.IsEmpty && MoveNext();
        }
    }

    // Never equal to a box, so a binary search answers with the place where it would go.
    private readonly struct Divide(float x) : IComparable<IndexedBox>
    {
        public int CompareTo(IndexedBox box) => x > box.Bounds.Min.X ? 1 : -1;
    }
}
