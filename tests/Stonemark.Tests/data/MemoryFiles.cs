using System.Collections.Concurrent;

namespace Stonemark.Tests;

/// <summary>A folder in memory that records its changes and can be made to refuse them.</summary>
public sealed class MemoryFiles : IFileStore
{
    private readonly ConcurrentDictionary<string, byte[]> contents = [];
    private int attempts;

    /// <summary>Given the number of a write, move or delete, counted from 0, says whether it fails.</summary>
    public Predicate<int> Fails { get; set; } = _ => false;

    /// <summary>Given a name, says whether writing, moving or deleting it fails, as when another program holds it.</summary>
    public Predicate<string> Refuses { get; set; } = _ => false;

    public static IFileStore ShippedAssets { get; } = new FolderStore(Path.Combine(AppContext.BaseDirectory, "assets"));

    public int Attempts => attempts;

    public List<string> Written { get; } = [];

    /// <summary>Reads or plants a file behind the game's back.</summary>
    public byte[] this[string name]
    {
        get => contents[name.TrimStart('/')];
        set => contents[name.TrimStart('/')] = value;
    }

    /// <summary>The shipped content and tables, without the art and sound that they name.</summary>
    public static MemoryFiles OfShippedContent() => OfShipped("content", "tables");

    /// <summary>Some folders of the shipped assets; "" is all of them.</summary>
    public static MemoryFiles OfShipped(params string[] folders)
    {
        var copy = new MemoryFiles();
        foreach (var name in folders.SelectMany(ShippedAssets.List))
        {
            copy[name] = ShippedAssets.ReadBytes(name);
        }

        return copy;
    }

    public MemoryFiles With(string name, string text)
    {
        this[name] = System.Text.Encoding.UTF8.GetBytes(text);
        return this;
    }

    public string PathOf(string name) => name;

    public bool Exists(string name) => contents.ContainsKey(name.TrimStart('/'));

    public bool IsTaken(string name) => Exists(name);

    public byte[] ReadBytes(string name) => Exists(name) ? this[name] : throw new FileNotFoundException(name);

    public void WriteBytes(string name, ReadOnlySpan<byte> content, WriteSafety safety = WriteSafety.Durable)
    {
        Attempt(name);
        this[name] = content.ToArray();
        Written.Add(name);
    }

    public void Move(string name, string newName)
    {
        Attempt(name);
        this[newName] = this[name];
        contents.TryRemove(name, out _);
    }

    public void Delete(string name)
    {
        Attempt(name);
        contents.TryRemove(name, out _);
    }

    public IReadOnlyList<string> List(string folder = "") =>
        [.. contents.Keys.Where(name => name.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

    private void Attempt(string name)
    {
        if (Fails(Interlocked.Increment(ref attempts) - 1))
        {
            throw new IOException("The disk is full.");
        }

        if (Refuses(name))
        {
            throw new IOException($"{name} is in use by another program.");
        }
    }
}
