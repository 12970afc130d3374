namespace Stonemark.Engine;

/// <summary>
/// Draws a jointed SVG file in the pose that its <see cref="Animator"/> gives it. The pieces are not scene objects, so a
/// crowd is cheap to make and to sort, and a rig that nobody draws is never posed.
/// </summary>
public sealed class Rig : Renderer
{
    private readonly Skeleton built;
    private readonly Animator? animator;
    private Skeleton skeleton;

    private Rig(string key)
    {
        skeleton = built = Skeleton.Load(key);
        animator = skeleton.Clips is { } clips ? new Animator(clips) : null;
    }

    /// <summary>Tints every piece.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A sleeping object with the rig of a key such as "knight@dusk", and an animator if it has clips.</summary>
    public static SceneObject Build(string key)
    {
        var rig = new Rig(key);
        var figure = new SceneObject(key).With(rig);
        return rig.animator is null ? figure : figure.With(rig.animator);
    }

    /// <summary>The drawing's root attribute "data-" and <paramref name="name"/>.</summary>
    public string? Attribute(string name) => skeleton.Art.Data(name);

    /// <summary>A child at a piece's pivot. Clips do not move it, so the rules never depend on a pose.</summary>
    public Transform Anchor(string name)
    {
        foreach (var child in SceneObject.Children)
        {
            if (child.Name == name)
            {
                return child.Transform;
            }
        }

        var anchor = new SceneObject(name);
        anchor.Transform.LocalPosition = (skeleton.PivotOf(name) / Sprite.ArtUnitsPerWorldUnit).WithZ();
        anchor.SetParent(SceneObject);
        return anchor.Transform;
    }

    /// <summary>Applies a palette after those of the key it was built with, in place of any earlier recolouring.</summary>
    public void Recolour(string palette) => skeleton = built.Recoloured(palette);

    protected internal override void Draw(DrawList list)
    {
        Span<(Matrix3x2 ToWorld, float Alpha)> placed = stackalloc (Matrix3x2, float)[skeleton.ParentsFirst.Length + 1];
        var root = PoseOf(Skeleton.Root);
        var artToWorld = Matrix3x2.CreateScale(1 / Sprite.ArtUnitsPerWorldUnit) * Transform.LocalToWorld;
        placed[0] = (root.ToParent(Vector2.Zero) * artToWorld, root.Alpha * Color.A);
        foreach (var bone in skeleton.ParentsFirst)
        {
            var pose = PoseOf(bone.Name);
            var parent = placed[bone.ParentSlot];
            placed[bone.Slot] = (pose.ToParent(bone.Joint) * parent.ToWorld, pose.Alpha * parent.Alpha);
        }

        foreach (var bone in skeleton.BackToFront)
        {
            if (bone.Sprite is { } sprite)
            {
                var (toWorld, alpha) = placed[bone.Slot];
                var area = new Rect(-sprite.Size * sprite.Pivot, sprite.Size);
                list.AddSprite(sprite, Rect.Unit, area, toWorld, Color.WithAlpha(alpha));
            }
        }
    }

    private Pose PoseOf(string piece) => animator?.Sample(piece) ?? Pose.Rest;
}
