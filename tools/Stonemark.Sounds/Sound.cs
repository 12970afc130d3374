namespace Stonemark.Sounds;

/// <summary>A stretch of mono audio, from one note to a whole piece. Every operation returns a new sound.</summary>
internal sealed class Sound(double[] samples)
{
    public const int SamplesPerSecond = 44100;

    private const double EdgeSeconds = 0.002;
    private const double TailSeconds = 0.03;
    private const double CrossingSearchSeconds = 0.15;
    private const double InaudibleShareOfPeak = 0.003;

    public ReadOnlySpan<double> Samples => samples;

    public double Seconds => (double)samples.Length / SamplesPerSecond;

    private double Peak => samples.Max(Math.Abs);

    /// <summary>Samples a function of time in order, and rounds off both ends so that no note can click.</summary>
    public static Sound Of(double seconds, Func<double, double> wave) =>
        new Sound([.. Enumerable.Range(0, Count(seconds)).Select(i => wave((double)i / SamplesPerSecond))]).Faded();

    public static Sound Mix(params IEnumerable<(double AtSeconds, Sound Sound)> layers)
    {
        var placed = layers.Select(layer => (Start: Count(layer.AtSeconds), layer.Sound)).ToList();
        var mix = new double[placed.Max(layer => layer.Start + layer.Sound.Samples.Length)];
        foreach (var (start, sound) in placed)
        {
            for (var i = 0; i < sound.Samples.Length; i++)
            {
                mix[start + i] += sound.Samples[i];
            }
        }

        return new Sound(mix);
    }

    public static Sound operator +(Sound first, Sound second) => Mix((0, first), (0, second));

    public static Sound operator *(Sound sound, double gain) => sound.Map(sample => sample * gain);

    public Sound After(double seconds) => Mix((seconds, this));

    public Sound PeakingAt(double decibels) => this * (Math.Pow(10, decibels / 20) / Peak);

    /// <summary>Squeezes the highest peaks, so that the body of the sound can be louder.</summary>
    public Sound Saturated(double drive) => PeakingAt(0).Map(sample => Math.Tanh(sample * drive));

    /// <summary>Drops the inaudible tail, which would otherwise hold one of the game's few effect channels.</summary>
    public Sound Trimmed()
    {
        var floor = Peak * InaudibleShareOfPeak;
        return new Sound(samples[..Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor)]).Faded();
    }

    /// <summary>Folds whatever rings past the end back onto the start, then turns the loop to begin on a zero crossing.</summary>
    public Sound Looped(double seconds)
    {
        var loop = new double[Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            loop[i % loop.Length] += samples[i];
        }

        var search = Count(CrossingSearchSeconds);
        var start = Enumerable.Range(loop.Length - search, search).MinBy(i => Math.Abs(loop[i - 1]) + Math.Abs(loop[i]));
        return new Sound([.. loop[start..], .. loop[..start]]);
    }

    private static int Count(double seconds) => (int)Math.Round(seconds * SamplesPerSecond);

    private Sound Map(Func<double, double> change) => new([.. samples.Select(change)]);

    private Sound Faded() => new([
        .. samples.Select((sample, i) =>
            sample * Envelope.Rise(i, Count(EdgeSeconds)) * Envelope.Rise(samples.Length - 1 - i, Count(TailSeconds))),
    ]);
}
