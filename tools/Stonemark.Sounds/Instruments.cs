using static Stonemark.Sounds.Envelope;

namespace Stonemark.Sounds;

/// <summary>The voices that every sound is made of. Each takes a frequency in hertz and a length in seconds.</summary>
internal static class Instruments
{
    private const int NoiseSeed = 7;
    private const double HighestPartialHertz = 12000;

    public static Sound Wood(double hertz, double seconds) => Struck(hertz, seconds, (1, 1), (2.57, 0.4), (4.64, 0.15));

    public static Sound Stone(double hertz, double seconds) =>
        Struck(hertz, seconds, (1, 1), (1.51, 0.6), (2.32, 0.5), (3.17, 0.3), (4.9, 0.15));

    public static Sound Metal(double hertz, double seconds) =>
        Struck(hertz, seconds, (1, 1), (1.5, 0.5), (2.76, 0.35), (4.07, 0.2));

    public static Sound Chime(double hertz, double seconds) =>
        Struck(hertz, seconds, (1, 1), (1.003, 0.3), (2, 0.25), (3.01, 0.1), (5.4, 0.04));

    public static Sound Marimba(double hertz, double seconds) => Struck(hertz, seconds, (1, 1), (4, 0.25), (9.9, 0.04));

    public static Sound Harp(double hertz, double seconds) =>
        Struck(hertz, seconds, (1, 1), (2, 0.5), (3, 0.3), (4, 0.13), (5, 0.08), (6, 0.05), (8, 0.02));

    public static Sound Bass(double hertz, double seconds) =>
        Sound.Of(seconds, t =>
            Harmonics(hertz * t, 1, 0.6, 0.35 * Decay(t, 1), 0.2 * Decay(t, 0.7), 0.1 * Decay(t, 0.4))
            * Decay(t, 2.5) * Hold(t, seconds, attack: 0.008, release: 0.08));

    public static Sound Flute(double hertz, double seconds)
    {
        var breath = BandOfNoise(resonance: 6);
        return Sound.Of(seconds, t =>
        {
            // A player lets a note settle before adding vibrato.
            var vibrato = hertz * 0.00014 * Rise(t, 0.5) * Math.Sin(Math.Tau * 5.2 * t);
            var tone = Harmonics(hertz * t + vibrato, 1, 0.28, 0.12, 0.03) + breath(2 * hertz) * (0.05 + 0.3 * Decay(t, 0.2));
            return tone * Hold(t, seconds, attack: 0.03, release: 0.07);
        });
    }

    public static Sound Horn(double hertz, double seconds) =>
        Sound.Of(seconds, t =>
        {
            var swell = Hold(t, seconds, attack: 0.04, release: seconds * 0.4);
            return swell * Harmonics(hertz * t, 1, 0.6 * swell, 0.35 * swell, 0.18 * swell * swell, 0.07 * swell * swell);
        });

    /// <summary>Three players, a hair out of tune with one another.</summary>
    public static Sound Strings(double hertz, double seconds)
    {
        return Sound.Of(seconds, t =>
            (Player(hertz * t) + Player(hertz * 1.003 * t + 0.3) * 0.6 + Player(hertz * 0.996 * t + 0.7) * 0.6)
            * Hold(t, seconds, attack: 0.25, release: 0.35));

        static double Player(double cycles) => Harmonics(cycles, 0.6, 0.3, 0.17, 0.1, 0.05, 0.03);
    }

    /// <summary>A skin is stretched by the blow, so it starts sharp and sinks to its pitch.</summary>
    public static Sound Drum(double hertz, double seconds)
    {
        var cycles = 0.0;
        return Sound.Of(seconds, t =>
        {
            cycles += hertz * (1 + Decay(t, 0.12)) / Sound.SamplesPerSecond;
            return Harmonics(cycles, 1) * Decay(t, seconds) + Harmonics(cycles * 2.3, 0.3) * Decay(t, seconds / 3);
        });
    }

    /// <summary>A pure tone that slides: a bubble when it rises, a spell when it falls.</summary>
    public static Sound Slide(double fromHertz, double toHertz, double seconds)
    {
        var cycles = 0.0;
        return Sound.Of(seconds, t =>
        {
            cycles += Glide(fromHertz, toHertz, t / seconds) / Sound.SamplesPerSecond;
            return Harmonics(cycles, 1) * Hold(t, seconds, attack: 0.01, release: seconds * 0.8);
        });
    }

    /// <summary>Air that swells and fades as something moves through it.</summary>
    public static Sound Whoosh(double fromHertz, double toHertz, double seconds)
    {
        var noise = BandOfNoise(resonance: 2.5);
        return Sound.Of(seconds, t =>
            noise(Glide(fromHertz, toHertz, t / seconds)) * Hold(t, seconds, attack: seconds * 0.4, release: seconds * 0.6));
    }

    /// <summary>A sudden noise that dies away: a shaker when high, a rumble when low.</summary>
    public static Sound Burst(double hertz, double seconds)
    {
        var noise = BandOfNoise(resonance: 1);
        return Sound.Of(seconds, t => noise(hertz) * Rise(t, 0.005) * Decay(t, seconds));
    }

    /// <summary>A body that rings at some multiples of its pitch, the higher ones for a shorter time.</summary>
    private static Sound Struck(double hertz, double seconds, params (double Multiple, double Gain)[] partials) =>
        Sound.Of(seconds, t => partials
            .Where(partial => hertz * partial.Multiple < HighestPartialHertz)
            .Sum(partial =>
                Harmonics(hertz * partial.Multiple * t, partial.Gain) * Decay(t * Math.Sqrt(partial.Multiple), seconds)));

    private static double Harmonics(double cycles, params ReadOnlySpan<double> gains)
    {
        var sum = 0.0;
        for (var i = 0; i < gains.Length; i++)
        {
            sum += gains[i] * Math.Sin(Math.Tau * (i + 1) * cycles);
        }

        return sum;
    }

    /// <summary>Gives the next sample of noise around a frequency that may move, about as loud at any frequency.</summary>
    private static Func<double, double> BandOfNoise(double resonance)
    {
        var random = new Random(NoiseSeed);
        double low = 0, band = 0, smoothed = 0;
        return hertz =>
        {
            var step = 2 * Math.Sin(Math.PI * hertz / Sound.SamplesPerSecond);
            low += step * band;
            band += step * (random.NextDouble() * 2 - 1 - low - band / resonance);
            smoothed += step / (1 + step) * (band - smoothed);
            return smoothed / Math.Sqrt(step * resonance);
        };
    }
}
