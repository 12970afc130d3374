using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>Two colliders began or ceased to touch.</summary>
internal readonly record struct ContactChange(BoxCollider First, BoxCollider Second, bool IsTouching);

/// <summary>
/// Sweep and prune: the faces of all boxes are kept sorted along each axis. A contact can only begin or end when one box's
/// low face passes another's high face, so a step costs what has changed, however many boxes rest against each other.
/// Boxes are kept side by side and faces name them by number, because a step reads every box many times.
/// </summary>
internal sealed class BroadPhase
{
    private readonly List<Face>[] axes = [[], [], []];
    private readonly List<BoxCollider> arrivals = [];
    private readonly List<PlacedBox> boxes = [];
    private readonly List<ContactChange> changes = [];

    // What each box is numbered after the departed have left.
    private int[] renumbered = [];

    public BoxIndex Index { get; } = new();

    public void Add(BoxCollider collider) => arrivals.Add(collider);

    /// <summary>Catches up with the colliders. The answer lasts until the next call.</summary>
    public ReadOnlySpan<ContactChange> Update()
    {
        changes.Clear();
        RemoveDeparted();
        PlaceArrivals();
        foreach (ref var box in CollectionsMarshal.AsSpan(boxes))
        {
            (box.EarlierBounds, box.Bounds) = (box.Bounds, box.Collider.SteppedBounds = box.Collider.Bounds);
        }

        for (var axis = 0; axis < axes.Length; axis++)
        {
            Sort(axis);
        }

        Index.Clear();
        var placed = CollectionsMarshal.AsSpan(boxes);
        foreach (var face in axes[0])
        {
            if (!face.IsHigh)
            {
                ref readonly var box = ref placed[face.Box];
                Index.Append(box.Bounds, box.Collider);
            }
        }

        return CollectionsMarshal.AsSpan(changes);
    }

    private static bool OverlapAlong(int axis, in Bounds first, in Bounds second) =>
        first.Min[axis] <= second.Max[axis] && second.Min[axis] <= first.Max[axis];

    // A new box has passed the other's face on every axis, coming from the far end.
    private static int FirstChangedAxis(in PlacedBox first, in PlacedBox second)
    {
        var axis = 0;
        while (!first.IsNew && !second.IsNew
            && OverlapAlong(axis, first.Bounds, second.Bounds) == OverlapAlong(axis, first.EarlierBounds, second.EarlierBounds))
        {
            axis++;
        }

        return axis;
    }

    private void RemoveDeparted()
    {
        var placed = CollectionsMarshal.AsSpan(boxes);
        if (renumbered.Length < placed.Length)
        {
            Array.Resize(ref renumbered, Math.Max(placed.Length, renumbered.Length * 2));
        }

        var kept = 0;
        for (var i = 0; i < placed.Length; i++)
        {
            ref var box = ref placed[i];
            box.IsNew = false;
            if (box.Collider.IsActiveAndEnabled)
            {
                renumbered[i] = kept;
                if (kept < i)
                {
                    placed[kept] = box;
                }

                kept++;
                continue;
            }

            renumbered[i] = -1;
            box.Collider.IsListed = false;
            foreach (var other in Index.Find(box.Bounds))
            {
                changes.Add(new ContactChange(box.Collider, other.Collider, IsTouching: false));
            }
        }

        if (kept < placed.Length)
        {
            boxes.RemoveRange(kept, placed.Length - kept);
            foreach (var faces in axes)
            {
                Renumber(faces);
            }
        }
    }

    private void Renumber(List<Face> faces)
    {
        var all = CollectionsMarshal.AsSpan(faces);
        var kept = 0;
        foreach (var face in all)
        {
            if (renumbered[face.Box] is var box and >= 0)
            {
                all[kept++] = face with { Box = box };
            }
        }

        faces.RemoveRange(kept, all.Length - kept);
    }

    private void PlaceArrivals()
    {
        foreach (var collider in arrivals)
        {
            collider.IsListed = collider.IsActiveAndEnabled;
            if (collider.IsListed)
            {
                Place(collider);
            }
        }

        arrivals.Clear();
    }

    private void Place(BoxCollider collider)
    {
        var box = boxes.Count;
        boxes.Add(new PlacedBox { Collider = collider, IsNew = true });
        foreach (var faces in axes)
        {
            faces.Add(new Face(box, 0, IsHigh: false));
            faces.Add(new Face(box, 0, IsHigh: true));
        }
    }

    // An insertion sort, because the faces are nearly in order and every swap must be seen.
    private void Sort(int axis)
    {
        var placed = CollectionsMarshal.AsSpan(boxes);
        var faces = CollectionsMarshal.AsSpan(axes[axis]);
        for (var i = 0; i < faces.Length; i++)
        {
            var face = faces[i];
            ref readonly var box = ref placed[face.Box];
            faces[i].Place = face.Place = face.IsHigh ? box.Bounds.Max[axis] : box.Bounds.Min[axis];

            var at = i;
            if (box.IsNew)
            {
                // A new box's faces come in at the far end, often far from their places, so they are placed by halving.
                // The box meets all its contacts along the first axis.
                at = CountBefore(faces[..i], face);
                if (axis == 0)
                {
                    for (var passed = i - 1; passed >= at; passed--)
                    {
                        if (faces[passed].IsHigh != face.IsHigh)
                        {
                            NotePassing(axis, box, placed[faces[passed].Box]);
                        }
                    }
                }
            }
            else
            {
                while (at > 0 && face.ComesBefore(faces[at - 1]))
                {
                    if (faces[--at].IsHigh != face.IsHigh)
                    {
                        NotePassing(axis, box, placed[faces[at].Box]);
                    }
                }
            }

            if (at < i)
            {
                faces[at..i].CopyTo(faces[(at + 1)..]);
                faces[at] = face;
            }
        }
    }

    // The faces are in order, so those that a face comes before are all at the end.
    private static int CountBefore(ReadOnlySpan<Face> sorted, in Face face)
    {
        var (low, high) = (0, sorted.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = face.ComesBefore(sorted[middle]) ? (low, middle) : (middle + 1, high);
        }

        return low;
    }

    private void NotePassing(int axis, in PlacedBox first, in PlacedBox second)
    {
        var isTouching = first.Bounds.Overlaps(second.Bounds);
        var wasTouching = !first.IsNew && !second.IsNew && first.EarlierBounds.Overlaps(second.EarlierBounds);

        // Faces may pass on several axes in one step; only the first of them reports.
        if (isTouching != wasTouching && FirstChangedAxis(first, second) == axis)
        {
            changes.Add(new ContactChange(first.Collider, second.Collider, isTouching));
        }
    }

    private struct PlacedBox
    {
        public Bounds Bounds;
        public Bounds EarlierBounds;
        public bool IsNew;
        public BoxCollider Collider;
    }

    private record struct Face(int Box, float Place, bool IsHigh)
    {
        // Low faces go first among equals, so that boxes which only touch count as overlapping.
        public readonly bool ComesBefore(in Face other) =>
            Place < other.Place || (Place == other.Place && !IsHigh && other.IsHigh);
    }
}
