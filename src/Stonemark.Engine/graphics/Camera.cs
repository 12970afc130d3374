namespace Stonemark.Engine;

/// <summary>The orthographic view of the world. The one enabled last is the one that is drawn through.</summary>
public sealed class Camera : Component
{
    private static readonly PerRun<Camera?> Active = new();

    public static Camera? Main => Active.Value.Exists() ? Active.Value : Active.Value = Scene.Find<Camera>();

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    public float PixelsPerUnit => Screen.Size.Y / (2 * OrthographicSize);

    /// <summary>What the camera shows, in world units.</summary>
    public Rect View => Rect.Between(ScreenToWorld(Vector2.Zero), ScreenToWorld(Screen.Size));

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Transform.Position.XY)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(world.XY, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 pixel) => Transform.Position.XY + ((pixel - (Screen.Size / 2)) / PixelsPerUnit);

    protected override void OnEnabled() => Active.Value = this;
}
