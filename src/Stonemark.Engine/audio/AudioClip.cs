/*
 * Turns the bytes of a WAV file into a clip whose format has been checked. FromWave checks the
 * file header, has FindChunk look up the format and the sound data, and rejects what it cannot use
 * before it constructs anything. The samples stay a window on the caller's array, not a copy, so
 * that array must not change while the clip is in use.
 */
using System.Buffers.Binary;

namespace Stonemark.Engine;

/// <summary>A sound in memory, as interleaved 16-bit little-endian samples.</summary>
public sealed class AudioClip(string name, int sampleRate, int channels, ArraySegment<byte> samples)
{
    private const int BytesPerSample = 2;
    private const int FileHeaderBytes = 12;
    private const int ChunkHeaderBytes = 8;
    private const int FormatBytes = 16;
    private const int IntegerPcm = 1;

    public string Name => name;

    public int SampleRate => sampleRate;

    public int Channels => channels;

    public ArraySegment<byte> Samples => samples;

    /// <summary>
    /// Bytes divided by bytes per second: 176,400 bytes of stereo at 44,100 Hz make 176,400 /
    /// (44,100 * 2 * 2) = 1 second.
    /// </summary>
    public float Seconds => (float)samples.Count / (sampleRate * channels * BytesPerSample);

    /// <exception cref="InvalidDataException">The bytes are not a mono or stereo 16-bit PCM WAV file.</exception>
    public static AudioClip FromWave(string name, byte[] file)
    {
        if (file.Length < FileHeaderBytes || !file.AsSpan().StartsWith("RIFF"u8) || !file.AsSpan(8).StartsWith("WAVE"u8))
        {
            throw new InvalidDataException($"{name} is not a WAV file.");
        }

        var format = FindChunk(file, "fmt "u8).AsSpan();
        var data = FindChunk(file, "data"u8);
        // A missing chunk comes back empty, so it fails here too, and the fixed offsets read below
        // stay within the format.
        if (format.Length < FormatBytes || data.Count == 0)
        {
            throw new InvalidDataException($"{name} holds no sound.");
        }

        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (encoding != IntegerPcm || bits != BytesPerSample * 8 || channels is not (1 or 2) || sampleRate <= 0)
        {
            throw new InvalidDataException($"{name} must be mono or stereo 16-bit PCM.");
        }

        // Drops an incomplete last frame, so that every channel has equally many samples: 10 bytes
        // of stereo become 8.
        return new AudioClip(name, sampleRate, channels, data[..(data.Count - data.Count % (channels * BytesPerSample))]);
    }

    private static ArraySegment<byte> FindChunk(byte[] file, ReadOnlySpan<byte> id)
    {
        for (var at = FileHeaderBytes; at + ChunkHeaderBytes <= file.Length;)
        {
            var start = at + ChunkHeaderBytes;
            // The size field follows the id. The minimum is taken as a long, so a size beyond the
            // end of the file, even one too big for an int, is cut to the bytes that are left.
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + id.Length)), file.Length - start);
            if (file.AsSpan(at).StartsWith(id))
            {
                return new ArraySegment<byte>(file, start, length);
            }

            // Chunks are padded to an even length.
            at = start + length + length % 2;
        }

        return ArraySegment<byte>.Empty;
    }
}
