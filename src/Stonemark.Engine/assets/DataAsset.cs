using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stonemark.Engine;

/// <summary>An authored table, read from "tables/" under the name of its class. It refers to other assets by key.</summary>
public abstract class DataAsset
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new JsonStringEnumConverter(),
            new KeyConverter<Sprite>(isEssential: false),
            new KeyConverter<AudioClip>(isEssential: false),
            new KeyConverter<Template>(isEssential: true),
        },
    };

    internal static T Parse<T>(string json)
        where T : DataAsset => JsonSerializer.Deserialize<T>(json, Options) ?? throw new FormatException("The table is null.");

    /// <summary>A game can go on without a picture or a sound, but not without a template.</summary>
    private sealed class KeyConverter<T>(bool isEssential) : JsonConverter<T>
        where T : class
    {
        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var key = reader.GetString() ?? "";
            var asset = isEssential ? AssetCatalogue.Current.Get<T>(key) : AssetCatalogue.Current.Find<T>(key);
            if (asset is null)
            {
                Log.Warning($"A table names the {typeof(T).Name} \"{key}\", which does not exist.");
            }

            return asset;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }
}
