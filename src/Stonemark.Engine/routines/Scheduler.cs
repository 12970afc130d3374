/*
 * Moves routines and delayed calls on in two phases: RunFrame resumes due routines and then makes
 * due calls, and RunEndOfFrame resumes the routines that wait for the end of the frame. Ended
 * calls are dropped at the close of the first phase and ended routines at the close of the second,
 * so Count may include some until then.
 */
namespace Stonemark.Engine;

/// <summary>Resumes routines and makes delayed calls, oldest first.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> calls = [];
    private readonly List<Routine> atEndOfFrame = [];

    public int Count => routines.Count + calls.Count;

    public void Add(Routine routine)
    {
        if (routine.IsRunning)
        {
            routines.Add(routine);
        }
    }

    public DelayedCall Add(DelayedCall call)
    {
        calls.Add(call);
        return call;
    }

    public void RunFrame()
    {
        var time = Application.Current.FrameTime;
        // The count is fixed first, so a routine added by one of these steps, which has already
        // run to its first wait, is not visited until the next frame.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].ResumeIfDue(time);
        }

        for (int i = 0, count = calls.Count; i < count; i++)
        {
            calls[i].RunIfDue(time);
        }

        calls.RemoveAll(static call => !call.IsPending);
    }

    public void RunEndOfFrame()
    {
        // Listed first, so that a wait begun during this phase ends with the next frame.
        foreach (var routine in routines)
        {
            if (routine.WaitsForEndOfFrame)
            {
                atEndOfFrame.Add(routine);
            }
        }

        var time = Application.Current.FrameTime;
        foreach (var routine in atEndOfFrame)
        {
            routine.Resume(time);
        }

        atEndOfFrame.Clear();
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
