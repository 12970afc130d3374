using SkiaSharp;

namespace Stonemark.Desktop;

/// <summary>Puts the game together from the machine's parts and the local services, and plays it.</summary>
internal static class DesktopGame
{
    private const int IconPixels = 128;

    public static void Play(string dataFolder)
    {
        // Begun first, because the first SVG of a run takes as long as opening the window does.
        var icon = Task.Run(PaintIcon);

        using var signals = new QuitSignals();
        using var claim = new DataFolderClaim(dataFolder);
        var log = new LogFile(Path.Combine(dataFolder, "logs"));
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(new LogEntry(LogLevel.Error, $"{crash.ExceptionObject}"));
        log.Write(new LogEntry(LogLevel.Info, $"Stonemark {Device.ApplicationVersion} is starting."));

        using var window = new DesktopWindow();
        var desktop = new DesktopServices();
        var application = new Application(new Platform
        {
            Files = new FolderStore(dataFolder),
            Log = log,
            Clipboard = desktop,
            Links = desktop,
            Audio = SoundDevice.Open(log),
        });

        try
        {
            window.FollowSize(application);
            application.Start(BuildScene);
            window.SetIcon(icon.Result);
            FrameLoop.Run(application, window, signals);
        }
        finally
        {
            application.Quit();
        }
    }

    private static IEnumerable<SceneObject> BuildScene() =>
    [
        new SceneObject("Camera").With(new Camera { OrthographicSize = 13 }),
        new SceneObject("Logo").With(new SpriteRenderer { Sprite = AssetCatalogue.Current.Get<Sprite>("art/logo") }),
    ];

    private static SKBitmap PaintIcon()
    {
        var art = VectorArt.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "art", "window-icon.svg")));
        return SoftwareRenderer.Render(art.ToSprite("icon"), IconPixels, IconPixels);
    }
}
