/*
 * Keeps string pairs in a dictionary that Read fills from a JSON file. Getters look only at the
 * dictionary, while a change updates it first and then has Write store the whole of it again.
 * Neither an unreadable file nor a failed write reaches the caller as an IOException; both end up
 * in the log.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stonemark.Engine;

/// <summary>A few small values that last across runs. Each change is written at once.</summary>
public static class Preferences
{
    private const string FileName = "preferences.json";

    private static readonly PerRun<Dictionary<string, string>> Values = new(Read);

    public static bool Has(string key) => Values.Value.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.Value.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key, or text that is not a whole number in int's range, gives the fallback: "12"
    /// gives 12, but "3000000000" does not fit.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Values.Value[key] = value;
        Write();
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key)
    {
        if (Values.Value.Remove(key))
        {
            Write();
        }
    }

    private static Dictionary<string, string> Read()
    {
        var files = Platform.Current.Files;
        try
        {
            // Valid JSON whose root is not an object, such as [1, 2], becomes null here and so
            // yields no preferences, without a warning.
            var stored = files.Exists(FileName) ? JsonNode.Parse(files.ReadSmallText(FileName)) as JsonObject : null;
            return stored?.ToDictionary(pair => pair.Key, pair => pair.Value?.ToString() ?? "") ?? [];
        }
        // A string with half a surrogate pair is parsed, and throws only once it is read.
        catch (Exception exception)
            when (exception is IOException or JsonException or ArgumentException or InvalidOperationException)
        {
            Log.Warning($"{files.PathOf(FileName)} cannot be read and is ignored: {exception.Message}");
            return [];
        }
    }

    private static void Write()
    {
        var files = Platform.Current.Files;
        try
        {
            var stored = new JsonObject(Values.Value.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value)));
            files.WriteText(FileName, stored.ToJsonString());
        }
        catch (IOException exception)
        {
            // The change stays in the dictionary, so getters still return it, and the next
            // successful write stores it too.
            Log.Error($"{files.PathOf(FileName)} cannot be written: {exception.Message}");
        }
    }
}
