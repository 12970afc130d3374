/*
 * Checks how content updates are found, downloaded, verified, stored and used, with a loopback
 * server handing out a manifest, one content file and a bundle. The constructor starts the server
 * and offers a valid update; a test then changes the served files, points the build settings at
 * the manifest and runs the manager's update routines. Manager events are recorded as short words
 * in one list, which shows how far an update got. Listeners belong to the current manager, so they
 * are attached after the game exists and again after each restart.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Stonemark.LocalServices;
using Stonemark.Scenes;

namespace Stonemark.Tests;

public sealed class CatalogueUpdateTests : IDisposable
{
    private const string Kingdoms = """{"kingdoms": [{"name": "Downloaded"}]}""";
    private const string KingdomsPath = "content/Kingdoms.json";

    private readonly LoopbackServer server = new();
    /// <summary>
    /// Handlers read this at each request, so a test can swap a file while the server is running.
    /// </summary>
    private readonly MemoryFiles served = new MemoryFiles().With($"main/{KingdomsPath}", Kingdoms);
    private readonly List<string> events = [];
    /// <summary>
    /// The content file is not sent until this task completes. It starts out completed; a test that
    /// has to look at a running download puts an open task here.
    /// </summary>
    private Task download = Task.CompletedTask;

    public CatalogueUpdateTests()
    {
        var site = new LocalSite();
        foreach (var name in new[] { "manifest.json", $"main/{KingdomsPath}", "bundle.zip" })
        {
            site.MapGet($"/{name}", async context =>
            {
                // Only the content file waits, so the manifest still arrives and the check can end
                // while the download is held.
                await (name.EndsWith(KingdomsPath, StringComparison.Ordinal) ? download : Task.CompletedTask);
                await context.Response.Body.WriteAsync(served[name]);
            });
        }

        server.Start(site, _ => { });
        Offer(KingdomsPath);
    }

    private static AssetsManager Assets => AssetsManager.Instance;

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_update_shows_the_overlay_and_its_content_is_in_use_at_the_next_start()
    {
        var held = new TaskCompletionSource();
        download = held.Task;
        using var game = DataGame.Showing(() =>
        {
            UseServer();
            return AssetUpdateOverlay.Build();
        });
        Listen();

        // The server is still holding the file here, so the overlay cannot have moved past the
        // downloading text.
        game.Await(() => events.Contains("found")).Wait(0.5);
        Assert.StartsWith("Downloading...", game.TextOf("AssetUpdateStatus"));
        held.SetResult();
        game.Await(() => events.Contains("end")).Wait(0.5);
        // Progress may be reported any number of times, hence the comparison of distinct events.
        Assert.Equal(["check", "found", "start", "progress", "end"], events.Distinct());
        Assert.False(game.IsVisible("AssetUpdateStatus"));

        events.Clear();
        game.Restart();
        Listen();
        game.Load().Await(() => events.Contains("start"));
        // The stored update is current, so the check finds none, yet the start event is still
        // raised.
        Assert.Equal(["check", "none", "start"], events);
        Assert.Equal("Downloaded", Assert.Single(GameManager.Data.Kingdoms).Name);
    }

    [Fact]
    public void A_file_that_fails_its_hash_is_refused_and_the_update_stays_pending()
    {
        using var game = StartWithServer();
        // "Downloaded" becomes "Overloaded", which has the same length, so the size still fits the
        // manifest and only the hash can tell the files apart.
        served.With($"main/{KingdomsPath}", Kingdoms.Replace("Down", "Over"));
        Run(game, Assets.CheckCatalogsUpdate(), Assets.GetCatalogsSize(), Assets.UpdateCatalogs());

        Assert.Contains($"size {Kingdoms.Length}", events);
        Assert.Equal("end", events[^1]);
        Assert.Contains(game.Logged, line => line.Contains("does not match its hash"));
        Assert.Empty(game.Files.List("catalogue"));

        served.With($"main/{KingdomsPath}", Kingdoms);
        // No new check is made: the refused update is still pending, and a second attempt picks it
        // up.
        Run(game, Assets.UpdateCatalogs());
        Assert.Equal(Kingdoms, AssetCatalogue.Current.Get<TextAsset>("Kingdoms.json").Text);
    }

    [Fact]
    public void A_stored_update_that_was_damaged_gives_way_to_the_shipped_file_and_is_fetched_again()
    {
        using var game = StartWithServer();
        Run(game, Assets.CheckCatalogsUpdate(), Assets.UpdateCatalogs());
        var stored = Assert.Single(game.Files.List("catalogue"), name => !name.EndsWith("index.json", StringComparison.Ordinal));
        // Cutting off the last five characters makes the stored file fail its hash at the next
        // start, where the three shipped kingdoms take over from the single downloaded one.
        game.Files.With(stored, Kingdoms[..^5]);

        game.Restart();
        game.Load();
        Assert.Equal(3, GameManager.Data.Kingdoms.Count);
        Assert.Contains(game.Logged, line => line.Contains("does not match its hash"));

        events.Clear();
        UseServer();
        Listen();
        Run(game, Assets.CheckCatalogsUpdate(), Assets.UpdateCatalogs());
        Assert.Equal(["check", "found", "start"], events.Distinct().Take(3));
        Assert.Equal(Kingdoms, game.Files.ReadText(stored));
    }

    [Theory]
    [InlineData("../gdd.json")]
    [InlineData("/etc/settings.json")]
    [InlineData("..\\\\up.json")]
    [InlineData("Stonemark.dll")]
    public void A_manifest_or_bundle_with_a_name_that_is_not_plain_data_is_refused(string path)
    {
        using var game = StartWithServer();
        Offer(path);

        Run(game, Assets.CheckCatalogsUpdate(), Assets.UpdateCatalogs());

        Assert.Equal(["check", "none", "start"], events);
        Assert.Null(AssetBundle.Open(Zip(path)));
    }

    [Fact]
    public void Bundles_come_from_a_server_or_from_the_asset_folder()
    {
        var assets = MemoryFiles.OfShippedContent();
        assets["bundle.zip"] = served["bundle.zip"] = Zip("note.json");
        using var game = DataGame.Create(assets: assets).Load();
        List<object?> answers = [];

        // A bundle missing from the asset folder gets no callback, so the first answer is the note
        // from bundle.zip. A bundle missing on the server does answer, with null, which makes
        // three answers for four requests.
        Assets.LoadAssetFromAssetBundleAsync<TextAsset>("absent.zip", "note.json", answers.Add);
        Assets.LoadAssetFromAssetBundleAsync<TextAsset>("bundle.zip", "note.json", answers.Add);
        game.Step(2);
        Assets.DownloadAssetBundle(AddressOf("bundle.zip"), answers.Add);
        game.Await(() => answers.Count == 2);
        Assets.DownloadAssetBundle(AddressOf("absent.zip"), answers.Add);
        game.Await(() => answers.Count == 3);

        Assert.Equal(new TextAsset("note.json", Kingdoms), answers[0]);
        Assert.IsType<AssetBundle>(answers[1]);
        Assert.Null(answers[2]);
    }

    /// <summary>
    /// Wraps the routines in one outer routine that waits for each in turn, so a check has finished
    /// before the update after it begins, then steps the game until the outer one ends.
    /// </summary>
    private static void Run(DataGame game, params IEnumerable<Wait>[] routines)
    {
        var running = Assets.StartRoutine(routines.Select(steps => Wait.For(steps)));
        game.Await(() => !running.IsRunning);
    }

    private static byte[] Zip(string entryName)
    {
        using var stream = new MemoryStream();
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            using var entry = archive.CreateEntry(entryName).Open();
            entry.Write(Encoding.UTF8.GetBytes(Kingdoms));
        }

        // The archive writes its directory when disposed, so the bytes are taken only after the
        // inner block has closed.
        return stream.ToArray();
    }

    private string AddressOf(string name) => $"http://127.0.0.1:{server.Port}/{name}";

    /// <summary>
    /// Size and hash come from the valid kingdoms text whatever the path is. A test that serves
    /// other bytes therefore causes a mismatch without touching the manifest.
    /// </summary>
    private void Offer(string path) => served.With("manifest.json", $$"""
        {"catalogues": [{"id": "main", "files": [{"path": "{{path}}", "size": {{Kingdoms.Length}},
          "sha256": "{{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Kingdoms)))}}"}]}]}
        """);

    private void UseServer() => BuildSettings.Current = BuildSettings.Current with { Assets = new(AddressOf("manifest.json")) };

    private DataGame StartWithServer()
    {
        var game = DataGame.Start();
        UseServer();
        Listen();
        return game;
    }

    private void Listen()
    {
        Assets.OnUpdateCheckStart += () => events.Add("check");
        Assets.OnUpdateCheckEnd += needed => events.Add(needed ? "found" : "none");
        Assets.OnDataFetchEnd += size => events.Add($"size {size}");
        Assets.OnDownloadStart += () => events.Add("start");
        Assets.OnDownloadUpdate += _ => events.Add("progress");
        Assets.OnDownloadEnd += () => events.Add("end");
    }
}
