namespace Stonemark.Engine;

/// <summary>A sequence of steps and waits that runs across frames on behalf of a scene object.</summary>
public sealed class Routine
{
    // Summed steps fall a rounding error short of a whole number of frames, which would cost a wait one frame more.
    private const double ToleranceSeconds = 1e-6;

    private readonly SceneObject owner;
    private readonly int interruptionsAtStart;
    private Stack<IEnumerator<Wait>>? callers;
    private IEnumerator<Wait>? steps;
    private Wait wait;
    private long waitFrame;
    private double dueTime;

    private Routine(SceneObject owner)
    {
        this.owner = owner;
        interruptionsAtStart = owner.Interruptions;
    }

    public bool IsRunning => steps is not null && owner.Interruptions == interruptionsAtStart;

    /// <summary>Ends the routine where it is. Stopping one that has ended does nothing.</summary>
    public void Stop() => steps = null;

    internal static Routine Start(SceneObject owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner);
        if (!owner.IsActiveInScene)
        {
            Log.Warning($"A routine cannot start on {owner.Path}, which is not active.");
            return routine;
        }

        routine.steps = steps.GetEnumerator();
        routine.Resume(Application.Current.FrameTime);
        Scene.Current.Scheduler.Add(routine);
        return routine;
    }

    internal bool WaitsForEndOfFrame => wait.Kind == WaitKind.EndOfFrame && IsRunning;

    internal void ResumeIfDue(FrameTime time)
    {
        var isDue = time.FrameCount > waitFrame && wait.Kind switch
        {
            WaitKind.Seconds => time.Elapsed >= dueTime - ToleranceSeconds,
            WaitKind.RealSeconds => time.RealElapsed >= dueTime - ToleranceSeconds,
            WaitKind.EndOfFrame => false,
            _ => true,
        };
        if (isDue)
        {
            Resume(time);
        }
    }

    internal void Resume(FrameTime time)
    {
        try
        {
            while (IsRunning && (wait.Subject is not Func<bool> condition || condition()) && TakeStep(time))
            {
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    /// <summary>Runs to the next yield, and says whether the routine may be able to go on within this call.</summary>
    private bool TakeStep(FrameTime time)
    {
        if (steps is not { } current)
        {
            return false;
        }

        var hasMore = current.MoveNext();
        wait = hasMore ? current.Current : default;
        if (!IsRunning)
        {
            return false;
        }

        if (!hasMore)
        {
            steps = callers is { Count: > 0 } ? callers.Pop() : null;
            return true;
        }

        if (wait.Subject is IEnumerable<Wait> inner)
        {
            (callers ??= new()).Push(current);
            steps = inner.GetEnumerator();
            return true;
        }

        waitFrame = time.FrameCount;
        dueTime = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? time.RealElapsed : time.Elapsed);
        return wait.Kind == WaitKind.Condition;
    }
}
