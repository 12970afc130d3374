namespace Stonemark;

/// <summary>Receives one loaded asset, or nothing after a failure.</summary>
public delegate void AssetCallback(object? asset);

/// <summary>Receives the assets of a request with several keys.</summary>
public delegate void AssetCallbackList(List<object> assets);

/// <summary>The loading half of <see cref="AssetsManager"/>: it loads by key, once, and answers through callbacks.</summary>
public abstract class AssetLoader : Singleton<AssetsManager>, IManager
{
    private const string DynamicLabel = "dynamic";
    private const string PreloadedLabel = "preloaded";

    private static readonly PerRun<bool> Started = new();

    private readonly Dictionary<string, object?> loadedAssets = [];
    private readonly AssetDictionary assets = [];

    /// <summary>The loader can be called. It says nothing of any load.</summary>
    public static bool isManagerReady => Started.Value;

    public AssetDictionary AssetsStatus => assets;

    private static AssetCatalogue Catalogue => AssetCatalogue.Current;

    /// <summary>Stops the start over an asset that the game needs: the log gets the reason, the splash the name.</summary>
    public static void ReportUnusable(string key, string reason)
    {
        Log.Error($"[Assets] {key} is missing or malformed. {reason}");
        StartFailure.Report($"The game's file {key} is missing or damaged.");
    }

    public bool IsManagerReady() => isManagerReady;

    /// <summary>
    /// Loads an asset that the game cannot do without, so a failure is also a <see cref="StartFailure"/>.
    /// A key asked for before is answered inside the call.
    /// </summary>
    public void LoadAsset<T>(string key, Action<T?> callback) where T : class
    {
        if (loadedAssets.TryGetValue(key, out var cached))
        {
            callback(cached as T);
            return;
        }

        Load(key, asset =>
        {
            loadedAssets[key] = asset;
            if (asset is not T)
            {
                var error = assets.Get(new AssetKey(AssetKeyMode.single, [key])).Error;
                ReportUnusable(key, error ?? $"It is not a {typeof(T).Name}.");
            }

            StartFailure.ReportIfThrown(() => callback(asset as T), $"The game's file {key} could not be put to use.");
        });
    }

    public void Load(string key, AssetCallback? callback) => Load<object>(key, callback);

    public void Load<T>(string key, AssetCallback? callback) where T : class => StartRoutine(LoadSingle<T>(key, callback));

    /// <summary>Fallback keys are not supported: this never loads and never answers.</summary>
    public void Load(string key, AssetCallback? callback, string fallbackKey)
    {
    }

    /// <summary>Loads the one asset that carries both the key and the label "dynamic", else the plain key.</summary>
    public void LoadDynamic<T>(string key, AssetCallback? callback) where T : class =>
        StartRoutine(LoadDynamicOrPlain<T>(key, callback));

    public void LoadAllKeyUnion(string[] keys, AssetCallbackList? callback) =>
        StartRoutine(LoadAll(new AssetKey(AssetKeyMode.union, keys), KeyMerge.Union, callback));

    public void LoadAllKeyIntersection(string[] keys, AssetCallbackList? callback) =>
        StartRoutine(LoadAll(new AssetKey(AssetKeyMode.intersection, keys), KeyMerge.Intersection, callback));

    public void LoadAssetsByLabel<T>(string label) where T : class => StartRoutine(LoadLabelled<T>(label));

    public void PreloadSprites(AssetCallbackList? callbackList) => LoadAssetsByLabel<Sprite>(PreloadedLabel);

    public void Release(string key) => Release([key], AssetKeyMode.single);

    public void Release(string[] keys, AssetKeyMode mode)
    {
        if (assets.FindEqual(new AssetKey(mode, keys)) is { IsSettled: true } request)
        {
            assets[request].Release();
            assets.Remove(request);
            if (mode == AssetKeyMode.single && keys is [var key])
            {
                loadedAssets.Remove(key);
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RelationshipTables.AddTo(Catalogue);
    }

    protected override void OnStarted() => Started.Value = true;

    private static List<object> AssetsOf(AssetHandle handle) => [.. handle.Outcome as IEnumerable<object> ?? []];

    private IEnumerable<Wait> LoadSingle<T>(string key, AssetCallback? callback) where T : class
    {
        var request = new AssetKey(AssetKeyMode.single, [key]);
        if (assets.FindEqual(request) is { } joined)
        {
            var shared = assets[joined];
            yield return Wait.Until(() => joined.IsSettled);
            callback?.Invoke(shared.Outcome);
            yield break;
        }

        yield return Wait.Frame;
        var handle = assets[request] = Catalogue.Load<T>(key);
        yield return Wait.Until(() => handle.IsDone);
        if (!handle.Succeeded)
        {
            Log.Info($"Asset key {key} failed to load");
        }

        // Guarded, so that a callback that throws does not leave those who joined waiting.
        Guarded.Run(() => callback?.Invoke(handle.Outcome));
        Settle(request, handle);
    }

    private IEnumerable<Wait> LoadDynamicOrPlain<T>(string key, AssetCallback? callback) where T : class
    {
        var request = new AssetKey(AssetKeyMode.single, [key, DynamicLabel]);
        yield return Wait.For(JoinOrStart<T>(request, KeyMerge.Intersection, out var handle));
        if (!handle.Succeeded)
        {
            assets.Remove(request);
            yield return Wait.For(LoadSingle<T>(key, callback));
        }
        else if (AssetsOf(handle) is [var only])
        {
            callback?.Invoke(only);
        }
    }

    private IEnumerable<Wait> LoadAll(AssetKey request, KeyMerge merge, AssetCallbackList? callback)
    {
        yield return Wait.For(JoinOrStart<object>(request, merge, out var handle));
        callback?.Invoke(AssetsOf(handle));
    }

    private IEnumerable<Wait> JoinOrStart<T>(AssetKey request, KeyMerge merge, out AssetHandle handle) where T : class
    {
        if (assets.FindEqual(request) is { } joined)
        {
            handle = assets[joined];
            return [Wait.Until(() => joined.IsSettled)];
        }

        handle = assets[request] = Catalogue.LoadAll<T>(request.Keys, merge);
        return SettleWhenDone(request, handle);
    }

    private IEnumerable<Wait> SettleWhenDone(AssetKey request, AssetHandle handle)
    {
        yield return Wait.Until(() => handle.IsDone);
        Settle(request, handle);
    }

    private void Settle(AssetKey request, AssetHandle handle)
    {
        if (handle.Succeeded)
        {
            assets.SetReady(request);
        }
        else
        {
            request.SetFailed();
        }
    }

    private IEnumerable<Wait> LoadLabelled<T>(string label) where T : class
    {
        var locations = Catalogue.Locate(label);
        yield return Wait.Until(() => locations.IsDone);
        foreach (var location in locations.Result?.Where(location => location.Kind == typeof(T)) ?? [])
        {
            Load<T>(location.Key, null);
        }
    }
}
