namespace Stonemark.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, float Distance);

/// <summary>Questions about the colliders, answered for where they stood at the last physics step.</summary>
public static class Physics
{
    /// <summary>Bodies move only when this changes, so what is worked out from their positions keeps until then.</summary>
    public static long StepCount => PhysicsSystem.Current.StepCount;

    /// <summary>The nearest collider that a ray enters. It never sees one that it starts in.</summary>
    public static RayHit? Raycast(Vector3 origin, Vector3 direction, float length) =>
        Cast(origin, direction, length, takeAny: false);

    /// <summary>Whether <see cref="Raycast"/> would hit anything. In a crowd it is much quicker to ask only this.</summary>
    public static bool IsObstructed(Vector3 origin, Vector3 direction, float length) =>
        Cast(origin, direction, length, takeAny: true) is not null;

    /// <summary>Fills a list with the colliders of a layer that reach into a sphere.</summary>
    public static void OverlapSphere(Vector3 center, float radius, string layer, List<BoxCollider> found)
    {
        found.Clear();
        foreach (var box in PhysicsSystem.Current.Find(Bounds.Around(center, new Vector3(radius))))
        {
            if (box.Collider.Layer == layer && box.Bounds.OverlapsSphere(center, radius))
            {
                found.Add(box.Collider);
            }
        }
    }

    private static RayHit? Cast(Vector3 origin, Vector3 direction, float length, bool takeAny)
    {
        var unit = Vector3.Normalize(direction);
        var end = origin + unit * length;
        var swept = new Bounds(Vector3.Min(origin, end), Vector3.Max(origin, end));
        RayHit? hit = null;
        foreach (ref readonly var box in PhysicsSystem.Current.Find(swept, evenDisabled: true))
        {
            if (!box.Bounds.Contains(origin) && box.Bounds.EntryDistance(origin, unit) is { } distance && distance <= length
                && box.Collider.IsActiveAndEnabled)
            {
                (hit, length) = (new RayHit(box.Collider, distance), distance);
                if (takeAny)
                {
                    break;
                }
            }
        }

        return hit;
    }
}
