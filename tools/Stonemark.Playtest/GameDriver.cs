using System.Text.Json.Nodes;
using Stonemark.LocalServices;
using Stonemark.Scenes;

namespace Stonemark.Playtest;

/// <summary>
/// Plays the real scene, on the local services and the shipped settings, with no window. It begins on the splash.
/// </summary>
public class GameDriver : Driver
{
    private const double SecondsToSettle = 0.1;

    private readonly Runs runs;

    public GameDriver(GameOptions options)
        : this(new Runs(options), options.DataFolder)
    {
    }

    private GameDriver(Runs runs, string? dataFolder)
        : base(runs.Launch, dataFolder) => this.runs = runs;

    /// <summary>The services of the current run.</summary>
    public LocalGame Services => runs.Latest ?? throw new InvalidOperationException("The game has not been launched.");

    public ERoute Route => Look(() => RouterStore.GetActiveRoute().Value);

    public int TutorialStep => Look(() => GameManager.FTUESystem.CurrentElementIndex);

    public ContentLibrary Content => Look(() => GameManager.Data);

    /// <summary>The progress in memory, which runs a little ahead of <see cref="Saved"/>.</summary>
    public GameDataModel Model => Look(() => GameDataStore.GetGameData().Value);

    /// <summary>The progress as it is on the disk.</summary>
    public GameData03_DTO Saved => Look(() =>
    {
        var record = new GameData03_DTO();
        SaveFiles.LoadBinary(SaveFiles.gameDataDataPath, record.ReadData, onFail: null);
        return record;
    });

    /// <summary>The analytics events of every run so far, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get
        {
            Services.FlushAnalytics();
            var file = Path.Combine(DataFolder, "analytics.jsonl");
            return File.Exists(file) ? [.. File.ReadLines(file).Select(AnalyticsEvent.Parse)] : [];
        }
    }

    /// <summary>Plays on until the splash has given way to the first screen. Consent must have been given.</summary>
    public Driver PassSplash()
    {
        var splash = Step().Find("Splash");
        return WaitUntil(() => !splash.IsActive).Wait(SecondsToSettle);
    }

    /// <summary>Taps the menu's button for a home screen.</summary>
    public Driver GoTo(ERoute route) => Tap(MenuScene.ButtonName(route)).WaitUntil(() => Route == route).Wait(SecondsToSettle);

    public Driver RestartPastSplash()
    {
        Restart();
        return PassSplash();
    }

    private sealed class Runs(GameOptions options)
    {
        public LocalGame? Latest { get; private set; }

        public HeadlessHost Launch(string dataFolder, SteppedClock clock)
        {
            var game = new LocalGame(options.EditSettings(BuildSettings.ReadFile()))
            {
                UseSockets = options.UseSockets,
                Replace = options.ReplaceServices,
            };
            var host = new HeadlessHost(
                dataFolder, options.Seed, clock, platform => options.AdjustPlatform(game.Equip(platform)));
            if (Latest is null)
            {
                options.Prepare?.Invoke(new FolderStore(dataFolder));
            }

            Latest = game;
            game.Start(host.Application, GameScene.Build);
            return host;
        }
    }
}

/// <summary>A line of the analytics file, with each value as text.</summary>
public sealed record AnalyticsEvent(string Name, ILookup<string, string> Parameters)
{
    /// <summary>The first value under a key, if there is one.</summary>
    public string? this[string key] => Parameters[key].FirstOrDefault();

    public static AnalyticsEvent Parse(string line)
    {
        var json = JsonNode.Parse(line);
        var parameters = json?["parameters"]?.AsArray() ?? [];
        return new AnalyticsEvent($"{json?["name"]}",
            parameters.ToLookup(pair => $"{pair?["key"]}", pair => $"{pair?["value"]}"));
    }
}
