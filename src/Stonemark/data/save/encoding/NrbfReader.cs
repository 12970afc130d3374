/*
 * Turns the bytes of a save stream into the record object at its root, in one forward pass over a
 * ByteReader. ReadStream loops over the top-level records, while ReadObject and ReadMembers call
 * each other for records that stand inside others. The pass fills three tables: finished objects
 * by id, class headers by id, and references still to be tied. References are tied only after the
 * end record, because a record can point to one that comes later. A fault found by Require or
 * ByteReader surfaces as InvalidDataException, on which SaveFiles treats the file as unreadable.
 */
namespace Stonemark;

/// <summary>
/// Reads a save record from an MS-NRBF stream that may be damaged or hostile. It creates only save records and arrays of
/// primitives, and checks every length against the bytes left.
/// </summary>
internal sealed class NrbfReader
{
    // A root, a part of it, and that part's array or date.
    private const int MaxDepth = 3;

    private readonly ByteReader input;
    private readonly Dictionary<int, object> objects = [];
    private readonly Dictionary<int, ClassHeader> headers = [];
    private readonly List<(object Owner, StoredMember Member, int Id)> references = [];

    /// <summary>
    /// The tables start empty and the input never goes back, so a stream needs an instance of its
    /// own.
    /// </summary>
    private NrbfReader(byte[] stream) => input = new(stream);

    /// <exception cref="InvalidDataException">The stream is not a whole save record.</exception>
    public static object Read(byte[] stream) => new NrbfReader(stream).ReadStream();

    private static void Require(bool condition, string fault)
    {
        if (!condition)
        {
            throw new InvalidDataException(fault);
        }
    }

    /// <summary>
    /// The types must match exactly. An int[] meant for a bool[] property is refused here with
    /// InvalidDataException; SetValue would throw an ArgumentException, which
    /// SaveFiles.TryReadContent does not catch.
    /// </summary>
    private static void Assign(object owner, StoredMember member, object value)
    {
        Require(value.GetType() == member.Property.PropertyType, $"The member {member.Name} has the wrong type.");
        member.Property.SetValue(owner, value);
    }

    private object ReadStream()
    {
        Require((NrbfRecordType)input.Byte() == NrbfRecordType.SerializationHeader, "The stream has no header.");
        var rootId = input.Int32();
        // The header id has no use here but must be consumed, or the version numbers would be read
        // four bytes too early.
        _ = input.Int32();
        Require((input.Int32(), input.Int32()) == (1, 0), "The stream is of an unknown format version.");

        for (var type = NextRecordType(); type != NrbfRecordType.MessageEnd; type = NextRecordType())
        {
            ReadObject(type, depth: 1);
        }

        foreach (var (owner, member, id) in references)
        {
            Assign(owner, member, Find(objects, id));
        }

        return Find(objects, rootId);
    }

    private static T Find<T>(Dictionary<int, T> byId, int id) =>
        byId.TryGetValue(id, out var found) ? found : throw new InvalidDataException($"The object {id} is missing.");

    // Classes are known by name alone, so libraries are passed over wherever they stand.
    private NrbfRecordType NextRecordType()
    {
        NrbfRecordType type;
        while ((type = (NrbfRecordType)input.Byte()) == NrbfRecordType.BinaryLibrary)
        {
            _ = input.Int32();
            _ = input.Text();
        }

        return type;
    }

    /// <summary>
    /// Reads a record whose type byte is already taken and files it under its id. The depth is 1 at
    /// the top level and grows by one for each record written inline, so a fourth level is refused
    /// before its contents are read. Objects tied by reference add no depth.
    /// </summary>
    private object ReadObject(NrbfRecordType type, int depth)
    {
        Require(depth <= MaxDepth, "The objects are nested too deeply.");
        var id = input.Int32();
        // A new header is stored before its members are read, so a record inside it can already
        // reuse it through ClassWithId. There the second number is the id of the record whose
        // header is borrowed.
        object value = type switch
        {
            NrbfRecordType.ClassWithMembersAndTypes => ReadMembers(headers[id] = ReadClassHeader(withTypes: true), depth),
            NrbfRecordType.ClassWithMembers => ReadMembers(headers[id] = ReadClassHeader(withTypes: false), depth),
            NrbfRecordType.ClassWithId => ReadMembers(Find(headers, input.Int32()), depth),
            NrbfRecordType.ArraySinglePrimitive => ReadElements(input.Int32()),
            NrbfRecordType.BinaryArray => ReadGeneralArray(),
            _ => throw new InvalidDataException($"A record of type {(int)type} has no place in a save."),
        };
        Require(objects.TryAdd(id, value), $"The object {id} occurs twice.");
        return value;
    }

