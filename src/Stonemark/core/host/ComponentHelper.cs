namespace Stonemark;

/// <summary>Runs routines on behalf of objects that are not in the scene.</summary>
public sealed class ComponentHelper : Singleton<ComponentHelper>
{
    private readonly Dictionary<Action, DelayedCall> debouncedMethods = [];

    /// <summary>Runs a callback once, when it has not been asked for again for the length of the delay.</summary>
    public static void Debounce(Action callback, float delayInSeconds)
    {
        // Nothing runs later than the quit.
        if (Application.Current.IsQuitting)
        {
            return;
        }

        var pending = Instance.debouncedMethods;
        pending.GetValueOrDefault(callback)?.Cancel();
        pending[callback] = Instance.CallAfter(delayInSeconds, () =>
        {
            pending.Remove(callback);
            callback();
        });
    }

    public Routine StartRoutineFromNonComponent(IEnumerable<Wait> routine) => StartRoutine(routine);

    public void StopRoutineFromNonComponent(Routine? handle) => handle?.Stop();
}
