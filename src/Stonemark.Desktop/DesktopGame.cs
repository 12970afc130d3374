using System.Runtime;
using SkiaSharp;
using Stonemark.LocalServices;
using Stonemark.LootwellPortal.Scripts.Api;
using Stonemark.Scenes;

namespace Stonemark.Desktop;

/// <summary>Puts the game together from the machine's parts and the local services, and plays it.</summary>
internal static class DesktopGame
{
    private const int IconPixels = 128;
    private const string Music = "audio/generic-battle-theme";

    public static void Play(string dataFolder)
    {
        using var signals = new QuitSignals();
        using var claim = new DataFolderClaim(dataFolder);
        CompileAhead(dataFolder);
        using var log = OpenLog(dataFolder);
        var desktop = new DesktopServices();
        var files = new FileWriter(new FolderStore(dataFolder), log);
        var machine = new Platform { Files = files, Log = log, Clipboard = desktop, Links = desktop };
        var game = new LocalGame(BuildSettings.ReadFile()) { UseSockets = true, Notifier = DesktopNotifier.Find() };

        // The first SVG and the first JSON of a run are slow, so they are read while the window opens, as yet unseen.
        var icon = Task.Run(() => PaintIcon(machine.Assets));
        var equipping = Task.Run(() => game.Equip(machine));
        _ = Task.Run(WireJson.Prepare);
        using var window = new DesktopWindow();
        var platform = equipping.GetAwaiter().GetResult();
        var sound = SoundDevice.Open(log);
        var application = new Application(platform with { Audio = sound });
        try
        {
            window.FollowSize(application);
            game.Start(application, GameScene.Build);
            Guarded.Run(() => window.SetIcon(icon.Result));
            window.Prepare(Scenery.All());
            (sound as SoundDevice)?.Prepare(AssetCatalogue.Current.Get<AudioClip>(Music));
            FrameLoop.Run(application, window, signals);
        }
        catch (AssetException damage)
        {
            throw new StartupException($"Stonemark's files are damaged. {damage.Message}", damage);
        }
        finally
        {
            application.Quit();
        }
    }

    /// <summary>Has the runtime compile on a spare core what the last start needed, and note what this one needs.</summary>
    private static void CompileAhead(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("start.profile");
    }

    private static LogFile OpenLog(string dataFolder)
    {
        var log = new LogFile(Path.Combine(dataFolder, "logs"));
        log.Write(new LogEntry(LogLevel.Info, $"Stonemark {Device.ApplicationVersion} is starting."));
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            log.Write(new LogEntry(LogLevel.Error, $"{crash.ExceptionObject}"));
        return log;
    }

    private static SKBitmap PaintIcon(IFileStore assets) =>
        SoftwareRenderer.Render(VectorArt.Parse(assets.ReadText("art/window-icon.svg")).ToSprite("icon"), IconPixels, IconPixels);
}
