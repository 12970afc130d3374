namespace Stonemark;

/// <summary>The MS-NRBF records that can occur in a save.</summary>
internal enum NrbfRecordType : byte
{
    SerializationHeader = 0,
    ClassWithId = 1,
    ClassWithMembers = 3,
    ClassWithMembersAndTypes = 5,
    BinaryArray = 7,
    MemberPrimitiveTyped = 8,
    MemberReference = 9,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ArraySinglePrimitive = 15,
}

/// <summary>How MS-NRBF declares a member.</summary>
internal enum NrbfMemberType : byte
{
    Primitive = 0,
    Object = 2,
    Class = 4,
    PrimitiveArray = 7,
}

/// <summary>The MS-NRBF primitives that a save holds.</summary>
internal enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Int32 = 8,
}

/// <summary>Tells which primitive stands for a type.</summary>
internal static class NrbfPrimitives
{
    public static NrbfPrimitiveType? Of(Type type) =>
        type == typeof(int) ? NrbfPrimitiveType.Int32 : type == typeof(bool) ? NrbfPrimitiveType.Boolean : null;
}
