namespace Stonemark.Sounds;

/// <summary>A soft stone hall: four damped delay lines that feed one another.</summary>
internal static class Reverb
{
    // Primes, so that the echoes never line up into a pitch.
    private static readonly int[] DelaySamples = [1327, 1777, 2207, 2729];

    private const double Brightness = 0.45;

    public static Sound InHall(this Sound dry, double seconds, double wet)
    {
        var lines = DelaySamples.Select(length => new double[length]).ToArray();
        var feedback = DelaySamples.Select(length => Envelope.Decay((double)length / Sound.SamplesPerSecond, seconds)).ToArray();
        var damped = new double[lines.Length];
        var echoes = new double[dry.Samples.Length + (int)(seconds * Sound.SamplesPerSecond)];
        for (var i = 0; i < echoes.Length; i++)
        {
            for (var n = 0; n < lines.Length; n++)
            {
                damped[n] += Brightness * (lines[n][i % lines[n].Length] * feedback[n] - damped[n]);
                echoes[i] += damped[n] * 2 / lines.Length;
            }

            // Taking the shared echo from each line is a Householder reflection: it scatters energy without adding any.
            var input = i < dry.Samples.Length ? dry.Samples[i] : 0;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][i % lines[n].Length] = input + damped[n] - echoes[i];
            }
        }

        return dry + new Sound(echoes) * wet;
    }
}
