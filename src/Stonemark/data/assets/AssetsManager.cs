namespace Stonemark;

/// <summary>A step of a catalogue update has begun or ended.</summary>
public delegate void OnStatusUpdate();

/// <summary>The check for updates has ended.</summary>
public delegate void OnUpdateCheckEnd(bool updateNeeded);

/// <summary>The size of the pending updates is known, in bytes.</summary>
public delegate void OnDataFetchEnd(float downloadSize);

/// <summary>So many bytes of an update have arrived.</summary>
public delegate void OnDownloadUpdate(float downloaded);

/// <summary>Receives a downloaded bundle, or nothing after a failure.</summary>
public delegate void AssetBundleCallback(AssetBundle? bundle);

/// <summary>The game's door to its assets. To loading it adds catalogue updates, with their status events, and bundles.</summary>
public sealed class AssetsManager : AssetLoader
{
    private static readonly TimeSpan BundleTimeout = TimeSpan.FromSeconds(60);

    public OnStatusUpdate? OnUpdateCheckStart;
    public OnUpdateCheckEnd? OnUpdateCheckEnd;
    public OnStatusUpdate? OnDataFetchStart;
    public OnDataFetchEnd? OnDataFetchEnd;
    public OnStatusUpdate? OnDownloadStart;
    public OnDownloadUpdate? OnDownloadUpdate;
    public OnStatusUpdate? OnDownloadEnd;

    private List<string> catalogsUpdates = [];

    private CatalogueUpdater Updater => field ??= new(BuildSettings.Current.Assets.CatalogueAddress);

    public static bool IsAssetBundleDownloaded(string assetBundleName) => Platform.Current.Assets.Exists(assetBundleName);

    public IEnumerable<Wait> CheckCatalogsUpdate()
    {
        OnUpdateCheckStart?.Invoke();
        var check = Updater.CheckForUpdates();
        yield return Wait.For(Finish(check, "check for updates"));
        var ids = check.Result ?? [];
        if (ids.Count > 0)
        {
            catalogsUpdates = ids;
        }

        check.Release();
        OnUpdateCheckEnd?.Invoke(ids.Count > 0);
    }

    /// <summary>Checks and updates in one go, with no events.</summary>
    public IEnumerable<Wait> CheckCatalogsUpdateAlt()
    {
        var check = Updater.CheckForUpdates();
        yield return Wait.For(Finish(check, "check for updates"));
        if (check.Result is [_, ..] ids)
        {
            yield return Wait.For(Finish(Updater.Update(ids), "update the catalogue"));
        }
    }

    public IEnumerable<Wait> GetCatalogsSize()
    {
        OnDataFetchStart?.Invoke();
        if (catalogsUpdates.Count > 0)
        {
            var queries = catalogsUpdates.ConvertAll(GetCatalogsSize);
            yield return Wait.Until(() => queries.TrueForAll(query => query.IsDone));
            float updateSize = queries.Sum(query => query.Result);
            OnDataFetchEnd?.Invoke(updateSize);
        }
    }

    public AssetHandle<long> GetCatalogsSize(string key) => Updater.GetDownloadSize(key);

    /// <summary>Installs what the last check found. After a failure the same catalogues stay pending.</summary>
    public IEnumerable<Wait> UpdateCatalogs()
    {
        OnDownloadStart?.Invoke();
        if (catalogsUpdates.Count == 0)
        {
            yield break;
        }

        var update = Updater.Update(catalogsUpdates);
        do
        {
            OnDownloadUpdate?.Invoke(update.DownloadedBytes);
            yield return Wait.Frame;
        }
        while (!update.IsDone);

        yield return Wait.For(Finish(update, "update the catalogue"));
        update.Release();
        if (update.Succeeded)
        {
            catalogsUpdates.Clear();
            PreloadSprites(null);
        }

        OnDownloadEnd?.Invoke();
    }

    public void DownloadAssetBundle(string uri, AssetBundleCallback? callback) => StartRoutine(DownloadBundle(uri, callback));

    /// <summary>Never answers when there is no such bundle; answers nothing when it lacks the asset.</summary>
    public void LoadAssetFromAssetBundleAsync<T>(string assetBundleName, string assetName, AssetCallback? callback)
        where T : class => StartRoutine(LoadAssetAsync<T>(assetBundleName, assetName, callback));

    private static IEnumerable<Wait> Finish(AssetHandle handle, string purpose)
    {
        yield return Wait.Until(() => handle.IsDone);
        if (!handle.Succeeded)
        {
            Log.Warning($"[Assets] Cannot {purpose}: {handle.Error}");
        }
    }

    private static IEnumerable<Wait> DownloadBundle(string uri, AssetBundleCallback? callback)
    {
        var request = Http.Get(uri, BundleTimeout);
        yield return Wait.For(request);
        callback?.Invoke(request.Result.Succeeded ? AssetBundle.Open(request.Result.Body) : null);
    }

    private static IEnumerable<Wait> LoadAssetAsync<T>(string assetBundleName, string assetName, AssetCallback? callback)
        where T : class
    {
        using var bundle = IsAssetBundleDownloaded(assetBundleName)
            ? AssetBundle.Open(Platform.Current.Assets.ReadBytes(assetBundleName))
            : null;
        if (bundle is not null)
        {
            var asset = bundle.LoadAsset<T>(assetName);
            yield return Wait.Until(() => asset.IsDone);
            callback?.Invoke(asset.Result);
        }
    }
}
