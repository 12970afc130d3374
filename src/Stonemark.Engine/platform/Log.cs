namespace Stonemark.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>Where the log goes. It is written to from any thread.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);
}

/// <summary>The running application's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>For an exception that nothing expected. It fails a test.</summary>
    public static void Exception(Exception exception) => Write(new LogEntry(LogLevel.Error, exception.Message, exception));

    private static void Write(LogEntry entry) => Platform.Current.Log.Write(entry);
}
