namespace Stonemark.Tests;

/// <summary>Runs the data systems alone, on files in memory.</summary>
public sealed class DataGame : Driver
{
    private DataGame(MemoryFiles files, IFileStore assets, Func<SceneObject[]>? screens, bool writesLater = false)
        : base((folder, clock) =>
        {
            var host = new HeadlessHost(folder, clock: clock, adjust: real => real with
            {
                Files = writesLater ? new FileWriter(files, real.Log) : files,
                Assets = assets,
            });
            host.Application.Start(() => [Managers(), .. screens?.Invoke() ?? []]);
            return host;
        })
    {
        Files = files;
    }

    public static GameDataModel Model => GameDataStore.GetGameData().Value;

    public MemoryFiles Files { get; }

    public IEnumerable<string> Logged => Host.Recorded.Log.Select(entry => entry.Message);

    /// <summary>Before the first frame, when files can still be planted.</summary>
    /// <param name="writesLater">Writes go through a writer of their own, as on the disk, and not in the caller's step.</param>
    public static DataGame Create(MemoryFiles? files = null, MemoryFiles? assets = null, bool writesLater = false) =>
        new(files ?? new(), assets ?? MemoryFiles.OfShippedContent(), null, writesLater);

    /// <summary>With all the shipped art, and a screen.</summary>
    public static DataGame Showing(Func<SceneObject> screen) =>
        new(new(), MemoryFiles.ShippedAssets, () => [Scenes.InterfaceScene.Camera(), screen()]);

    public static DataGame Start(MemoryFiles? files = null, bool writesLater = false) =>
        Create(files, writesLater: writesLater).Load();

    public DataGame Load()
    {
        WaitUntil(() => GameManager.Data.IsSystemReady(), seconds: 1);
        return this;
    }

    public DataGame Plant(string fileName, object record)
    {
        Files[fileName] = GameDataExtensions.ToFileContent(record);
        return this;
    }

    public T Saved<T>(string fileName = SaveFiles.gameDataDataPath) =>
        JsonBinaryConverter.BinaryToObject<T>(BinaryDataEncryptor.Decrypt(Files[fileName]));

    // The host is there to be found but stays disabled, so that it neither starts nor needs its other systems.
    private static SceneObject Managers()
    {
        var host = new GameManager { Enabled = false, rewardSystem = null!, connectionCheckSystem = null! };
        return new SceneObject("Managers").With(new AssetsManager()).With(new ComponentHelper()).With(host).With(new DataHost());
    }

    private sealed class DataHost : Component
    {
        protected override void OnStarted()
        {
            GameManager.Data.Initialize();
            GameManager.SettingsSystem.Initialize();
        }

        protected override void OnQuit() => GameManager.Data.Deinitialize();
    }
}
