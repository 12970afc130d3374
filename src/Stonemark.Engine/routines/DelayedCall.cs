/*
 * Holds an action until the first check at or after its due time and then runs it once, unless it
 * is cancelled or its owner is destroyed before.
 */
namespace Stonemark.Engine;

/// <summary>A callback that is waiting for its time.</summary>
public sealed class DelayedCall
{
    private readonly SceneObject owner;
    private readonly double dueTime;
    private Action? action;

    internal DelayedCall(SceneObject owner, double dueTime, Action action)
    {
        this.owner = owner;
        this.dueTime = dueTime;
        this.action = action;
    }

    public bool IsPending => action is not null && !owner.IsDestroyed;

    public void Cancel() => action = null;

    internal void RunIfDue(FrameTime time)
    {
        if (IsPending && time.Elapsed >= dueTime)
        {
            var due = action;
            // Cleared before the call, so that IsPending is already false while the action runs.
            action = null;
            Guarded.Run(due);
        }
    }
}
