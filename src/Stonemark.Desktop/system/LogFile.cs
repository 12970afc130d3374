using System.Globalization;
using System.Text;

namespace Stonemark.Desktop;

/// <summary>
/// The log on the disk: one file that is being written and the one before it, neither growing past a limit. A battle logs
/// a line for every spawn, so a thread of its own appends the lines, in their order, with the file opened once for all that
/// are waiting, and no frame waits for the disk. An error may be the last thing that a game says, so it is on the disk
/// before its writer goes on.
/// </summary>
public sealed class LogFile(string folder, int maxBytes = 1024 * 1024) : ILogSink, IDisposable
{
    private readonly string path = Path.Combine(folder, "stonemark.log");
    private readonly string previousPath = Path.Combine(folder, "stonemark.previous.log");
    private readonly object gate = new();
    private Queue<string> waiting = new();
    private Queue<string> taken = new();
    private long handedOver;
    private long written;
    private bool isWriting;

    public void Write(LogEntry entry)
    {
        var text = entry.Exception?.ToString() ?? entry.Message;
        var time = DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (gate)
        {
            waiting.Enqueue($"{time} {entry.Level} {text}\n");
            var number = ++handedOver;
            if (!isWriting)
            {
                isWriting = true;
                ThreadPool.UnsafeQueueUserWorkItem(static log => log.WriteAll(), this, preferLocal: false);
            }

            if (entry.Level == LogLevel.Error)
            {
                AwaitLine(number);
            }
        }
    }

    /// <summary>Returns once every line so far is on the disk, or on the terminal.</summary>
    public void Flush()
    {
        lock (gate)
        {
            AwaitLine(handedOver);
        }
    }

    /// <summary>Writes what is waiting. A line that comes later is still written, if the process lasts.</summary>
    public void Dispose() => Flush();

    private void AwaitLine(long number)
    {
        while (written < number)
        {
            Monitor.Wait(gate);
        }
    }

    private void WriteAll()
    {
        while (true)
        {
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    isWriting = false;
                    return;
                }

                (waiting, taken) = (taken, waiting);
            }

            var count = taken.Count;
            AppendAll(taken);
            lock (gate)
            {
                written += count;
                Monitor.PulseAll(gate);
            }
        }
    }

    private void AppendAll(Queue<string> lines)
    {
        FileStream? file = null;
        try
        {
            while (lines.TryDequeue(out var line))
            {
                var bytes = Encoding.UTF8.GetBytes(line);
                try
                {
                    file = Append(file, bytes.AsSpan(0, Math.Min(bytes.Length, maxBytes)));
                }
                catch (Exception failure)
                    when (failure is IOException or UnauthorizedAccessException or NotSupportedException)
                {
                    // A full disk must not stop the game, and the terminal is the only place left to say so.
                    file?.Dispose();
                    file = null;
                    Terminal.Write(line);
                }
            }
        }
        finally
        {
            file?.Dispose();
        }
    }

    /// <summary>Appends a line to the open file, or to a new one when it would grow too long, and returns the file.</summary>
    private FileStream Append(FileStream? file, ReadOnlySpan<byte> line)
    {
        file ??= Open();
        if (file.CanSeek && file.Length > 0 && file.Length + line.Length > maxBytes)
        {
            file.Dispose();
            File.Move(path, previousPath, overwrite: true);
            file = Open();
        }

        file.Write(line);
        return file;
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(folder);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }
}
