using System.Buffers;
using System.Text;

namespace Stonemark.Engine;

/// <summary>How far a write has gone when it returns.</summary>
public enum WriteSafety
{
    /// <summary>The disk holds it, so it survives a power cut too.</summary>
    Durable,

    /// <summary>It survives a kill, but a power cut may lose it. No frame waits for the disk.</summary>
    Atomic,
}

/// <summary>Files that can be read whole, by name.</summary>
public interface IFileSource
{
    bool Exists(string name);

    byte[] ReadBytes(string name);

    /// <summary>Reads a file that should be small, and refuses one that is larger than that as damaged.</summary>
    byte[] ReadBytes(string name, int maxBytes)
    {
        var content = ReadBytes(name);
        return content.Length <= maxBytes ? content : throw TextFiles.TooLarge(name, content.Length, maxBytes);
    }
}

/// <summary>
/// A folder whose files are read and written whole. Names are relative to it, with or without a leading slash, and
/// cannot lead out of it. Every failure is an <see cref="IOException"/>.
/// </summary>
public interface IFileStore : IFileSource
{
    /// <summary>Where a file is on the machine, for messages.</summary>
    string PathOf(string name);

    /// <summary>Whether anything has the name: a file, or something else in the way of one, such as a folder.</summary>
    bool IsTaken(string name);

    /// <summary>
    /// Replaces the file in one step: a kill or a full disk leaves the old content, never half of the new. A store may do
    /// it after returning (see <see cref="Flush"/>); it then reads as written at once, and says so itself if it fails.
    /// </summary>
    void WriteBytes(string name, ReadOnlySpan<byte> content, WriteSafety safety = WriteSafety.Durable);

    /// <summary>
    /// Renames a file, or whatever else has the name, in one step, over any file of the new name, after the writes before it.
    /// </summary>
    void Move(string name, string newName);

    void Delete(string name);

    /// <summary>The names of the files in a subfolder and below it, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder = "");

    /// <summary>Returns once every change handed over before it is on the disk, or has failed.</summary>
    void Flush()
    {
    }
}

/// <summary>Files as UTF-8 text.</summary>
public static class TextFiles
{
    /// <summary>
    /// The most that a file of settings or state may hold, far more than the game ever writes. A larger one is damage, and
    /// reading it whole would only fill the memory.
    /// </summary>
    public const int SmallFileMaxBytes = 1024 * 1024;

    public static string ReadText(this IFileSource files, string name) => Decode(files.ReadBytes(name));

    /// <summary>Reads a file of settings or state, which is damaged if it is larger than any that the game writes.</summary>
    public static string ReadSmallText(this IFileSource files, string name) =>
        Decode(files.ReadBytes(name, SmallFileMaxBytes));

    public static void WriteText(
        this IFileStore files, string name, string text, WriteSafety safety = WriteSafety.Durable)
    {
        // A gem that drops in a battle writes a file, so the bytes go through a pooled buffer and are copied only once.
        var buffer = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            files.WriteBytes(name, buffer.AsSpan(0, Encoding.UTF8.GetBytes(text, buffer)), safety);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    internal static IOException TooLarge(string name, long length, int maxBytes) => new(FormattableString.Invariant(
        $"{name} holds {length:N0} bytes, more than the {maxBytes:N0} that such a file ever needs, so it counts as damaged."));

    private static string Decode(byte[] content) => Encoding.UTF8.GetString(content).TrimStart('\uFEFF');
}
