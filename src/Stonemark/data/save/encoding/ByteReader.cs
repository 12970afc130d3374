using System.Buffers.Binary;
using System.Text;

namespace Stonemark;

/// <summary>Walks untrusted bytes. It has one way to fail, and it fails before it allocates.</summary>
internal sealed class ByteReader(byte[] bytes)
{
    private const int LengthBitsPerByte = 7;
    private const int MoreFollows = 1 << LengthBitsPerByte;
    private const int MaxLengthBytes = 5;

    private int position;

    public int Remaining => bytes.Length - position;

    public ReadOnlySpan<byte> Take(long count)
    {
        if (count > Remaining)
        {
            throw new InvalidDataException("The stream is cut short.");
        }

        position += (int)count;
        return bytes.AsSpan(position - (int)count, (int)count);
    }

    public byte Byte() => Take(1)[0];

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    /// <summary>UTF-8 behind its length, which comes seven bits at a time.</summary>
    public string Text()
    {
        long length = 0;
        for (var i = 0; i < MaxLengthBytes; i++)
        {
            var part = Byte();
            length |= (long)(part % MoreFollows) << (i * LengthBitsPerByte);
            if (part < MoreFollows)
            {
                return Encoding.UTF8.GetString(Take(length));
            }
        }

        throw new InvalidDataException("The length of a text never ends.");
    }
}
