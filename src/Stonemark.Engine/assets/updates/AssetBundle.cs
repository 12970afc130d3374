using System.IO.Compression;

namespace Stonemark.Engine;

/// <summary>A zip file of assets, laid out like the asset folder. It is read in memory and never unpacked to the disk.</summary>
public sealed class AssetBundle : IFileSource, IDisposable
{
    private const int MaxFileBytes = 64 * 1024 * 1024;

    private readonly ZipArchive archive;

    private AssetBundle(ZipArchive archive) => this.archive = archive;

    /// <summary>Nothing when the bytes are not a zip file, or it holds anything but data files inside its own folder.</summary>
    public static AssetBundle? Open(byte[] zip)
    {
        try
        {
            var archive = new ZipArchive(new MemoryStream(zip));
            return archive.Entries.All(IsAllowed) ? new AssetBundle(archive) : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>A new copy of an asset, which outlives the bundle.</summary>
    public AssetHandle<T> LoadAsset<T>(string key)
        where T : class => new AssetCatalogue(this).Load<T>(key);

    public void Dispose() => archive.Dispose();

    bool IFileSource.Exists(string name) => archive.GetEntry(name) is not null;

    byte[] IFileSource.ReadBytes(string name)
    {
        var entry = archive.GetEntry(name) ?? throw new FileNotFoundException($"The bundle holds no {name}.");
        var content = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(content);
        return content;
    }

    private static bool IsAllowed(ZipArchiveEntry entry) => entry.FullName.EndsWith('/')
        ? AssetNames.StaysInside(entry.FullName[..^1])
        : AssetNames.IsDataFile(entry.FullName) && entry.Length <= MaxFileBytes;
}
