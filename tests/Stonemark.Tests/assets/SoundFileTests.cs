/*
 * Decodes the shipped WAV files directly from their bytes and judges the wave by simple measures:
 * peak, mean, loudness and how sharply it bends. Read finds the format and sample chunks through
 * Chunk and hands back one channel with its rate, on which both tests build.
 */
using System.Runtime.InteropServices;

namespace Stonemark.Tests;

/// <summary>Checks the shipped sound files, whether the synthesiser wrote them or someone replaced them.</summary>
public sealed class SoundFileTests
{
    private const string Theme = "generic-battle-theme.wav";
    private const double Silence = 0.003;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "audio");

    public static TheoryData<string> Files => [.. new DirectoryInfo(Folder).GetFiles("*.wav").Select(file => file.Name)];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_sound_is_audible_and_neither_clips_nor_clicks(string file)
    {
        var (samples, _) = Read(file);

        Assert.InRange(samples.Max(Math.Abs), 0.05, 0.95);
        Assert.InRange(samples[0], -Silence, Silence);
        Assert.InRange(samples[^1], -Silence, Silence);
        // A mean away from zero would show that the whole wave is shifted off its centre line.
        Assert.InRange(samples.Average(), -Silence, Silence);
    }

    [Fact]
    public void The_theme_loops_without_a_kink_or_a_gap()
    {
        var (samples, samplesPerSecond) = Read(Theme);
        var tenth = samplesPerSecond / 10;
        // Joins the end to the start as looped playback does. Four samples give two bends, centred
        // on the last sample and on the first.
        double[] seam = [.. samples[^2..], .. samples[..2]];

        Assert.True(samples.Length >= 30 * samplesPerSecond, "The theme is shorter than 30 seconds.");
        // The limit scales with the theme's own typical bend, so a bright theme is not failed for
        // being bright.
        Assert.InRange(Bends(seam).Max(), 0, 3 * Loudness([.. Bends(samples)]));
        Assert.InRange(Loudness(samples[^tenth..]) / Loudness(samples), 0.3, 3);
        Assert.InRange(Loudness(samples[..tenth]) / Loudness(samples), 0.3, 3);
    }

    /// <summary>How sharply the wave turns at each sample: a click is a turn far sharper than those around it.</summary>
    private static IEnumerable<double> Bends(double[] wave) =>
        Enumerable.Range(1, wave.Length - 2).Select(i => Math.Abs(wave[i - 1] - 2 * wave[i] + wave[i + 1]));

    private static double Loudness(double[] wave) => Math.Sqrt(wave.Average(sample => sample * sample));

    /// <summary>Reads the first channel, between -1 and 1.</summary>
    private static (double[] Samples, int SamplesPerSecond) Read(string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Folder, file));
        var format = Chunk(bytes, "fmt "u8);
        Assert.Equal((Encoding: 1, Bits: 16), (BitConverter.ToInt16(format), BitConverter.ToInt16(format[14..])));

        var channels = BitConverter.ToInt16(format[2..]);
        // Channels are interleaved, so in stereo the samples 0, 2, 4 and so on belong to the
        // first.
        var samples = MemoryMarshal.Cast<byte, short>(Chunk(bytes, "data"u8)).ToArray().Where((_, i) => i % channels == 0);
        return ([.. samples.Select(sample => sample / 32768.0)], BitConverter.ToInt32(format[4..]));
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        // A chunk is its name, a four-byte length and then its data.
        var start = file.IndexOf(name) + name.Length;
        return file.Slice(start + sizeof(int), BitConverter.ToInt32(file[start..]));
    }
}
