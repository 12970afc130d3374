using System.Text.Json;

namespace Stonemark.Engine;

/// <summary>
/// The shipped assets with the installed updates laid over them. A download is stored under its hash and counts only once
/// the index names it, so an update that is cut short changes nothing.
/// </summary>
internal sealed class UpdatedAssets : IFileSource
{
    private const string Folder = "catalogue";
    private const string IndexName = $"{Folder}/index.json";

    private readonly IFileSource shipped;
    private readonly IFileStore data;
    private RemoteCatalogue[] installed;

    public UpdatedAssets(IFileSource shipped, IFileStore data)
    {
        this.shipped = shipped;
        this.data = data;
        installed = ReadIndex();
    }

    public bool Exists(string name) => UpdateOf(name) is not null || shipped.Exists(name);

    public byte[] ReadBytes(string name)
    {
        if (UpdateOf(name) is { } file)
        {
            var content = data.ReadBytes(NameOf(file));
            if (file.Matches(content))
            {
                return content;
            }

            // Gone, it counts as not installed, so that the next check fetches it again.
            Log.Warning($"{NameOf(file)} does not match its hash, so the shipped {name} applies");
            Discard(NameOf(file));
        }

        return shipped.ReadBytes(name);
    }

    public bool IsInstalled(RemoteCatalogue catalogue) =>
        installed.Any(own => own.Id == catalogue.Id && own.Files.SequenceEqual(catalogue.Files)) && catalogue.Files.All(Holds);

    public bool Holds(CatalogueFile file) => data.Exists(NameOf(file));

    public void Store(CatalogueFile file, byte[] content) => data.WriteBytes(NameOf(file), content);

    /// <summary>Puts catalogues whose files are all stored into use, and deletes what nothing names any more.</summary>
    public void Install(RemoteCatalogue[] catalogues)
    {
        RemoteCatalogue[] all = [.. catalogues.UnionBy(installed, catalogue => catalogue.Id)];
        data.WriteText(IndexName, new CatalogueManifest(all) { InstalledBy = Device.ApplicationVersion }.ToJson());
        installed = all;

        var inUse = all.SelectMany(catalogue => catalogue.Files).Select(NameOf).Append(IndexName);
        foreach (var name in data.List(Folder).Except(inUse))
        {
            data.Delete(name);
        }
    }

    private static string NameOf(CatalogueFile file) => $"{Folder}/{file.Sha256.ToLowerInvariant()}";

    private CatalogueFile? UpdateOf(string name) =>
        installed.SelectMany(catalogue => catalogue.Files).FirstOrDefault(file => file.Path == name && Holds(file));

    private RemoteCatalogue[] ReadIndex()
    {
        try
        {
            // Updates to another version of the program may be older than what this one ships.
            var index = data.Exists(IndexName) ? CatalogueManifest.Parse(data.ReadSmallText(IndexName)) : null;
            return index?.InstalledBy == Device.ApplicationVersion ? index.Catalogues : [];
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            Log.Warning($"Cannot read {IndexName}, so the shipped assets apply: {exception.Message}");
            return [];
        }
    }

    private void Discard(string name)
    {
        try
        {
            data.Delete(name);
        }
        catch (IOException exception)
        {
            Log.Warning($"Cannot delete {name}: {exception.Message}");
        }
    }
}
