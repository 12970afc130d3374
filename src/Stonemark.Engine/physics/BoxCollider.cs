namespace Stonemark.Engine;

/// <summary>A box that follows its object's position, never turned or scaled, and reports what it touches.</summary>
public sealed class BoxCollider : Component
{
    public event Action<BoxCollider>? ContactStarted;

    /// <summary>Also raised when the other collider is switched off or destroyed.</summary>
    public event Action<BoxCollider>? ContactEnded;

    public required Vector3 Size { get; init; }

    /// <summary>The middle of the box, from the object's position.</summary>
    public Vector3 Center { get; init; }

    public string Tag { get; init; } = "";

    /// <summary>The name by which a query can ask for some colliders only.</summary>
    public string Layer { get; init; } = "Default";

    public Bounds Bounds => Bounds.Around(Transform.Position + Center, Size / 2);

    /// <summary>
    /// Where the box stood at the last physics step that held it, as <see cref="Physics"/> answers for it, and quicker to
    /// read than <see cref="Bounds"/>. Empty before its first step.
    /// </summary>
    public Bounds SteppedBounds { get; internal set; }

    internal bool IsListed { get; set; }

    internal void Report(BoxCollider other, bool isTouching)
    {
        if (IsActiveAndEnabled)
        {
            Guarded.Run(isTouching ? ContactStarted : ContactEnded, other);
        }
    }

    protected override void OnEnabled() => PhysicsSystem.Current.Add(this);
}
