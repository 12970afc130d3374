using System.Collections.Concurrent;

namespace Stonemark.Engine;

/// <summary>Stands in for the log, the clipboard and the browser, and keeps what they were given.</summary>
public sealed class Recorder : ILogSink, IClipboard, ILinkOpener
{
    public ConcurrentQueue<LogEntry> Log { get; } = new();

    /// <summary>The logged exceptions that nobody has taken out as expected.</summary>
    public ConcurrentQueue<Exception> Exceptions { get; } = new();

    public List<Uri> OpenedLinks { get; } = [];

    public string? ClipboardText { get; private set; }

    void ILogSink.Write(LogEntry entry)
    {
        Log.Enqueue(entry);
        if (entry.Exception is not null)
        {
            Exceptions.Enqueue(entry.Exception);
        }
    }

    void IClipboard.SetText(string text) => ClipboardText = text;

    void ILinkOpener.Open(Uri address) => OpenedLinks.Add(address);
}
