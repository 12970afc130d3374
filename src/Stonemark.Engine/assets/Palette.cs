using System.Text.Json;
using System.Text.RegularExpressions;

namespace Stonemark.Engine;

/// <summary>A table of colours to replace in vector art, which lets one drawing serve two sides or three lights.</summary>
public sealed partial class Palette
{
    private readonly Dictionary<string, string> replacements;

    private Palette(Dictionary<string, string> replacements) =>
        this.replacements = new(replacements, StringComparer.OrdinalIgnoreCase);

    [GeneratedRegex(@"#[0-9A-Fa-f]{6}\b")]
    private static partial Regex HexColour { get; }

    /// <summary>Reads one JSON object whose names and values are "#RRGGBB".</summary>
    public static Palette Parse(string json) => new(JsonDocument.Parse(json).RootElement.EnumerateObject()
        .ToDictionary(colour => colour.Name, colour => colour.Value.ToString()));

    internal static string Apply(IReadOnlyList<Palette> palettes, string markup) => palettes.Count == 0
        ? markup
        : HexColour.Replace(markup, match => palettes.Aggregate(match.Value, (colour, palette) => palette.Replace(colour)));

    private string Replace(string colour) => replacements.GetValueOrDefault(colour, colour);
}
