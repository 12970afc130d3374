using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stonemark.LocalServices;

/// <summary>Appends analytics events to a file in the data folder, a JSON object a line, off the main thread.</summary>
internal sealed class LocalAnalytics(IFileStore files, long maxFileBytes = 4 * 1024 * 1024) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.old.jsonl";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly StateFile<Dictionary<string, string?>> user = new(files, "analytics-user");
    private Task lastWrite = Task.CompletedTask;
    private bool isCollecting = true;
    private bool hasReportedFailure;

    public void SetCollectionEnabled(bool enabled) => isCollecting = enabled;

    public void SetUserId(string? userId) => Describe("user_id", userId);

    public void SetUserProperty(string name, string value) => Describe(name, value);

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (isCollecting)
        {
            lastWrite = lastWrite.ContinueWith(_ => Append(new Line(name, parameters)), TaskScheduler.Default);
        }
    }

    /// <summary>Returns when every event so far is in the file.</summary>
    public void Flush() => lastWrite.Wait();

    private void Describe(string key, string? value)
    {
        if (user.Value.GetValueOrDefault(key) != value)
        {
            user.Change(properties => properties[key] = value);
        }
    }

    private void Append(Line line)
    {
        try
        {
            var file = new FileInfo(files.PathOf(FileName));
            file.Directory?.Create();
            if (file.Exists && file.Length >= maxFileBytes)
            {
                files.Move(FileName, OlderFileName);
            }

            File.AppendAllText(file.FullName, JsonSerializer.Serialize(line, Format) + "\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!hasReportedFailure)
            {
                hasReportedFailure = true;
                Log.Error($"[LocalAnalytics] {FileName} cannot be written, and events are being lost: {exception.Message}");
            }
        }
    }

    private sealed record Line(string Name, IReadOnlyList<EventParameter> Parameters);
}
