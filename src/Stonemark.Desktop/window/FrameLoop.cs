using System.Diagnostics;

namespace Stonemark.Desktop;

/// <summary>Plays an application in a window, in real time, until the player or the system asks it to quit.</summary>
internal static class FrameLoop
{
    // Timers, saving and notifications go on in the background; nothing is drawn there.
    private const int BackgroundFramesPerSecond = 10;

    public static void Run(Application application, DesktopWindow window, QuitSignals signals)
    {
        window.PlayUnseen(application);
        var pacer = new FramePacer();
        var record = new FrameRecord();
        var lastFrame = Stopwatch.GetTimestamp();
        while (!window.CloseRequested && !signals.Received && !application.IsQuitting)
        {
            window.DeliverEvents(application);
            var now = Stopwatch.GetTimestamp();
            application.Step(Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;
            if (!application.IsOutOfSight)
            {
                window.Show(application.Draw());
                record.Add(Stopwatch.GetElapsedTime(now));
            }

            KeepDisplayAwake(Screen.KeepAwake && !application.IsOutOfSight);
            pacer.Wait(application.IsOutOfSight ? BackgroundFramesPerSecond : window.RefreshRate);
        }

        Log.Info($"{record}");
    }

    private static void KeepDisplayAwake(bool keepAwake)
    {
        if (keepAwake)
        {
            Sdl.DisableScreenSaver();
        }
        else
        {
            Sdl.EnableScreenSaver();
        }
    }
}
