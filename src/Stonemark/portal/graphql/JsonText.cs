using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skeinwire;

/// <summary>JSON documents to and from text, in the client's two layouts.</summary>
internal static class JsonText
{
    // The text never lands in a web page, and logs read better without escapes for quotes and plus signs.
    private static readonly JsonSerializerOptions CompactLayout = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly JsonSerializerOptions IndentedLayout = new(CompactLayout) { WriteIndented = true, NewLine = "\n" };

    public static string Compact(this JsonNode? node) => node?.ToJsonString(CompactLayout) ?? "";

    public static string Indented(this JsonNode? node) => node?.ToJsonString(IndentedLayout) ?? "";

    /// <summary>A string without its quotes, any other value as JSON, and nothing as empty.</summary>
    public static string Text(this JsonNode? node) => node?.ToString() ?? "";

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static JsonObject ReadObject(string text) => JsonNode.Parse(text) as JsonObject ?? throw NotAnObject();

    public static JsonException NotAnObject() => new("A JSON object was expected.");

    /// <summary>Servers send either one JSON text, in any layout, or several with a line each.</summary>
    public static IEnumerable<string> Split(string message)
    {
        if (IsOneValue(message))
        {
            yield return message.TrimEnd('\r', '\n');
            yield break;
        }

        using var lines = new StringReader(message);
        while (lines.ReadLine() is { } line)
        {
            yield return line;
        }
    }

    private static bool IsOneValue(string text)
    {
        try
        {
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
