namespace Stonemark.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, float Distance);

/// <summary>Questions about the colliders, answered for where they stood at the last physics step.</summary>
public static class Physics
{
    /// <summary>Bodies move only when this changes, so what is worked out from their positions keeps until then.</summary>
    public static long StepCount => PhysicsSystem.Current.StepCount;

    /// <summary>The nearest collider that a ray enters. It never sees one that it starts in.</summary>
    public static RayHit? Raycast(Vector3 origin, Vector3 direction, float length)
    {
        var unit = Vector3.Normalize(direction);
        var end = origin + unit * length;
        RayHit? nearest = null;
        foreach (var box in PhysicsSystem.Current.Find(new Bounds(Vector3.Min(origin, end), Vector3.Max(origin, end))))
        {
            if (box.Bounds.EntryDistance(origin, unit) is { } distance && distance <= length && !(nearest?.Distance <= distance))
            {
                nearest = new RayHit(box.Collider, distance);
            }
        }

        return nearest;
    }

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
}
