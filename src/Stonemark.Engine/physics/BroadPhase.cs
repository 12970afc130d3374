using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>Two colliders began or ceased to touch.</summary>
internal readonly record struct ContactChange(BoxCollider First, BoxCollider Second, bool IsTouching);

/// <summary>
/// Sweep and prune: the faces of all boxes are kept sorted along each axis. A contact can only begin or end when one box's
/// low face passes another's high face, so a step costs what has changed, however many boxes rest against each other.
/// </summary>
internal sealed class BroadPhase
{
    private readonly List<Face>[] axes = [[], [], []];
    private readonly List<BoxCollider> arrivals = [];
    private readonly List<PlacedBox> boxes = [];
    private readonly List<ContactChange> changes = [];

    public BoxIndex Index { get; } = new();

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

        Index.Clear();
        foreach (var face in axes[0])
        {
            if (!face.IsHigh)
            {
                Index.Append(face.Box.Bounds, face.Box.Collider);
            }
        }

        return CollectionsMarshal.AsSpan(changes);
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
                foreach (var other in Index.Find(box.Bounds))
                {
                    changes.Add(new ContactChange(box.Collider, other.Collider, IsTouching: false));
                }
            }
        }

        if (hasDepartures)
        {
            boxes.RemoveAll(static box => !box.Collider.IsListed);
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
        boxes.Add(box);
        foreach (var faces in axes)
        {
            faces.Add(new Face(box, 0, IsHigh: false));
            faces.Add(new Face(box, 0, IsHigh: true));
        }
    }

    // An insertion sort, because the faces are nearly in order and every swap must be seen.
    private void Sort(int axis)
    {
        var faces = CollectionsMarshal.AsSpan(axes[axis]);
        for (var i = 0; i < faces.Length; i++)
        {
            var face = faces[i];
            faces[i].Place = face.Place = face.IsHigh ? face.Box.Bounds.Max[axis] : face.Box.Bounds.Min[axis];

            // A new box meets all its contacts along the first axis.
            var canChangeContacts = axis == 0 || !face.Box.IsNew;
            var at = i;
            while (at > 0 && face.ComesBefore(faces[at - 1]))
            {
                if (faces[--at].IsHigh != face.IsHigh && canChangeContacts)
                {
                    NotePassing(axis, face.Box, faces[at].Box);
                }
            }

            if (at < i)
            {
                faces[at..i].CopyTo(faces[(at + 1)..]);
                faces[at] = face;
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

    private sealed class PlacedBox(BoxCollider collider)
    {
        public Bounds Bounds;
        public Bounds EarlierBounds;
        public bool IsNew = true;

        public BoxCollider Collider => collider;
    }

    private record struct Face(PlacedBox Box, float Place, bool IsHigh)
    {
        // Low faces go first among equals, so that boxes which only touch count as overlapping.
        public readonly bool ComesBefore(in Face other) =>
            Place < other.Place || (Place == other.Place && !IsHigh && other.IsHigh);
    }
}
