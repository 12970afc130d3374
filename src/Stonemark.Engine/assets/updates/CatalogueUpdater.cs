namespace Stonemark.Engine;

/// <summary>An update under way. Its result is the ids of the catalogues that it installed.</summary>
public sealed class UpdateHandle(Task<List<string>> work, Func<long> downloadedBytes) : AssetHandle<List<string>>(work)
{
    public long DownloadedBytes => downloadedBytes();
}

/// <summary>Brings the asset catalogue up to date with a manifest on a server. With no address it finds no updates.</summary>
public sealed class CatalogueUpdater(string manifestAddress)
{
    private static readonly TimeSpan ManifestTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan FileTimeout = TimeSpan.FromSeconds(60);

    private readonly UpdatedAssets assets = AssetCatalogue.UpdatedFiles;

    /// <summary>The ids of the catalogues that differ from what is installed.</summary>
    public AssetHandle<List<string>> CheckForUpdates() => new(WithManifest(
        offered => offered.Where(catalogue => !assets.IsInstalled(catalogue)).Select(catalogue => catalogue.Id).ToList()));

    /// <summary>The bytes still to fetch for a catalogue's id or a file's path.</summary>
    public AssetHandle<long> GetDownloadSize(string key) => new(WithManifest(offered => offered
        .SelectMany(catalogue => catalogue.Files.Where(file => catalogue.Id == key || file.Path == key))
        .Where(file => !assets.Holds(file))
        .Sum(file => file.Size)));

    /// <summary>Fetches and installs catalogues, all or none. Assets that are already in use stay as they are.</summary>
    public UpdateHandle Update(IEnumerable<string> ids)
    {
        long downloaded = 0;
        var work = Download([.. ids], bytes => Interlocked.Add(ref downloaded, bytes));
        return new UpdateHandle(work, () => Interlocked.Read(ref downloaded));
    }

    private static async Task<HttpResult> Fetch(string address, TimeSpan timeout)
    {
        var reply = await Http.Get(address, timeout).ConfigureAwait(false);
        return reply.Succeeded ? reply : throw new IOException($"{address}: {reply.Error}");
    }

    private async Task<T> WithManifest<T>(Func<RemoteCatalogue[], T> use) => use(manifestAddress.Length == 0
        ? []
        : CatalogueManifest.Parse((await Fetch(manifestAddress, ManifestTimeout).ConfigureAwait(false)).Text).Catalogues);

    private async Task<List<string>> Download(List<string> ids, Action<long> onFetched)
    {
        var catalogues = await WithManifest(offered => Array.FindAll(offered, one => ids.Contains(one.Id))).ConfigureAwait(false);
        foreach (var catalogue in catalogues)
        {
            foreach (var file in catalogue.Files.Where(file => !assets.Holds(file)))
            {
                var address = new Uri(new Uri(manifestAddress), $"{catalogue.Id}/{file.Path}");
                var content = (await Fetch(address.AbsoluteUri, FileTimeout).ConfigureAwait(false)).Body;
                if (!file.Matches(content))
                {
                    throw new IOException($"{address} does not match its hash.");
                }

                assets.Store(file, content);
                onFetched(content.Length);
            }
        }

        return await AssetRequests.OnMainThread(() =>
        {
            assets.Install(catalogues);
            AssetCatalogue.Current.Forget();
            return catalogues.Select(catalogue => catalogue.Id).ToList();
        }).ConfigureAwait(false);
    }
}
