namespace Stonemark.Engine;

/// <summary>A folder on the disk.</summary>
public sealed class FolderStore : IFileStore
{
    private readonly string root;
    private readonly Func<string, string> temporaryOf;

    public FolderStore(string folder)
        : this(folder, TemporaryOf)
    {
    }

    /// <param name="temporaryOf">Where a write puts its bytes, given the file's path, before they replace the file.</param>
    internal FolderStore(string folder, Func<string, string> temporaryOf)
    {
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        this.temporaryOf = temporaryOf;
    }

    public string PathOf(string name) => Resolve(name) ?? throw new IOException($"\"{name}\" lies outside {root}.");

    public bool Exists(string name) => File.Exists(Resolve(name));

    public bool IsTaken(string name) => Path.Exists(Resolve(name));

    public byte[] ReadBytes(string name)
    {
        try
        {
            return File.ReadAllBytes(PathOf(name));
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Denied(exception);
        }
    }

    /// <summary>Measures the file before reading it, so that a huge one is refused unread.</summary>
    public byte[] ReadBytes(string name, int maxBytes)
    {
        try
        {
            using var file = File.OpenHandle(PathOf(name));
            var length = RandomAccess.GetLength(file);
            if (length > maxBytes)
            {
                throw TextFiles.TooLarge(PathOf(name), length, maxBytes);
            }

            var content = new byte[length];
            for (int read = 0, more; read < content.Length; read += more)
            {
                more = RandomAccess.Read(file, content.AsSpan(read), read);
                if (more == 0)
                {
                    // It shrank while being read.
                    return content[..read];
                }
            }

            return content;
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Denied(exception);
        }
    }

    public void WriteBytes(string name, ReadOnlySpan<byte> content, WriteSafety safety = WriteSafety.Durable)
    {
        var path = PathOf(name);
        var temporary = temporaryOf(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? root);
            using (var file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write))
            {
                RandomAccess.Write(file, content, fileOffset: 0);
                if (safety == WriteSafety.Durable)
                {
                    RandomAccess.FlushToDisk(file);
                }
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Half a file is of no use, and on a full disk it holds on to the room that the next write needs.
            Discard(temporary);
            if (failure is UnauthorizedAccessException denied)
            {
                throw Denied(denied);
            }

            throw;
        }
    }

    public void Move(string name, string newName) => Change(() =>
    {
        if (Directory.Exists(PathOf(name)))
        {
            Directory.Move(PathOf(name), PathOf(newName));
        }
        else
        {
            File.Move(PathOf(name), PathOf(newName), overwrite: true);
        }
    });

    public void Delete(string name)
    {
        if (Exists(name))
        {
            Change(() => File.Delete(PathOf(name)));
        }
    }

    public IReadOnlyList<string> List(string folder = "")
    {
        var path = PathOf(folder);
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true };
        var paths = Directory.Exists(path) ? Directory.EnumerateFiles(path, "*", everywhere) : [];
        return [.. paths.Select(file => file[root.Length..].Replace('\\', '/')).Order(StringComparer.Ordinal)];
    }

    // Of its own, beside the file: two writers of one file at once would otherwise write into, and move, each other's.
    private static string TemporaryOf(string path) => $"{path}.{Guid.NewGuid():N}.tmp";

    private static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The write has failed already; this is only tidying up after it.
        }
    }

    private static IOException Denied(UnauthorizedAccessException exception) => new(exception.Message, exception);

    private static void Change(Action change)
    {
        try
        {
            change();
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Denied(exception);
        }
    }

    private string? Resolve(string name)
    {
        var path = name.Contains('\0') ? null : Path.GetFullPath(Path.Join(root, name));
        return path?.StartsWith(root, StringComparison.Ordinal) == true ? path : null;
    }
}
