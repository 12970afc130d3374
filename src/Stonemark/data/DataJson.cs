/*
 * Turns JSON text into records and back with one shared set of options. Whole records go through
 * Read and Write, while ReadObject and ReadList open a file as a node tree whose fields the
 * extension methods then pick out one by one. Unusable structure surfaces as a JsonException,
 * which the content loader catches to report the file.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Stonemark;

/// <summary>The JSON dialect of content and save records: camel-case keys, lenient enumerations, no culture.</summary>
internal static class DataJson
{
    /// <summary>
    /// A number may arrive quoted, so "12" fills an int, but an explicit null for a non-nullable
    /// member throws.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new LenientEnumConverter() },
    };

    /// <summary>
    /// The text "null" parses without error, so it is turned into an exception here.
    /// </summary>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected a {typeof(T).Name} but found null.");

    public static string Write(object record) => JsonSerializer.Serialize(record, Options);

    /// <summary>
    /// A repeated key throws instead of one value silently replacing the other.
    /// </summary>
    public static JsonObject ReadObject(string json) =>
        JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject
        ?? throw new JsonException("Expected a JSON object.");

    /// <summary>Converts each element of the array under a key of the root object. A missing key is an empty list.</summary>
    public static List<T> ReadList<T>(string json, string key, Func<string, T> readElement) => ReadObject(json)[key] switch
    {
        null => [],
        JsonArray elements => [.. elements.Select(element => readElement(element?.ToJsonString() ?? "null"))],
        _ => throw new JsonException($"Expected an array under \"{key}\"."),
    };

    public static T ReadEnum<T>(this JsonObject element, string key) where T : struct, Enum =>
        ExtensionsEnum.TryParse<T>(element[key]?.ToString());

    /// <summary>Truncates a number, or the text of one. Anything else reads as 0.</summary>
    public static int ReadWholeNumber(this JsonObject element, string key) =>
        double.TryParse(element[key]?.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? (int)number
            : 0;

    /// <summary>
    /// A missing key and an explicit null both give a fresh record; a value of the wrong shape
    /// still throws.
    /// </summary>
    public static T ReadRecord<T>(this JsonObject element, string key) where T : new() =>
        element[key].Deserialize<T>(Options) ?? new T();

    private sealed class LenientEnumConverter : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter?)Activator.CreateInstance(typeof(LenientEnumConverter<>).MakeGenericType(typeToConvert));
    }

    private sealed class LenientEnumConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        /// <summary>
        /// ParseValue consumes the whole value, even an object or array, which leaves the reader
        /// where the serializer expects it. The number 3 and the string "3" give the same text.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            ExtensionsEnum.TryParse<T>(JsonElement.ParseValue(ref reader).ToString());

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
