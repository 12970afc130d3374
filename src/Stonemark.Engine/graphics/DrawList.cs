using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>
/// One character of a font, with the pen on the origin and the baseline along x. With an outline it is the shape
/// widened by that much on every side; a label draws that first, and the plain shape over it.
/// </summary>
public readonly record struct Glyph(Font Font, int CodePoint, float Size, float Outline = 0);

/// <summary>One thing to draw: a part of a sprite or, when there is no sprite, a glyph.</summary>
/// <param name="Source">The part of the sprite, from (0, 0) at its lower left to (1, 1).</param>
/// <param name="Area">Where that part goes, before <paramref name="ToScreen"/>.</param>
/// <param name="ToScreen">From the area's or the glyph's space to <see cref="Screen"/> pixels.</param>
/// <param name="Clip">The pixels outside which nothing is drawn.</param>
public readonly record struct DrawCommand(
    Sprite? Sprite, Rect Source, Rect Area, Glyph Glyph, Matrix3x2 ToScreen, Color Tint, Rect Clip);

/// <summary>What a frame looks like, from back to front, in terms that need no graphics device.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = [];
    private readonly Stack<Rect> outerClips = new();
    private Matrix3x2 worldToScreen;
    private Rect clip;

    public Vector2 ScreenSize { get; private set; }

    public Color Background { get; private set; }

    /// <summary>How many pixels a unit of unscaled art covers: the resolution at which to rasterise.</summary>
    public float PixelsPerArtUnit => worldToScreen.M11 / Sprite.ArtUnitsPerWorldUnit;

    /// <summary>Fades whatever is added while it is set.</summary>
    internal float Opacity { get; set; } = 1;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public void AddSprite(Sprite sprite, Rect source, Rect area, in Matrix3x2 toWorld, Color tint)
    {
        if (tint.A > 0 && !area.IsEmpty && !clip.IsEmpty)
        {
            commands.Add(new DrawCommand(sprite, source, area, default, toWorld * worldToScreen, Faded(tint), clip));
        }
    }

    public void AddGlyph(Glyph glyph, Vector2 pen, in Matrix3x2 toWorld, Color tint)
    {
        if (tint.A > 0 && !clip.IsEmpty)
        {
            var toScreen = Matrix3x2.CreateTranslation(pen) * toWorld * worldToScreen;
            commands.Add(new DrawCommand(null, default, default, glyph, toScreen, Faded(tint), clip));
        }
    }

    /// <summary>Confines what is added, until the matching <see cref="PopClip"/>, to a rectangle of the world.</summary>
    public void PushClip(Rect worldArea)
    {
        outerClips.Push(clip);
        clip = clip.Intersect(worldArea.Transform(worldToScreen));
    }

    public void PopClip() => clip = outerClips.Pop();

    internal void Begin(Vector2 screenSize, Matrix3x2 view, Color background)
    {
        commands.Clear();
        outerClips.Clear();
        ScreenSize = screenSize;
        Background = background;
        worldToScreen = view;
        clip = new Rect(Vector2.Zero, screenSize);
    }

    private Color Faded(Color tint) => tint.WithAlpha(tint.A * Opacity);
}
