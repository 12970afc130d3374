namespace Stonemark.Engine;

/// <summary>A text file of the catalogue.</summary>
public sealed record TextAsset(string Key, string Text);

/// <summary>An asset is missing or malformed. The message names it and says why.</summary>
public sealed class AssetException(string key, string reason, Exception? cause = null)
    : Exception($"Asset \"{key}\" cannot be loaded: {reason}", cause);

/// <summary>
/// Every asset, by key, loaded once. A key is a path in the asset folder, with its extension only for a text.
/// In a sprite's key, "#piece" picks one group of the file and each "@palette" recolours it.
/// </summary>
public sealed class AssetCatalogue
{
    private static readonly PerRun<UpdatedAssets> Updated = new(() => new(Platform.Current.Assets, Platform.Current.Files));
    private static readonly PerRun<AssetCatalogue> Instance = new(() => new AssetCatalogue(UpdatedFiles));

    private readonly IFileSource files;
    private readonly List<(Type Kind, Func<string, object?> Load)> sources = [];
    private readonly Dictionary<(Type Kind, string Key), object> loaded = [];

    internal AssetCatalogue(IFileSource files)
    {
        this.files = files;
        AddSource(key => ReadText($"art/palettes/{key}.json") is { } json ? Palette.Parse(json) : null);
        AddSource(key => ReadText($"art/clips/{key}.json") is { } json ? ClipSet.Parse(json) : null);
        AddSource(key => ReadText($"{key}.svg") is { } markup ? VectorArt.Parse(markup) : null);
        AddSource(key => (ReadText($"content/{key}") ?? ReadText(key)) is { } text ? new TextAsset(key, text) : null);
        AddSource(key => files.Exists($"{key}.wav") ? AudioClip.FromWave(key, files.ReadBytes($"{key}.wav")) : null);
        AddSource(LoadSprite);
    }

    public static AssetCatalogue Current => Instance.Value;

    internal static UpdatedAssets UpdatedFiles => Updated.Value;

    /// <summary>Teaches the catalogue a kind of asset. Later sources are asked first, and may answer nothing.</summary>
    public void AddSource<T>(Func<string, T?> load)
        where T : class => sources.Insert(0, (typeof(T), load));

    /// <summary>Files an asset that is made in code, such as a template, under a key.</summary>
    public void Add<T>(string key, T asset)
        where T : class => AddSource(asked => asked == key ? asset : null);

    /// <summary>Teaches the catalogue a table, whose key is the name of its class.</summary>
    public void AddTable<T>()
        where T : DataAsset =>
        AddSource(key => key == typeof(T).Name && ReadText($"tables/{key}.json") is { } json ? DataAsset.Parse<T>(json) : null);

    /// <exception cref="AssetException">There is no such asset, or it is malformed.</exception>
    public T Get<T>(string key)
        where T : class => Find<T>(key) ?? throw new AssetException(key, $"there is no {typeof(T).Name} with that key.");

    /// <summary>The asset, or nothing when there is none. Ask for <see cref="object"/> to take any kind.</summary>
    /// <exception cref="AssetException">The asset is malformed.</exception>
    public T? Find<T>(string key)
        where T : class
    {
        foreach (var (kind, load) in sources)
        {
            if (kind.IsAssignableTo(typeof(T)) && (loaded.GetValueOrDefault((kind, key)) ?? Load(key, load)) is T asset)
            {
                return (T)(loaded[(kind, key)] = asset);
            }
        }

        return null;
    }

    /// <summary>Makes every later request read its file afresh.</summary>
    internal void Forget() => loaded.Clear();

    /// <summary>The kind of asset under a key, if there is one.</summary>
    internal Type? KindOf(string key) => Find<object>(key) is { } asset
        ? sources.Find(source => loaded.GetValueOrDefault((source.Kind, key)) == asset).Kind
        : null;

    private static object? Load(string key, Func<string, object?> load)
    {
        try
        {
            return load(key);
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            throw new AssetException(key, exception.Message, exception);
        }
    }

    private string? ReadText(string path) => files.Exists(path) ? files.ReadText(path) : null;

    private Sprite? LoadSprite(string key)
    {
        var recoloured = key.Split('@');
        var name = recoloured[0].Split('#');
        if (Find<VectorArt>(name[0]) is { } art)
        {
            return art.ToSprite(key, name.ElementAtOrDefault(1), [.. recoloured.Skip(1).Select(Get<Palette>)]);
        }

        return files.Exists($"{key}.png")
            ? Sprite.Decode(key, files.ReadBytes($"{key}.png")) ?? throw new FormatException("The file is not a picture.")
            : null;
    }
}
