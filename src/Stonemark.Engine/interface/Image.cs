namespace Stonemark.Engine;

/// <summary>What an image does with a sprite of another shape than its rectangle.</summary>
public enum ImageFit
{
    /// <summary>Takes the rectangle's shape. A sprite with slices keeps its borders.</summary>
    Stretch,

    /// <summary>Keeps its shape and shows whole.</summary>
    Contain,

    /// <summary>Keeps its shape and is cropped, leaving no part of the rectangle bare.</summary>
    Cover,
}

/// <summary>Shows a sprite, tinted, in a rectangle. Without a sprite it shows nothing.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>The share that is shown, from the left or from the bottom. A sliced sprite keeps both its ends.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public Axis FillAxis { get; set; }

    /// <summary>What is drawn: a button's sprite for its state, or else <see cref="Sprite"/>.</summary>
    public Sprite? ShownSprite => StateSprite ?? Sprite;

    internal Sprite? StateSprite { get; set; }

    protected internal override void Draw(DrawList list)
    {
        var rect = this.RectTransform.Rect;
        if (ShownSprite is not { } sprite || rect.IsEmpty)
        {
            return;
        }

        if (Fit == ImageFit.Stretch && sprite.Slice != default)
        {
            DrawSliced(list, sprite, rect);
            return;
        }

        var ratios = rect.Size / sprite.Size;
        var size = Fit switch
        {
            ImageFit.Contain => sprite.Size * Math.Min(ratios.X, ratios.Y),
            ImageFit.Cover => sprite.Size * Math.Max(ratios.X, ratios.Y),
            _ => rect.Size,
        };
        var area = new Rect(rect.Centre - (size / 2), size);
        DrawPart(list, sprite, Rect.Unit, area, Filled(area.Intersect(rect)));
    }

    private Rect Filled(Rect whole) => new(whole.Min, whole.Size.With(FillAxis, whole.Size.Along(FillAxis) * FillAmount));

    private void DrawSliced(DrawList list, Sprite sprite, Rect rect)
    {
        var low = new Vector2(sprite.Slice.Left, sprite.Slice.Bottom);
        var high = new Vector2(sprite.Slice.Right, sprite.Slice.Top);

        // Borders that do not fit shrink alike in both directions, so that round corners stay round.
        var room = rect.Size / (low + high);
        var scale = Math.Min(1, Math.Min(room.X, room.Y));
        var filled = Filled(rect);
        var end = rect.Min + Vector2.Max(filled.Size, (low + high) * scale);
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / sprite.Size, Vector2.One - (high / sprite.Size), Vector2.One];
        ReadOnlySpan<Vector2> edges = [rect.Min, rect.Min + (low * scale), end - (high * scale), end];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                DrawPart(list, sprite, Cell(cuts, column, row), Cell(edges, column, row), filled);
            }
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.Between(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));

    private void DrawPart(DrawList list, Sprite sprite, Rect source, Rect area, Rect crop)
    {
        var shown = area.Intersect(crop);
        if (!shown.IsEmpty)
        {
            var sourcePerUnit = source.Size / area.Size;
            var part = new Rect(source.Min + ((shown.Min - area.Min) * sourcePerUnit), shown.Size * sourcePerUnit);
            list.AddSprite(sprite, part, shown, Transform.LocalToWorld, Color);
        }
    }
}
