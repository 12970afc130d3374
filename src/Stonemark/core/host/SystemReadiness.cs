namespace Stonemark;

/// <summary>How a host starts its systems and waits for them.</summary>
public static class SystemReadiness
{
    public static void InitializeOrReport(this ISystem system) =>
        StartFailure.ReportIfThrown(system.Initialize, $"{system.GetType().Name} did not start.");

    /// <summary>Polls once a frame, and calls back in the frame after the last system has said that it is ready.</summary>
    public static IEnumerable<Wait> YieldUntilSystemsReady(this IEnumerable<ISystem> systems, Action onReady)
    {
        var pending = systems.ToList();
        do
        {
            pending.RemoveAll(system => system.IsSystemReady());
            yield return Wait.Frame;
        }
        while (pending.Count > 0);

        onReady();
    }
}
