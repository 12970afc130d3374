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
        var (entry, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (toMin, toMax) = (Min[axis] - origin[axis], Max[axis] - origin[axis]);
            if (direction[axis] != 0)
            {
                var (first, second) = (toMin / direction[axis], toMax / direction[axis]);
                entry = MathF.Max(entry, MathF.Min(first, second));
                exit = MathF.Min(exit, MathF.Max(first, second));
            }
            else if (toMin > 0 || toMax < 0)
            {
                return null;
            }
        }

        return entry > 0 && entry <= exit ? entry : null;
    }
}
