using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Stonemark.LootwellPortal.Scripts.Api;

/// <summary>The JSON form of the portal's records: fields travel under their own names, and properties stay behind.</summary>
/// <remarks>A null in the text reads as a member left out, so a record never holds a null that it does not declare.</remarks>
public static class WireJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new NullAsZero<bool>(), new NullAsZero<int>(), new NullAsZero<long>(), new NullAsZero<float>() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFields } },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Nothing when the text is not JSON of that record.</summary>
    public static T? Read<T>(string text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Reads and writes a record with a field of each kind, once with values and once with nulls.</summary>
    /// <remarks>
    /// The serialiser's code for a field of a value type is compiled when such a field is first read or written, which would
    /// otherwise fall in the frame that handles the local services' first reply. Called on a worker while the game starts.
    /// </remarks>
    public static void Prepare()
    {
        Read<Sample>(Write(new Sample()));
        Read<Sample>("""{"flag":null,"maybe":null,"count":null,"time":null,"share":null,"text":null,"items":[null]}""");
    }

    private static void KeepFields(JsonTypeInfo record)
    {
        // Members are listed from the most derived class down, and a base's fields belong first.
        var fields = record.Properties
            .Where(member => member.AttributeProvider is FieldInfo)
            .OrderBy(member => member.DeclaringType == record.Type)
            .ToList();
        if (record.Kind == JsonTypeInfoKind.Object)
        {
            record.Properties.Clear();
        }

        foreach (var field in fields)
        {
            field.Set = SkipNulls(field.Set);
            record.Properties.Add(field);
        }
    }

    private static Action<object, object?> SkipNulls(Action<object, object?>? set) => (record, value) =>
    {
        while (value is IList { IsFixedSize: false } list && list.Contains(null))
        {
            list.Remove(null);
        }

        if (value is not null)
        {
            set?.Invoke(record, value);
        }
    };

    private sealed class Sample
    {
        public bool flag = true;
        public bool? maybe = true;
        public int count = 1;
        public long time = 1;
        public float share = 1;
        public string text = "";
        public List<string> items = [""];
    }

    /// <summary>Left to itself, the serialiser refuses a whole text for one null in place of a number or a flag.</summary>
    private sealed class NullAsZero<T> : JsonConverter<T>
        where T : struct
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<T?>(ref reader) ?? default;

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value);
    }
}
