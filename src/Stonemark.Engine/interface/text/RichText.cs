using System.Globalization;
using System.Text;

namespace Stonemark.Engine;

/// <summary>One character of a text, with the colour that a tag gave it, if any.</summary>
internal readonly record struct Letter(int CodePoint, Font Font, Color? Color)
{
    /// <summary>As a fraction of the font size.</summary>
    public float Advance { get; } = CodePoint == '\n' ? 0 : Font.Advance(CodePoint);

    public bool IsSpace => CodePoint is ' ' or '\n';
}

/// <summary>Reads the tags "b" and "color", whose value is a name, #RRGGBB or #RRGGBBAA. Anything else is text.</summary>
internal static class RichText
{
    /// <summary>Numbers in Arabic and Persian regions have it, and the typeface does not.</summary>
    private const char ArabicDecimalSeparator = '\u066B';

    private const string ColourTag = "<color=";
    private const int MaxNestedColours = 8;

    public static void Parse(ReadOnlySpan<char> text, Font font, bool readsTags, List<Letter> letters)
    {
        letters.Clear();
        Span<Color> colours = stackalloc Color[MaxNestedColours];
        var openColours = 0;
        var isBold = false;
        while (!text.IsEmpty)
        {
            var tag = readsTags && text[0] == '<' ? text[..(text.IndexOf('>') + 1)] : [];
            var length = tag.Length;
            if (tag is "<b>" or "</b>")
            {
                isBold = tag is "<b>";
            }
            else if (tag is "</color>")
            {
                openColours = Math.Max(0, openColours - 1);
            }
            else if (openColours < MaxNestedColours && ColourOpenedBy(tag) is { } colour)
            {
                colours[openColours++] = colour;
            }
            else
            {
                Rune.DecodeFromUtf16(text, out var rune, out length);
                if (rune.Value != '\r')
                {
                    Color? tagged = openColours > 0 ? colours[openColours - 1] : null;
                    letters.Add(new Letter(Drawable(rune), isBold ? Font.Heavy : font, tagged));
                }
            }

            text = text[length..];
        }
    }

    private static int Drawable(Rune rune) => rune.Value switch
    {
        '\n' => '\n',
        ArabicDecimalSeparator => ',',
        _ => Rune.IsControl(rune) ? ' ' : rune.Value,
    };

    private static Color? ColourOpenedBy(ReadOnlySpan<char> tag) =>
        tag.StartsWith(ColourTag) ? ColourOf(tag[ColourTag.Length..^1]) : null;

    // The named colours are lighter than their pure forms, so that they read against a dark outline.
    private static Color? ColourOf(ReadOnlySpan<char> value) => value switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "red" => Color.FromRgb(0xFF6B6B),
        "green" => Color.FromRgb(0x8CEB5A),
        "blue" => Color.FromRgb(0x6CC4FF),
        "yellow" => Color.FromRgb(0xFFD84D),
        ['#', .. { Length: 6 or 8 } digits] when uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits) =>
            digits.Length == 6 ? Color.FromRgb(bits) : Color.FromRgb(bits >> 8).WithAlpha((byte)bits / 255f),
        _ => null,
    };
}
