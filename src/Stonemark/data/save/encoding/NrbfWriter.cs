/*
 * Builds the save stream that NrbfReader reads back. WriteStream puts out the header and the
 * library, then works through a queue that starts with the root. WriteClass and WriteArray pass
 * their values to WriteValue, which writes ints and flags in place, but gives anything else an id,
 * leaves a reference and queues the object. Each record is thus complete before its parts follow,
 * and none is nested.
 */
namespace Stonemark;

/// <summary>Writes a save record and its parts as an MS-NRBF stream, breadth first.</summary>
internal sealed class NrbfWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int NoHeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;

    private readonly BinaryWriter output;
    private readonly Queue<(int Id, object Value)> pending = new();
    /// <summary>
    /// Ids 1 and 2 belong to the root and the library, so parts start at 3. A root with two parts
    /// refers to 3 and 4, and the first array inside part 3 becomes 5.
    /// </summary>
    private int lastId = LibraryId;

    private NrbfWriter(BinaryWriter output) => this.output = output;

    public static byte[] Write(object root, string libraryName)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteStream(root, libraryName);
        return stream.ToArray();
    }

    private static NrbfMemberType MemberTypeOf(Type type) =>
        type.IsPrimitive ? NrbfMemberType.Primitive : type.IsArray ? NrbfMemberType.PrimitiveArray : NrbfMemberType.Class;

    private void WriteStream(object root, string libraryName)
    {
        Begin(NrbfRecordType.SerializationHeader, RootId);
        output.Write(NoHeaderId);
        output.Write(MajorVersion);
        output.Write(MinorVersion);
        Begin(NrbfRecordType.BinaryLibrary, LibraryId);
        output.Write(libraryName);

        pending.Enqueue((RootId, root));
        while (pending.TryDequeue(out var next))
        {
            if (next.Value is Array array)
            {
                WriteArray(next.Id, array);
            }
            else
            {
                WriteClass(next.Id, next.Value);
            }
        }

        output.Write((byte)NrbfRecordType.MessageEnd);
    }

    private void WriteClass(int id, object record)
    {
        var layout = StoredClass.Of(record.GetType());
        Begin(NrbfRecordType.ClassWithMembersAndTypes, id);
        output.Write(layout.Name);
        output.Write(layout.Members.Count);
        // Names, type bytes, type details and values are four separate runs, all in the order of
        // layout.Members, because the reader matches them by position.
        foreach (var member in layout.Members)
        {
            output.Write(member.Name);
        }

        foreach (var member in layout.Members)
        {
            output.Write((byte)MemberTypeOf(member.Property.PropertyType));
        }

        foreach (var member in layout.Members)
        {
            WriteTypeDetail(member.Property.PropertyType);
        }

        output.Write(LibraryId);
        foreach (var member in layout.Members)
        {
            WriteValue(member.Property.GetValue(record));
        }
    }

    private void WriteArray(int id, Array array)
    {
        Begin(NrbfRecordType.ArraySinglePrimitive, id);
        output.Write(array.Length);
        WriteTypeDetail(array.GetType());
        foreach (var element in array)
        {
            WriteValue(element);
        }
    }

    /// <summary>
    /// For an array, the element type counts. A type that is neither int, bool nor a save record,
    /// such as long, ends in the NotSupportedException of StoredClass.Of.
    /// </summary>
    private void WriteTypeDetail(Type type)
    {
        if (NrbfPrimitives.Of(type.GetElementType() ?? type) is { } primitive)
        {
            output.Write((byte)primitive);
        }
        else
        {
            output.Write(StoredClass.Of(type).Name);
            output.Write(LibraryId);
        }
    }

    /// <summary>
    /// Objects already queued are not looked up, so one held by two members is written twice, under
    /// two ids.
    /// </summary>
    private void WriteValue(object? value)
    {
        switch (value)
        {
            case int number:
                output.Write(number);
                break;
            case bool flag:
                output.Write(flag);
                break;
            default:
                pending.Enqueue((++lastId, value ?? throw new NotSupportedException("A save record cannot hold null.")));
                Begin(NrbfRecordType.MemberReference, lastId);
                break;
        }
    }

    /// <summary>
    /// In the stream header the id is the root's; in a reference it is that of the object pointed
    /// to.
    /// </summary>
    private void Begin(NrbfRecordType type, int id)
    {
        output.Write((byte)type);
        output.Write(id);
    }
}
