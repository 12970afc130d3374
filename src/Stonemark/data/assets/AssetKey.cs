namespace Stonemark;

/// <summary>How the keys of a request combine.</summary>
public enum AssetKeyMode
{
    single,
    union,
    intersection,
}

/// <summary>The identity of one load request, and how it has turned out.</summary>
public sealed class AssetKey(AssetKeyMode mode, string[] keys)
{
    public AssetKeyMode Mode { get; } = mode;
    public IReadOnlyList<string> Keys { get; } = [.. keys];
    public bool IsAssetReady { get; private set; }
    public bool HasFailed { get; private set; }
    public bool IsSettled => IsAssetReady || HasFailed;

    public void SetReady(bool ready) => IsAssetReady = ready;
    public void SetFailed() => HasFailed = true;

    public bool IsEqualKey(AssetKey keyOther) => Mode == keyOther.Mode && Keys.SequenceEqual(keyOther.Keys);
}

/// <summary>The requests made so far, each with its handle, so that a later request can share an earlier one.</summary>
public sealed class AssetDictionary : Dictionary<AssetKey, AssetHandle>
{
    public AssetKey? FindEqual(AssetKey key) => Keys.FirstOrDefault(key.IsEqualKey);

    public AssetHandle Get(AssetKey key) =>
        this[FindEqual(key) ?? throw new KeyNotFoundException("Key not found in AssetDictionary")];

    public void SetReady(AssetKey key)
    {
        foreach (var equal in Keys.Where(key.IsEqualKey))
        {
            equal.SetReady(true);
        }
    }

    public new void Remove(AssetKey key) => base.Remove(FindEqual(key) ?? key);
}
