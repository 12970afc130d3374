using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Stonemark.LocalServices;

/// <summary>
/// Appends analytics events to a file in the data folder, a JSON object a line, off the main thread. A battle sends events
/// by the dozen, so one writer at a time takes every event that is waiting, and writes them with the file opened once.
/// </summary>
internal sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.old.jsonl";

    private readonly IFileStore files;
    private readonly long maxFileBytes;
    private readonly StateFile<Dictionary<string, string?>> user;
    private readonly string path;
    private readonly ConcurrentQueue<Line> waiting = new();
    private readonly ArrayBufferWriter<byte> text = new();
    private readonly Utf8JsonWriter json;
    private readonly Action writeWaiting;
    private Task lastWrite = Task.CompletedTask;
    private int isWriting;
    private bool isCollecting = true;
    private bool hasReportedFailure;

    public LocalAnalytics(IFileStore files, long maxFileBytes = 4 * 1024 * 1024)
    {
        (this.files, this.maxFileBytes) = (files, maxFileBytes);
        user = new(files, "analytics-user");
        path = files.PathOf(FileName);
        json = new Utf8JsonWriter(text);
        writeWaiting = WriteWaiting;
    }

    public void SetCollectionEnabled(bool enabled) => isCollecting = enabled;

    public void SetUserId(string? userId) => Describe("user_id", userId);

    public void SetUserProperty(string name, string value) => Describe(name, value);

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (isCollecting)
        {
            waiting.Enqueue(new Line(name, parameters));
            if (Interlocked.Exchange(ref isWriting, 1) == 0)
            {
                lastWrite = Task.Run(writeWaiting);
            }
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

    // An event that comes while the writer is letting go finds the writer still busy, so the writer looks once more.
    private void WriteWaiting()
    {
        do
        {
            try
            {
                AppendWaiting();
            }
            finally
            {
                Volatile.Write(ref isWriting, 0);
            }
        }
        while (!waiting.IsEmpty && Interlocked.Exchange(ref isWriting, 1) == 0);
    }

    // A failure loses the event at hand; the writer goes on with the next.
    private void AppendWaiting()
    {
        SafeFileHandle? file = null;
        try
        {
            while (waiting.TryDequeue(out var line))
            {
                file ??= Open();
                if (RandomAccess.GetLength(file) >= maxFileBytes)
                {
                    file.Dispose();
                    files.Move(FileName, OlderFileName);
                    file = Open();
                }

                AppendWhole(file, Encode(line));
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!hasReportedFailure)
            {
                hasReportedFailure = true;
                Log.Error($"[LocalAnalytics] {FileName} cannot be written, and events are being lost: {exception.Message}");
            }
        }
        finally
        {
            file?.Dispose();
        }
    }

    private SafeFileHandle Open()
    {
        // The file is appended to behind the store's back, so whatever the store has yet to write must be there first.
        files.Flush();
        if (!File.Exists(path))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }

        var file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite);
        try
        {
            EndLastLine(file);
            return file;
        }
        catch (IOException)
        {
            file.Dispose();
            throw;
        }
    }

    // A crash or a power cut can leave the last line unfinished, which would swallow the first event written after it.
    private static void EndLastLine(SafeFileHandle file)
    {
        var length = RandomAccess.GetLength(file);
        Span<byte> last = stackalloc byte[1];
        if (length > 0 && RandomAccess.Read(file, last, length - 1) == 1 && last[0] != (byte)'\n')
        {
            RandomAccess.Write(file, "\n"u8, length);
        }
    }

    private static void AppendWhole(SafeFileHandle file, ReadOnlySpan<byte> line)
    {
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
        json.Reset(text);
        json.WriteStartObject();
        json.WriteString("name", line.Name);
        json.WriteStartArray("parameters");
        for (var i = 0; i < line.Parameters.Count; i++)
        {
            var parameter = line.Parameters[i];
            json.WriteStartObject();
            json.WriteString("key", parameter.Key);
            json.WritePropertyName("value");
            WriteValue(parameter.Value);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
        json.Flush();
        text.Write("\n"u8);
        return text.WrittenSpan;
    }

    // A number that is not finite has no JSON form, so it goes as its name.
    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case long whole:
                json.WriteNumberValue(whole);
                break;
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private sealed record Line(string Name, IReadOnlyList<EventParameter> Parameters);
}
