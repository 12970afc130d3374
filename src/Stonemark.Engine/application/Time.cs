namespace Stonemark.Engine;

/// <summary>The time of the frame loop. For the date and the hour see <see cref="Clock"/>.</summary>
public static class Time
{
    /// <summary>The longest step that a frame takes, so that a stall moves nothing far.</summary>
    public const float MaxDeltaSeconds = 0.1f;

    /// <summary>This frame's step in seconds, capped.</summary>
    public static float DeltaTime => Application.Current.FrameTime.Delta;

    /// <summary>The sum of the capped steps, in seconds.</summary>
    public static double Elapsed => Application.Current.FrameTime.Elapsed;

    /// <summary>The sum of the steps as they really were, in seconds.</summary>
    public static double RealElapsed => Application.Current.FrameTime.RealElapsed;

    public static long FrameCount => Application.Current.FrameTime.FrameCount;
}

internal sealed class FrameTime
{
    public float Delta { get; private set; }

    public double Elapsed { get; private set; }

    public double RealElapsed { get; private set; }

    public long FrameCount { get; private set; }

    public void Advance(double realSeconds)
    {
        Delta = Math.Min((float)realSeconds, Time.MaxDeltaSeconds);
        Elapsed += Delta;
        RealElapsed += realSeconds;
        FrameCount++;
    }
}
