using System.Collections.Concurrent;

namespace Stonemark.Tests;

/// <summary>A store in front of another that can hold its writes back, as a slow disk does, or refuse them, as a full one.</summary>
public sealed class StandInDisk(IFileStore files) : IFileStore
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ManualResetEventSlim open = new(initialState: true);
    private readonly SemaphoreSlim arrived = new(0);
    private int holder;

    /// <summary>Given a file's name, says whether a write, move or delete of it fails.</summary>
    public Predicate<string> Refuses { get; set; } = _ => false;

    /// <summary>The files written, in the order that the disk took them.</summary>
    public ConcurrentQueue<string> Written { get; } = [];

    /// <summary>Holds back every write from now on. One that the holding thread itself makes fails, for it would wait.</summary>
    public void Hold()
    {
        holder = Environment.CurrentManagedThreadId;
        open.Reset();
    }

    public void Release() => open.Set();

    /// <summary>Returns once a write has come to the disk while it is held.</summary>
    public void AwaitHeldWrite() => Assert.True(arrived.Wait(Patience), "No write came to the disk.");

    public string PathOf(string name) => files.PathOf(name);

    public bool Exists(string name) => files.Exists(name);

    public bool IsTaken(string name) => files.IsTaken(name);

    public byte[] ReadBytes(string name) => files.ReadBytes(name);

    public void WriteBytes(string name, ReadOnlySpan<byte> content, WriteSafety safety = WriteSafety.Durable)
    {
        if (!open.IsSet)
        {
            if (Environment.CurrentManagedThreadId == holder)
            {
                throw new InvalidOperationException($"{name} was written on a thread that would then wait for the disk.");
            }

            arrived.Release();
            Assert.True(open.Wait(Patience), "The disk was never released.");
        }

        Refuse(name);
        files.WriteBytes(name, content, safety);
        Written.Enqueue(name);
    }

    public void Move(string name, string newName)
    {
        Refuse(name);
        files.Move(name, newName);
    }

    public void Delete(string name)
    {
        Refuse(name);
        files.Delete(name);
    }

    public IReadOnlyList<string> List(string folder = "") => files.List(folder);

    private void Refuse(string name)
    {
        if (Refuses(name))
        {
            throw new IOException("No space left on device");
        }
    }
}
