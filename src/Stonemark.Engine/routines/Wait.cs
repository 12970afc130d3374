namespace Stonemark.Engine;

/// <summary>What a routine yields to say when it should go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0, object? subject = null)
    {
        Kind = kind;
        Duration = seconds;
        Subject = subject;
    }

    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>Until the end of this frame; of the next one when the wait begins during the end of a frame.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    /// <summary>Frame time, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Time that stalls count toward in full, and at least a frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Tests at once, and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Until the task has ended, in whichever way.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Runs other steps as a part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(WaitKind.Steps, subject: steps);
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    Seconds,
    RealSeconds,
    Condition,
    Steps,
}
