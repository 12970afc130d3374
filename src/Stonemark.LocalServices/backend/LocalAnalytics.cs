using System.Buffers;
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
    private readonly string path = files.PathOf(FileName);
    private readonly ArrayBufferWriter<byte> text = new();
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
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                file.Directory?.Create();
            }
            else if (file.Length >= maxFileBytes)
            {
                files.Move(FileName, OlderFileName);
            }

            AppendWhole(Encode(line));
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

    private void AppendWhole(ReadOnlySpan<byte> line)
    {
        using var file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write);
        var end = RandomAccess.GetLength(file);
        try
        {
            RandomAccess.Write(file, line, end);
        }
        catch (IOException)
        {
            // A disk that fills up takes the start of the line, which would spoil the next line too.
            RandomAccess.SetLength(file, end);
            throw;
        }
    }

    private ReadOnlySpan<byte> Encode(Line line)
    {
        text.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(text))
        {
            JsonSerializer.Serialize(writer, line, Format);
        }

        text.Write("\n"u8);
        return text.WrittenSpan;
    }

    private sealed record Line(string Name, IReadOnlyList<EventParameter> Parameters);
}
