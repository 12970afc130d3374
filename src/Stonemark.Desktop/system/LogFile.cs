using System.Globalization;
using System.Text;

namespace Stonemark.Desktop;

/// <summary>The log on the disk: one file that is being written and the one before it, neither growing past a limit.</summary>
public sealed class LogFile(string folder, int maxBytes = 1024 * 1024) : ILogSink
{
    private readonly string path = Path.Combine(folder, "stonemark.log");
    private readonly string previousPath = Path.Combine(folder, "stonemark.previous.log");
    private readonly Lock gate = new();

    public void Write(LogEntry entry)
    {
        var text = entry.Exception?.ToString() ?? entry.Message;
        var time = DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = $"{time} {entry.Level} {text}\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (gate)
        {
            try
            {
                Append(bytes.AsSpan(0, Math.Min(bytes.Length, maxBytes)));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and the terminal is the only place left to say so.
                Terminal.Write(line);
            }
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        Directory.CreateDirectory(folder);
        if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
        {
            file.MoveTo(previousPath, overwrite: true);
        }

        File.AppendAllBytes(path, line);
    }
}
