namespace Stonemark.Engine;

/// <summary>Runs an application with no window: on a stepped clock and a seed, recording what it sends out.</summary>
public sealed class HeadlessHost
{
    /// <param name="adjust">Replaces parts of the platform, such as a file store that fails.</param>
    public HeadlessHost(string dataFolder, int seed = 1, SteppedClock? clock = null, Func<Platform, Platform>? adjust = null)
    {
        Clock = clock ?? new SteppedClock();
        var platform = new Platform
        {
            Files = new FileWriter(new FolderStore(dataFolder), Recorded),
            Log = Recorded,
            Clipboard = Recorded,
            Links = Recorded,
            Audio = Audio,
            Time = Clock,
            RandomSeed = seed,
            IsNetworkReachable = () => true,
        };
        Application = new Application(adjust?.Invoke(platform) ?? platform);
    }

    public Application Application { get; }

    public SteppedClock Clock { get; }

    public Recorder Recorded { get; } = new();

    public RecordingAudioOutput Audio { get; } = new();

    public void Step(double seconds = 1.0 / 60)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Application.Step(seconds);
    }
}
