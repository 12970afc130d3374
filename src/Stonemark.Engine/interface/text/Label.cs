namespace Stonemark.Engine;

public enum TextAlignment
{
    Left,
    Centre,
    Right,
}

/// <summary>
/// Shows a text in the middle of its rectangle's height. A text that is too large shrinks, and ends in an ellipsis
/// when that is not enough. It may hold the tags of <see cref="RichText"/>.
/// </summary>
public sealed class Label : Graphic, IMeasured
{
    private readonly List<Letter> letters = [];
    private readonly TextBlock block = new();
    private bool isParsed;
    private Vector2? fittedBox;

    public string Text { get; set => Change(ref field, value); } = "";

    public Font Font { get; set => Change(ref field, value); } = Font.Regular;

    public float FontSize { get; set => Change(ref field, value); } = 24;

    public float MinFontSize { get; set => Change(ref field, value); } = 18;

    /// <summary>Whether lines break between words. A line feed always breaks one.</summary>
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Switch this off for a text that comes from outside.</summary>
    public bool ReadsTags { get; set => Change(ref field, value); } = true;

    public TextAlignment Alignment { get; set; } = TextAlignment.Centre;

    /// <summary>As a fraction of the font size.</summary>
    public float OutlineWidth { get; set => Change(ref field, value); }

    /// <summary>How far the outline is repeated below the text, as a fraction of the font size.</summary>
    public float ShadowDepth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The text as it is read, without its tags.</summary>
    public string PlainText => string.Concat(Letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Block.FontSize;

    /// <summary>True when a part of the text had to be left out.</summary>
    public bool IsCut => Block.IsCut;

    private List<Letter> Letters
    {
        get
        {
            if (!isParsed)
            {
                RichText.Parse(Text, Font, ReadsTags, letters);
                isParsed = true;
            }

            return letters;
        }
    }

    private float SideMargins => 2 * OutlineWidth * FontSize;

    private Vector2 Box => this.RectTransform.Size - new Vector2(SideMargins, 0);

    private TextBlock Block
    {
        get
        {
            var box = Box;
            if (fittedBox != box)
            {
                block.Fit(Letters, box, Wraps, FontSize, Math.Min(MinFontSize, FontSize));
                fittedBox = box;
            }

            return block;
        }
    }

    float IMeasured.Measure(Axis axis)
    {
        fittedBox = null;
        var size = block.Measure(Letters, axis == Axis.Vertical && Wraps ? Box.X : float.PositiveInfinity, FontSize);
        return axis == Axis.Horizontal ? size.X + SideMargins : size.Y;
    }

    protected internal override void Draw(DrawList list)
    {
        var text = Block;
        if (OutlineWidth > 0)
        {
            if (ShadowDepth > 0)
            {
                DrawLines(list, text, OutlineWidth, ShadowDepth);
            }

            DrawLines(list, text, OutlineWidth, 0);
        }

        DrawLines(list, text, 0, 0);
    }

    protected override void OnEnabled() => this.RectTransform.InvalidateLayout();

    private void DrawLines(DrawList list, TextBlock text, float outline, float depth)
    {
        var area = this.RectTransform.Rect.Shrink(new Insets(SideMargins / 2, 0, SideMargins / 2, 0));
        var toWorld = Transform.LocalToWorld;
        var size = text.FontSize;
        var share = Alignment switch { TextAlignment.Left => 0, TextAlignment.Centre => 0.5f, _ => 1 };

        // Centring the capitals, not the whole em, is what looks centred on a button.
        var baseline = area.Centre.Y + (size * ((((text.Lines.Length - 1) * TextBlock.LineHeight) - Font.CapHeight) / 2));
        foreach (var line in text.Lines)
        {
            var pen = new Vector2(area.X + ((area.Width - (line.Width * size)) * share), baseline - (depth * size));
            foreach (var letter in text.LettersOf(line))
            {
                if (!letter.IsSpace)
                {
                    var colour = outline > 0 ? OutlineColor : letter.Color ?? Color.WithAlpha(1);
                    var glyph = new Glyph(letter.Font, letter.CodePoint, size, outline * size);
                    list.AddGlyph(glyph, pen, toWorld, colour.WithAlpha(colour.A * Color.A));
                }

                pen.X += letter.Advance * size;
            }

            baseline -= TextBlock.LineHeight * size;
        }
    }

    private void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
        {
            return;
        }

        stored = value;
        isParsed = false;
        fittedBox = null;
        if (IsActiveAndEnabled && this.RectTransform is { FitsWidth: true } or { FitsHeight: true })
        {
            this.RectTransform.InvalidateLayout();
        }
    }
}
