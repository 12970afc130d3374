using System.Diagnostics;

namespace Stonemark.Desktop;

/// <summary>Sleeps away the rest of each frame, for drivers that do not wait for the display themselves.</summary>
internal sealed class FramePacer
{
    // A little faster than the display, so that a driver that does wait is never made to miss a refresh.
    private const double Haste = 1.02;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan deadline;

    public void Wait(int framesPerSecond)
    {
        deadline += TimeSpan.FromSeconds(1 / (framesPerSecond * Haste));
        var rest = deadline - clock.Elapsed;
        if (rest > TimeSpan.Zero)
        {
            Thread.Sleep(rest);
        }
        else
        {
            deadline = clock.Elapsed;
        }
    }
}
