using System.Text.Json;

namespace Stonemark.Engine;

/// <summary>Whether an asset must match any of a request's keys, or all of them.</summary>
public enum KeyMerge
{
    Union,
    Intersection,
}

/// <summary>Where an asset is found, and what it is.</summary>
public sealed record AssetLocation(string Key, Type Kind);

/// <summary>
/// Asks the catalogue by key or label, and is answered in the next frame. "labels.json" lists the keys under each label.
/// </summary>
public static class AssetRequests
{
    private const string LabelsKey = "labels.json";

    public static AssetHandle<T> Load<T>(this AssetCatalogue catalogue, string key)
        where T : class => NextFrame(() => catalogue.Get<T>(key));

    /// <summary>Every asset of a kind that matches the keys or labels. It fails when there is none.</summary>
    public static AssetHandle<List<T>> LoadAll<T>(this AssetCatalogue catalogue, IReadOnlyList<string> keys, KeyMerge merge)
        where T : class => NextFrame(() =>
        {
            var matches = keys.Select(catalogue.KeysUnder).DefaultIfEmpty([])
                .Aggregate((all, next) => merge == KeyMerge.Union ? all.Union(next) : all.Intersect(next));
            List<T> assets = [.. matches.Select(catalogue.Find<T>).OfType<T>()];
            return assets.Count > 0 ? assets : throw new AssetException(string.Join(", ", keys), "nothing matches.");
        });

    public static AssetHandle<List<AssetLocation>> Locate(this AssetCatalogue catalogue, string label) => NextFrame(() =>
    (
        from key in catalogue.KeysUnder(label)
        let kind = catalogue.KindOf(key)
        where kind is not null
        select new AssetLocation(key, kind)
    ).ToList());

    internal static Task<T> OnMainThread<T>(Func<T> work)
    {
        var task = new Task<T>(work);
        Application.Current.Post(() => task.RunSynchronously(TaskScheduler.Default));
        return task;
    }

    // Anything that is not a label stands for itself.
    private static IEnumerable<string> KeysUnder(this AssetCatalogue catalogue, string keyOrLabel)
    {
        var labels = JsonSerializer.Deserialize<Dictionary<string, string[]>>(catalogue.Find<TextAsset>(LabelsKey)?.Text ?? "{}");
        return labels?.GetValueOrDefault(keyOrLabel) ?? [keyOrLabel];
    }

    private static AssetHandle<T> NextFrame<T>(Func<T> work) => new(OnMainThread(work));
}
