using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>A stretch of a text's letters. Its width is a multiple of the font size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Breaks letters into lines, at the largest font size at which they fit a box.</summary>
internal sealed class TextBlock
{
    /// <summary>As a multiple of the font size.</summary>
    public const float LineHeight = 1.22f;

    // A box that was sized to its text must hold it, whatever the rounding on the way.
    private const float Tolerance = 0.05f;

    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];

    public float FontSize { get; private set; }

    public bool IsCut { get; private set; }

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    public ReadOnlySpan<Letter> LettersOf(TextLine line) => CollectionsMarshal.AsSpan(letters)[line.Start..line.End];

    /// <summary>Breaks a text at a width, and answers the size that it then has.</summary>
    public Vector2 Measure(List<Letter> text, float wrapWidth, float fontSize)
    {
        letters.Clear();
        letters.AddRange(text);
        lines.Clear();
        FontSize = fontSize;
        var widest = 0f;
        for (var start = 0; start <= letters.Count;)
        {
            var line = TakeLine(start, (wrapWidth + Tolerance) / fontSize);
            lines.Add(line);
            widest = Math.Max(widest, line.Width);
            start = line.End == letters.Count || letters[line.End].IsSpace ? line.End + 1 : line.End;
        }

        return new Vector2(widest, lines.Count * LineHeight) * fontSize;
    }

    public void Fit(List<Letter> text, Vector2 box, bool wraps, float largest, float smallest)
    {
        // Whole steps keep the number of sizes that glyphs are rasterised at small.
        for (var size = largest; ; size = Math.Max(smallest, MathF.Ceiling(size) - 1))
        {
            var needed = Measure(text, wraps ? box.X : float.PositiveInfinity, size);
            IsCut = needed.X > box.X + Tolerance || lines.Count > LinesWithin(box.Y);
            if (size <= smallest || !(IsCut || SplitsAWord()))
            {
                break;
            }
        }

        if (IsCut)
        {
            Cut(box);
        }
    }

    private int LinesWithin(float height) => Math.Max(1, (int)((height + Tolerance) / (LineHeight * FontSize)));

    private bool SplitsAWord()
    {
        foreach (var line in lines)
        {
            if (line.End < letters.Count && !letters[line.End].IsSpace)
            {
                return true;
            }
        }

        return false;
    }

    private TextLine TakeLine(int start, float maxWidth)
    {
        TextLine? wholeWords = null;
        var width = 0f;
        var end = start;
        for (; end < letters.Count && letters[end].CodePoint != '\n'; end++)
        {
            if (letters[end].IsSpace)
            {
                wholeWords = new TextLine(start, end, width);
            }
            else if (end > start && width + letters[end].Advance > maxWidth)
            {
                return wholeWords ?? new TextLine(start, end, width);
            }

            width += letters[end].Advance;
        }

        return new TextLine(start, end, width);
    }

    private void Cut(Vector2 box)
    {
        var kept = Math.Min(lines.Count, LinesWithin(box.Y));
        var losesLines = kept < lines.Count;
        CollectionsMarshal.SetCount(lines, kept);
        for (var i = 0; i < kept; i++)
        {
            if ((losesLines && i == kept - 1) || lines[i].Width * FontSize > box.X + Tolerance)
            {
                lines[i] = WithEllipsis(lines[i], box.X / FontSize);
            }
        }
    }

    private TextLine WithEllipsis(TextLine line, float maxWidth)
    {
        var (start, end, width) = line;
        if (start == end)
        {
            return line;
        }

        var ellipsis = new Letter('…', letters[start].Font, letters[end - 1].Color);
        do
        {
            width -= letters[--end].Advance;
        }
        while (end > start && width + ellipsis.Advance > maxWidth);

        letters[end] = ellipsis;
        return new TextLine(start, end + 1, width + ellipsis.Advance);
    }
}
