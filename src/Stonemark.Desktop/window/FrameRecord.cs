using System.Diagnostics;

namespace Stonemark.Desktop;

/// <summary>How smoothly a run has gone, as one line for the log.</summary>
public sealed class FrameRecord
{
    private const int BytesPerMegabyte = 1024 * 1024;

    /// <summary>A frame that takes longer is seen as a stutter.</summary>
    private static readonly TimeSpan Stutter = TimeSpan.FromMilliseconds(50);

    private DateTime firstShown;
    private TimeSpan slowest;
    private int frames;
    private int stutters;

    /// <summary>Notes a frame that has just been shown. The first is timed from the start of the process.</summary>
    public void Add(TimeSpan duration)
    {
        if (frames++ == 0)
        {
            firstShown = DateTime.Now;
            return;
        }

        slowest = duration > slowest ? duration : slowest;
        stutters += duration > Stutter ? 1 : 0;
    }

    public override string ToString()
    {
        using var process = Process.GetCurrentProcess();
        var resident = $"{process.WorkingSet64 / BytesPerMegabyte} MB are resident.";

        // A game told to quit while it was still loading has no first frame to time.
        return frames == 0
            ? $"No frame was shown. {resident}"
            : $"The first frame came after {(firstShown - process.StartTime).TotalMilliseconds:F0} ms. "
                + $"Of {frames} frames, {stutters} took over {Stutter.TotalMilliseconds} ms and the slowest "
                + $"{slowest.TotalMilliseconds:F0} ms. {resident}";
    }
}
