namespace Stonemark.Tests;

/// <summary>Runs the data systems alone, on files in memory.</summary>
public sealed class DataGame : Driver
{
    private DataGame(MemoryFiles files, MemoryFiles assets, Func<SceneObject>? extra)
        : base((folder, clock) =>
        {
            var host = new HeadlessHost(folder, clock: clock, adjust: platform => platform with { Files = files, Assets = assets });
            host.Application.Start(() => [Managers(), extra?.Invoke() ?? new SceneObject("Nothing")]);
            return host;
        })
    {
        Files = files;
    }

    public static GameDataModel Model => GameDataStore.GetGameData().Value;

    public MemoryFiles Files { get; }

    public IEnumerable<string> Logged => Host.Recorded.Log.Select(entry => entry.Message);

    /// <summary>Before the first frame, when files can still be planted.</summary>
    public static DataGame Create(MemoryFiles? files = null, MemoryFiles? assets = null, Func<SceneObject>? extra = null) =>
        new(files ?? new(), assets ?? MemoryFiles.OfShippedContent(), extra);

    public static DataGame Start(MemoryFiles? files = null) => Create(files).Load();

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

    // The host is there to be found but stays disabled, so that it starts none of its other systems.
    private static SceneObject Managers()
    {
        var host = Activator.CreateInstance<GameManager>();
        host.Enabled = false;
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
