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

    /// <summary>Replaces the file in one step: a kill or a full disk leaves the old content, never half of the new.</summary>
    void WriteBytes(string name, ReadOnlySpan<byte> content, WriteSafety safety = WriteSafety.Durable);

    /// <summary>Renames a file, or whatever else has the name, in one step, over any file of the new name.</summary>
    void Move(string name, string newName);

    void Delete(string name);

    /// <summary>The names of the files in a subfolder and below it, in ordinal order.</summary>
    IReadOnlyList<string> List(string folder = "");
}

/// <summary>Files as UTF-8 text.</summary>
public static class TextFiles
{
    public static string ReadText(this IFileSource files, string name) =>
        Encoding.UTF8.GetString(files.ReadBytes(name)).TrimStart('\uFEFF');

    public static void WriteText(
        this IFileStore files, string name, string text, WriteSafety safety = WriteSafety.Durable) =>
        files.WriteBytes(name, Encoding.UTF8.GetBytes(text), safety);
}
