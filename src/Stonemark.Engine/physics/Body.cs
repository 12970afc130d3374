namespace Stonemark.Engine;

/// <summary>Moves its object at a velocity. Bodies pass through each other: their colliders only report the contact.</summary>
public sealed class Body : Component
{
    /// <summary>World units a second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Where the object's position must stay. It slides along the faces.</summary>
    public Bounds? Confinement { get; set; }

    internal bool IsListed { get; set; }

    internal void Advance(float seconds)
    {
        if (Velocity != Vector3.Zero)
        {
            var next = Transform.Position + Velocity * seconds;
            Transform.Position = Confinement?.ClosestPoint(next) ?? next;
        }
    }

    protected override void OnEnabled() => PhysicsSystem.Current.Add(this);
}
