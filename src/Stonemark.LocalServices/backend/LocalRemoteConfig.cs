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
            // Half a surrogate pair passes the parser, and fails only when its string is read.
            catch (Exception exception) when (exception is IOException or JsonException or InvalidOperationException)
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
        if (!files.Exists(FileName))
        {
            return [];
        }

        // Saving the file publishes it: whoever edits it expects the next start to show that, however young the cache is.
        // Its time is the disk's, so what is on its way there must be there first.
        files.Flush();
        var savedAt = File.GetLastWriteTimeUtc(files.PathOf(FileName));
        var age = Clock.UtcNow - cache.Value.FetchedAt;
        if (savedAt == cache.Value.SavedAt && age >= TimeSpan.Zero && age < cacheExpiration)
        {
            return cache.Value.Values;
        }

        var document = JsonSerializer.Deserialize<Dictionary<string, object?>>(files.ReadSmallText(FileName))
            ?? throw new JsonException("Expected an object of keys and values.");
        var values = document.ToDictionary(pair => pair.Key, pair => TextOf(pair.Value));
        cache.Change(cached => (cached.FetchedAt, cached.SavedAt, cached.Values) = (Clock.UtcNow, savedAt, values));
        return values;
    }

    private sealed class Cache
    {
        public DateTime FetchedAt { get; set; }

        public DateTime SavedAt { get; set; }

        public Dictionary<string, string> Values { get; set; } = [];
    }
}
