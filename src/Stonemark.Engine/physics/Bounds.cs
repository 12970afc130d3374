namespace Stonemark.Engine;

/// <summary>A box along the world's axes. Its faces belong to it, so boxes that only touch overlap.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Extents => (Max - Min) / 2;

    public static Bounds Around(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Min, point) && Vector3.LessThanOrEqualAll(point, Max);

    public bool Overlaps(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public bool OverlapsSphere(Vector3 center, float radius) =>
        Vector3.DistanceSquared(ClosestPoint(center), center) <= radius * radius;

    /// <summary>How far along a unit direction a ray enters the box. Null when it misses or starts inside.</summary>
    public float? EntryDistance(Vector3 origin, Vector3 direction)
    {
        // An axis that the ray does not move along gives infinities, or no number when it runs in a face. Both come out right.
        var (toMin, toMax) = ((Min - origin) / direction, (Max - origin) / direction);
        var (near, far) = (Vector3.Min(toMin, toMax), Vector3.Max(toMin, toMax));
        var entry = float.MaxNumber(float.MaxNumber(near.X, near.Y), near.Z);
        var exit = float.MinNumber(float.MinNumber(far.X, far.Y), far.Z);
        return entry > 0 && entry <= exit ? entry : null;
    }
}
