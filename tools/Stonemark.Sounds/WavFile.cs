/*
 * Writes a 44-byte header and then the samples, taking both sizes from the sample count up front,
 * so the file is written in one pass.
 */
namespace Stonemark.Sounds;

/// <summary>Writes a sound as mono 16-bit PCM.</summary>
internal static class WavFile
{
    private const short PcmFormat = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);
    private const int FormatChunkBytes = 16;
    /// <summary>
    /// "WAVE" takes 4 bytes, the format chunk 8 + 16 and the data chunk's own header 8.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;

    public static void Write(string path, Sound sound)
    {
        var dataBytes = sound.Samples.Length * BytesPerSample;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatChunkBytes);
        writer.Write(PcmFormat);
        writer.Write(Channels);
        writer.Write(Sound.SamplesPerSecond);
        writer.Write(Sound.SamplesPerSecond * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in sound.Samples)
        {
            // Full scale, 1, becomes 32767; a sample too loud for 16 bits throws instead of
            // wrapping round into a click.
            writer.Write(checked((short)Math.Round(sample * short.MaxValue)));
        }
    }
}
