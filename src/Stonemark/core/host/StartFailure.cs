namespace Stonemark;

/// <summary>Why the game cannot start, if it cannot. The splash shows it and goes no further.</summary>
public static class StartFailure
{
    private static readonly PerRun<string?> First = new();

    public static string? Reason => First.Value;

    /// <summary>Keeps the first reason, which is the likeliest cause of any that follow. It is worded for the player.</summary>
    public static void Report(string reason) => First.Value ??= reason;

    /// <summary>Runs a step that the start depends on. Its exception goes on to the caller, and so to the log.</summary>
    public static void ReportIfThrown(Action step, string reason)
    {
        try
        {
            step();
        }
        catch
        {
            Report(reason);
            throw;
        }
    }
}
