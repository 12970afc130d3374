using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>
/// A store in front of another whose writes are done by one thread of its own, in the order given, so that no frame waits
/// for the disk: slow disks, home folders on the network and virus scanners make a write take any time. Until a write is
/// done its file reads as written, and a later write of a file whose write has not started replaces it, so a busy file
/// costs one write and not a queue of them. A move or a delete waits for the writes before it. A write that fails leaves
/// the older content, which the store then reads, and is logged once until that file is written again.
/// </summary>
public sealed class FileWriter : IFileStore
{
    /// <summary>The writers of each folder in this process, of which only the newest is meant to be in use.</summary>
    private static readonly Dictionary<string, List<WeakReference<FileWriter>>> Writers = [];

    private readonly IFileStore files;
    private readonly ILogSink log;
    private readonly object gate = new();
    private readonly Queue<Change> changes = new();

    /// <summary>The newest write of each file that is not done yet, which is what the file now reads as.</summary>
    private readonly Dictionary<string, Write> newest = new(StringComparer.Ordinal);

    /// <summary>The writes that have not started and can still take newer content.</summary>
    private readonly Dictionary<string, Write> waiting = new(StringComparer.Ordinal);

    /// <summary>Files whose last write failed, which have been reported.</summary>
    private readonly HashSet<string> failing = new(StringComparer.Ordinal);

    private long handedOver;
    private long done;
    private bool isWriting;

    /// <summary>
    /// Starts once the earlier writers of the folder have written what they were given, as a game started after a kill
    /// finds the files that the killed one had handed over.
    /// </summary>
    public FileWriter(IFileStore files, ILogSink log)
    {
        (this.files, this.log) = (files, log);
        List<FileWriter> earlier;
        lock (Writers)
        {
            foreach (var (name, writers) in Writers)
            {
                if (writers.RemoveAll(writer => !writer.TryGetTarget(out _)) > 0 && writers.Count == 0)
                {
                    Writers.Remove(name);
                }
            }

            var folder = CollectionsMarshal.GetValueRefOrAddDefault(Writers, files.PathOf(""), out _) ??= [];
            earlier = [.. folder.Select(writer => writer.TryGetTarget(out var target) ? target : null).OfType<FileWriter>()];
            folder.Add(new WeakReference<FileWriter>(this));
        }

        earlier.ForEach(writer => writer.Flush());
    }

    public string PathOf(string name) => files.PathOf(name);

    public bool Exists(string name) => Pending(name) is not null || files.Exists(name);

    public bool IsTaken(string name) => Pending(name) is not null || files.IsTaken(name);

    public byte[] ReadBytes(string name) => Pending(name) ?? files.ReadBytes(name);

    public byte[] ReadBytes(string name, int maxBytes) => Pending(name) switch
    {
        null => files.ReadBytes(name, maxBytes),
        var content when content.Length > maxBytes => throw TextFiles.TooLarge(PathOf(name), content.Length, maxBytes),
        var content => content,
    };

    public void WriteBytes(string name, ReadOnlySpan<byte> content, WriteSafety safety = WriteSafety.Durable)
    {
        var key = KeyOf(name);
        var copy = content.ToArray();
        lock (gate)
        {
            if (waiting.TryGetValue(key, out var write))
            {
                write.Content = copy;
                write.Safety = (WriteSafety)Math.Min((int)write.Safety, (int)safety);
                return;
            }

            write = new Write(++handedOver, name, key, copy, safety);
            waiting[key] = write;
            newest[key] = write;
            HandOver(write);
        }
    }

    public void Move(string name, string newName) => Await(() => files.Move(name, newName), KeyOf(name), KeyOf(newName));

    public void Delete(string name) => Await(() => files.Delete(name), KeyOf(name));

    public IReadOnlyList<string> List(string folder = "")
    {
        Flush();
        return files.List(folder);
    }

    public void Flush()
    {
        lock (gate)
        {
            for (var last = handedOver; done < last;)
            {
                Monitor.Wait(gate);
            }
        }
    }

    // Names differ by a leading slash, so each file goes by where it is.
    private string KeyOf(string name) => files.PathOf(name.TrimStart('/'));

    private byte[]? Pending(string name)
    {
        string key;
        try
        {
            key = KeyOf(name);
        }
        catch (IOException)
        {
            return null;
        }

        lock (gate)
        {
            return newest.TryGetValue(key, out var write) ? (byte[])write.Content.Clone() : null;
        }
    }

    /// <summary>Runs a change in its turn, and waits for it, as its caller expects it done and told of its failure.</summary>
    private void Await(Action change, params ReadOnlySpan<string> keys)
    {
        var errand = new Errand(change);
        lock (gate)
        {
            // A write after this one must not be put before it.
            foreach (var key in keys)
            {
                waiting.Remove(key);
            }

            errand.Sequence = ++handedOver;
            HandOver(errand);
            while (done < errand.Sequence)
            {
                Monitor.Wait(gate);
            }
        }

        if (errand.Failure is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
    }

    private void HandOver(Change change)
    {
        changes.Enqueue(change);
        if (!isWriting)
        {
            isWriting = true;
            ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.WriteAll(), this, preferLocal: false);
        }
    }

    private void WriteAll()
    {
        while (true)
        {
            Change change;
            lock (gate)
            {
                if (!changes.TryDequeue(out change!))
                {
                    isWriting = false;
                    return;
                }

                if (change is Write started && waiting.GetValueOrDefault(started.Key) == started)
                {
                    waiting.Remove(started.Key);
                }
            }

            // Told before it counts as done, so that whoever waits for it finds it in the log.
            if (change is Write write && Do(write) is { } report)
            {
                log.Write(report);
            }
            else if (change is Errand errand)
            {
                Do(errand);
            }

            lock (gate)
            {
                done = change.Sequence;
                Monitor.PulseAll(gate);
            }
        }
    }

    private LogEntry? Do(Write write)
    {
        Exception? failure = null;
        try
        {
            files.WriteBytes(write.Name, write.Content, write.Safety);
        }
        catch (Exception exception)
        {
            failure = exception;
        }

        lock (gate)
        {
            if (newest.GetValueOrDefault(write.Key) == write)
            {
                newest.Remove(write.Key);
            }

            if (failure is null)
            {
                failing.Remove(write.Key);
                return null;
            }

            // A disk that is full fails every write of a busy file, and one line says as much as a hundred.
            return failure is not IOException ? new LogEntry(LogLevel.Error, failure.Message, failure)
                : failing.Add(write.Key) ? new LogEntry(LogLevel.Error,
                    $"[Files] {PathOf(write.Name)} cannot be written, so it keeps what it held: {failure.Message}")
                : null;
        }
    }

    private static void Do(Errand errand)
    {
        try
        {
            errand.Change();
        }
        catch (Exception exception)
        {
            errand.Failure = exception;
        }
    }

    private abstract class Change
    {
        public long Sequence { get; set; }
    }

    private sealed class Write : Change
    {
        public Write(long sequence, string name, string key, byte[] content, WriteSafety safety)
        {
            (Sequence, Name, Key, Content, Safety) = (sequence, name, key, content, safety);
        }

        public string Name { get; }

        public string Key { get; }

        public byte[] Content { get; set; }

        public WriteSafety Safety { get; set; }
    }

    private sealed class Errand(Action change) : Change
    {
        public Action Change => change;

        public Exception? Failure { get; set; }
    }
}