    /// <summary>
    /// Pairs the names in the stream with the members of the known class. They may come in another
    /// order, but the equal count and the shrinking list ensure that none is missing or taken
    /// twice.
    /// </summary>
    private ClassHeader ReadClassHeader(bool withTypes)
    {
        var layout = StoredClass.Named(input.Text())
            ?? throw new InvalidDataException("It holds a class that this version of the game does not know.");
        Require(input.Int32() == layout.Members.Count, $"{layout.Name} has the wrong number of members.");

        var unread = layout.Members.ToList();
        var members = new StoredMember[unread.Count];
        for (var i = 0; i < members.Length; i++)
        {
            var name = input.Text();
            // A name that occurs twice takes the members in layout order: first the property of
            // the most derived class, then the next one up.
            members[i] = unread.Find(member => member.Name == name)
                ?? throw new InvalidDataException($"{layout.Name} has an unknown member.");
            unread.Remove(members[i]);
        }

        var primitives = withTypes
            ? ReadMemberTypes(members.Length)
            : [.. members.Select(member => NrbfPrimitives.Of(member.Property.PropertyType))];
        // The library id ends both forms of header, and the first member value follows it.
        _ = input.Int32();
        return new(layout, members, primitives);
    }

    /// <summary>
    /// The type bytes of all members come first, then their details in the same order, so each case
    /// must consume exactly its own detail. An int, a class and a bool are stored as 0 4 0, then 8,
    /// then the class name and library id, then 1. Entries that are not primitive stay null, which
    /// tells ReadMembers to expect a record.
    /// </summary>
    private NrbfPrimitiveType?[] ReadMemberTypes(int count)
    {
        var types = input.Take(count);
        var primitives = new NrbfPrimitiveType?[count];
        for (var i = 0; i < count; i++)
        {
            switch ((NrbfMemberType)types[i])
            {
                case NrbfMemberType.Primitive:
                    primitives[i] = (NrbfPrimitiveType)input.Byte();
                    break;
                case NrbfMemberType.PrimitiveArray:
                    _ = input.Byte();
                    break;
                case NrbfMemberType.Class:
                    _ = input.Text();
                    _ = input.Int32();
                    break;
                case var other:
                    Require(other == NrbfMemberType.Object, "A member is of a kind that no save has.");
                    break;
            }
        }

        return primitives;
    }

    private object ReadMembers(ClassHeader header, int depth)
    {
        var record = header.Layout.Create();
        foreach (var (member, primitive) in header.Members.Zip(header.Primitives))
        {
            if (primitive is { } bare)
            {
                Assign(record, member, ReadPrimitive(bare));
                continue;
            }

            // A reference is only noted, since its object may not have been read yet. The other
            // forms carry their value with them and are assigned at once.
            switch (NextRecordType())
            {
                case NrbfRecordType.MemberReference:
                    references.Add((record, member, input.Int32()));
                    break;
                case NrbfRecordType.MemberPrimitiveTyped:
                    Assign(record, member, ReadPrimitive((NrbfPrimitiveType)input.Byte()));
                    break;
                case var inline:
                    Assign(record, member, ReadObject(inline, depth + 1));
                    break;
            }
        }

        return record;
    }

    /// <summary>
    /// A single length is read because only rank 1 is accepted. The byte for the element type is
    /// left for ReadElements.
    /// </summary>
    private Array ReadGeneralArray()
    {
        var (shape, rank, length) = (input.Byte(), input.Int32(), input.Int32());
        Require(shape == 0 && rank == 1 && (NrbfMemberType)input.Byte() == NrbfMemberType.Primitive, "An array is not flat.");
        return ReadElements(length);
    }

    private Array ReadElements(int length)
    {
        var type = (NrbfPrimitiveType)input.Byte();
        var isFlags = type == NrbfPrimitiveType.Boolean;
        // This comes before the allocation, so a false length cannot claim memory that the stream
        // does not back. With 10 bytes left, 10 flags pass but 3 ints do not, as 10 / 4 gives 2.
        // Dividing the bytes left, not multiplying the length, also rules out overflow.
        Require(length >= 0 && length <= input.Remaining / (isFlags ? sizeof(bool) : sizeof(int)), "An array is cut short.");

        Array elements = isFlags ? new bool[length] : new int[length];
        for (var i = 0; i < length; i++)
        {
            elements.SetValue(ReadPrimitive(type), i);
        }

        return elements;
    }

    /// <summary>
    /// A flag is true for any byte but 0. An unknown kind ends the read here, whether a header, an
    /// array or a typed member named it.
    /// </summary>
    private object ReadPrimitive(NrbfPrimitiveType type) => type switch
    {
        NrbfPrimitiveType.Boolean => input.Byte() != 0,
        NrbfPrimitiveType.Int32 => input.Int32(),
        _ => throw new InvalidDataException("A value is of a kind that no save has."),
    };

    /// <summary>A class as the stream arranges it. A member without a primitive type is written as a record of its own.</summary>
    private sealed record ClassHeader(StoredClass Layout, StoredMember[] Members, NrbfPrimitiveType?[] Primitives);
}
