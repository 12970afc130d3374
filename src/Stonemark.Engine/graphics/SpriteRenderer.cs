namespace Stonemark.Engine;

/// <summary>Draws a sprite in the world, with its pivot on the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    // Made once, for the fades of pooled effects.
    internal Func<float> AlphaGetter => field ??= () => Color.A;

    internal Action<float> AlphaSetter => field ??= alpha => Color = Color.WithAlpha(alpha);

    /// <summary>The upright box around the sprite, in world units.</summary>
    public Rect Bounds => LocalArea.Transform(Transform.LocalToWorld);

    private Rect LocalArea
    {
        get
        {
            var size = (Sprite?.Size ?? Vector2.Zero) / Sprite.ArtUnitsPerWorldUnit;
            return new Rect(-size * (Sprite?.Pivot ?? Vector2.Zero), size);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is not null)
        {
            list.AddSprite(Sprite, Rect.Unit, LocalArea, Transform.LocalToWorld, Color);
        }
    }
}
