using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>Two colliders began or ceased to touch.</summary>
internal readonly record struct ContactChange(BoxCollider First, BoxCollider Second, bool IsTouching);

/// <summary>A collider with its bounds at the last two steps.</summary>
internal sealed class PlacedBox(BoxCollider collider)
{
    public Bounds Bounds;
    public Bounds EarlierBounds;
    public bool IsNew = true;

    public BoxCollider Collider => collider;
}

/// <summary>
/// Sweep and prune: the faces of all boxes are kept sorted along each axis. A contact can only begin or end when one box's
/// low face passes another's high face, so a step costs what has changed, however many boxes rest against each other.
/// </summary>
internal sealed class BroadPhase
{
    // A search must begin as far back as the widest box reaches, so boxes wider than this are kept out of it.
    private const float MaxSweptWidth = 4;

    private readonly List<Face>[] axes = [[], [], []];
    private readonly List<BoxCollider> arrivals = [];
    private readonly List<PlacedBox> boxes = [];
    private readonly List<PlacedBox> wideBoxes = [];
    private readonly List<PlacedBox> found = [];
    private readonly List<ContactChange> changes = [];
    private float sweptWidth;

    public void Add(BoxCollider collider) => arrivals.Add(collider);

    /// <summary>Catches up with the colliders. The answer lasts until the next call.</summary>
    public ReadOnlySpan<ContactChange> Update()
    {
        changes.Clear();
        RemoveDeparted();
        PlaceArrivals();
        foreach (var box in boxes)
        {
            (box.EarlierBounds, box.Bounds) = (box.Bounds, box.Collider.Bounds);
        }

        for (var axis = 0; axis < axes.Length; axis++)
        {
            Sort(axis);
        }

        return CollectionsMarshal.AsSpan(changes);
    }

    /// <summary>The boxes that overlap an area. The answer lasts until the next call.</summary>
    public ReadOnlySpan<PlacedBox> Find(in Bounds area)
    {
        found.Clear();
        var faces = CollectionsMarshal.AsSpan(axes[0]);
        for (var i = FirstAtOrAbove(faces, area.Min.X - sweptWidth); i < faces.Length && faces[i].Place <= area.Max.X; i++)
        {
            if (faces[i] is { IsHigh: false, IsWide: false })
            {
                Offer(faces[i].Box, area);
            }
        }

        foreach (var box in wideBoxes)
        {
            Offer(box, area);
        }

        return CollectionsMarshal.AsSpan(found);
    }

    private static int FirstAtOrAbove(ReadOnlySpan<Face> faces, float place)
    {
        var (low, high) = (0, faces.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = faces[middle].Place < place ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    private static bool OverlapAlong(int axis, in Bounds first, in Bounds second) =>
        first.Min[axis] <= second.Max[axis] && second.Min[axis] <= first.Max[axis];

    // A new box has passed the other's face on every axis, coming from the far end.
    private static int FirstChangedAxis(PlacedBox first, PlacedBox second)
    {
        var axis = 0;
        while (!first.IsNew && !second.IsNew
            && OverlapAlong(axis, first.Bounds, second.Bounds) == OverlapAlong(axis, first.EarlierBounds, second.EarlierBounds))
        {
            axis++;
        }

        return axis;
    }

    private void Offer(PlacedBox box, in Bounds area)
    {
        if (box.Bounds.Overlaps(area) && box.Collider.IsActiveAndEnabled)
        {
            found.Add(box);
        }
    }

    private void RemoveDeparted()
    {
        var hasDepartures = false;
        foreach (var box in boxes)
        {
            box.IsNew = false;
            if (!box.Collider.IsActiveAndEnabled)
            {
                hasDepartures = true;
                box.Collider.IsListed = false;
                foreach (var other in Find(box.Bounds))
                {
                    changes.Add(new ContactChange(box.Collider, other.Collider, IsTouching: false));
                }
            }
        }

        if (hasDepartures)
        {
            boxes.RemoveAll(static box => !box.Collider.IsListed);
            wideBoxes.RemoveAll(static box => !box.Collider.IsListed);
            Array.ForEach(axes, static faces => faces.RemoveAll(static face => !face.Box.Collider.IsListed));
        }
    }

    private void PlaceArrivals()
    {
        foreach (var collider in arrivals)
        {
            collider.IsListed = collider.IsActiveAndEnabled;
            if (collider.IsListed)
            {
                Place(new PlacedBox(collider));
            }
        }

        arrivals.Clear();
    }

    private void Place(PlacedBox box)
    {
        var width = box.Collider.Size.X;
        var isWide = width > MaxSweptWidth;
        boxes.Add(box);
        if (isWide)
        {
            wideBoxes.Add(box);
        }
        else
        {
            // A hair more, since rounding can set a box's faces further apart than its size.
            sweptWidth = Math.Max(sweptWidth, width + 0.001f);
        }

        foreach (var faces in axes)
        {
            faces.Add(new Face(box, 0, IsHigh: false, isWide));
            faces.Add(new Face(box, 0, IsHigh: true, isWide));
        }
    }

    // An insertion sort, because the faces are nearly in order and every swap must be seen.
    private void Sort(int axis)
    {
        var faces = CollectionsMarshal.AsSpan(axes[axis]);
        for (var i = 0; i < faces.Length; i++)
        {
            faces[i].Place = faces[i].IsHigh ? faces[i].Box.Bounds.Max[axis] : faces[i].Box.Bounds.Min[axis];
            for (var at = i; at > 0 && faces[at].ComesBefore(faces[at - 1]); at--)
            {
                (faces[at], faces[at - 1]) = (faces[at - 1], faces[at]);
                if (faces[at].IsHigh != faces[at - 1].IsHigh)
                {
                    NotePassing(axis, faces[at].Box, faces[at - 1].Box);
                }
            }
        }
    }

    private void NotePassing(int axis, PlacedBox first, PlacedBox second)
    {
        var isTouching = first.Bounds.Overlaps(second.Bounds);
        var wasTouching = !first.IsNew && !second.IsNew && first.EarlierBounds.Overlaps(second.EarlierBounds);

        // Faces may pass on several axes in one step; only the first of them reports.
        if (isTouching != wasTouching && FirstChangedAxis(first, second) == axis)
        {
            changes.Add(new ContactChange(first.Collider, second.Collider, isTouching));
        }
    }

    private record struct Face(PlacedBox Box, float Place, bool IsHigh, bool IsWide)
    {
        // Low faces go first among equals, so that boxes which only touch count as overlapping.
        public readonly bool ComesBefore(in Face other) => Place < other.Place || (Place == other.Place && !IsHigh && other.IsHigh);
    }
}
