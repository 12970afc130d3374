namespace Stonemark.Engine;

/// <summary>Where a scene object is: moved, turned and scaled in the plane, with a depth that only adds up.</summary>
public class Transform
{
    private SceneObject? sceneObject;
    private Matrix3x2 toWorld;
    private float depth;
    private bool isStale = true;
    private bool hasFreshChildren;

    public SceneObject SceneObject =>
        sceneObject ?? throw new InvalidOperationException("The transform is not on a scene object yet.");

    public Transform? Parent => sceneObject?.Parent?.Transform;

    public virtual Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Degrees anticlockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector2.One;

    public Vector3 Position
    {
        get
        {
            Update();
            return new Vector3(toWorld.Translation, depth);
        }

        set => LocalPosition = Parent is { } parent
            ? new Vector3(parent.ToLocal(value.XY), value.Z - parent.Position.Z)
            : value;
    }

    // Pooled effects tween the same transforms over and over, so the accessors of their tweens are made once.
    internal Func<Vector3> PositionGetter => field ??= () => Position;

    internal Action<Vector3> PositionSetter => field ??= position => Position = position;

    internal Func<float> EvenScaleGetter => field ??= () => LocalScale.X;

    internal Action<float> EvenScaleSetter => field ??= scale => LocalScale = new Vector2(scale);

    /// <summary>Degrees anticlockwise, with the parents' rotations added.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of this scale and the parents'.</summary>
    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Update();
            return toWorld;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this transform's space; the origin when a scale of zero has collapsed that space.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var toLocal) ? Vector2.Transform(world, toLocal) : Vector2.Zero;

    /// <summary>Null until the transform is put on an object.</summary>
    internal SceneObject? AttachedTo => sceneObject;

    internal void AttachTo(SceneObject owner) => sceneObject = owner;

    protected internal virtual void OnParentChanged() => Invalidate();

    /// <summary>A child has come, gone, been switched or changed its place among the others.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>Has the world placement of this tree worked out again when it is next asked for.</summary>
    protected internal void Invalidate()
    {
        // Whatever is below a stale transform is stale already.
        if (isStale)
        {
            return;
        }

        isStale = true;

        // Only a child that has worked out its placement since this transform last changed can be fresh. A crowd's
        // figures are rarely asked where they are, and reading each of them at every step of their creature is slow.
        if (!hasFreshChildren)
        {
            return;
        }

        hasFreshChildren = false;
        foreach (var child in sceneObject is null ? [] : sceneObject.Children)
        {
            child.Transform.Invalidate();
        }
    }

    private void Update()
    {
        if (!isStale)
        {
            return;
        }

        var position = LocalPosition;
        var (sin, cos) = LocalRotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(LocalRotation));
        var scale = LocalScale;
        toWorld = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
        depth = position.Z;
        if (Parent is { } parent)
        {
            toWorld *= parent.LocalToWorld;
            depth += parent.depth;
        }

        isStale = false;
        if (Parent is { } above)
        {
            above.hasFreshChildren = true;
        }
    }
}
