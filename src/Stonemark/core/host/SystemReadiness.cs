namespace Stonemark;

/// <summary>How a host starts its systems, waits for them and stops them.</summary>
public static class SystemReadiness
{
    /// <summary>
    /// Starts the systems one after another and keeps those that started. The first that throws ends the start and is named
    /// on the splash; neither it nor any after it is stopped later, so that a system never saves what it has not loaded.
    /// </summary>
    public static void StartInOrder(this List<ISystem> started, IEnumerable<ISystem> inOrder)
    {
        foreach (var system in inOrder)
        {
            StartFailure.ReportIfThrown(system.Initialize, $"{system.GetType().Name} did not start.");
            started.Add(system);
        }
    }

    /// <summary>Stops what has started, in the order of starting. One that throws is logged, and the others still stop.</summary>
    public static void StopInOrder(this List<ISystem> started)
    {
        started.ForEach(system => Guarded.Run(system.Deinitialize));
        started.Clear();
    }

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
