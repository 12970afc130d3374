namespace Stonemark;

/// <summary>Runs a call to an outside service whose failure must not disturb play.</summary>
internal static class BestEffort
{
    /// <param name="describe">The error line to log for a failure. Without it, a failure passes in silence.</param>
    public static void Run(Action call, Func<Exception, string>? describe = null)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            if (describe is not null)
            {
                Log.Error(describe(exception));
            }
        }
    }
}
