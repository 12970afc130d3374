using System.Globalization;
using System.Text.Json;

namespace Stonemark.LocalServices;

/// <summary>Remote configuration whose server is an optional file in the data folder: one object of keys and values.</summary>
internal sealed class LocalRemoteConfig(IFileStore files) : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly StateFile<Cache> cache = new(files, "remote-config-cache");
    private Dictionary<string, string> defaults = [];
    private Dictionary<string, string> fetched = [];
    private Dictionary<string, string> activated = [];

    public FetchStatus LastFetchStatus { get; private set; }

    public FetchFailureReason LastFetchFailureReason { get; private set; }

    public IEnumerable<string> Keys => defaults.Keys.Union(activated.Keys);

    public string GetString(string key) => activated.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values) =>
        Later.Complete(() => defaults = values.ToDictionary(pair => pair.Key, pair => TextOf(pair.Value)));

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        LastFetchStatus = FetchStatus.Pending;
        return Later.Complete(() =>
        {
            try
            {
                fetched = Fetch(cacheExpiration);
                LastFetchStatus = FetchStatus.Success;
            }
            catch (Exception exception) when (exception is IOException or JsonException)
            {
                Log.Error($"[LocalRemoteConfig] {files.PathOf(FileName)} cannot be fetched: {exception.Message}");
                (LastFetchStatus, LastFetchFailureReason) = (FetchStatus.Failure, FetchFailureReason.Error);
                throw;
            }
        });
    }

    public Task ActivateAsync() => Later.Complete(() => activated = fetched);

    private static string TextOf(object? value) => value switch
    {
        true or JsonElement { ValueKind: JsonValueKind.True } => "true",
        false or JsonElement { ValueKind: JsonValueKind.False } => "false",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private Dictionary<string, string> Fetch(TimeSpan cacheExpiration)
    {
        // Having no file is not cached, so a file that appears counts from the next start.
        if (!files.Exists(FileName))
        {
            return [];
        }

        var age = Clock.UtcNow - cache.Value.FetchedAt;
        if (age >= TimeSpan.Zero && age < cacheExpiration)
        {
            Log.Info($"[LocalRemoteConfig] Using cached values. Delete {files.PathOf(cache.Name)} to read {FileName} sooner.");
            return cache.Value.Values;
        }

        var document = JsonSerializer.Deserialize<Dictionary<string, object?>>(files.ReadText(FileName))
            ?? throw new JsonException("Expected an object of keys and values.");
        var values = document.ToDictionary(pair => pair.Key, pair => TextOf(pair.Value));
        cache.Change(cached => (cached.FetchedAt, cached.Values) = (Clock.UtcNow, values));
        return values;
    }

    private sealed class Cache
    {
        public DateTime FetchedAt { get; set; }

        public Dictionary<string, string> Values { get; set; } = [];
    }
}
