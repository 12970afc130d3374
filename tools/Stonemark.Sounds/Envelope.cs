namespace Stonemark.Sounds;

/// <summary>The curves that shape a note's loudness and pitch over time.</summary>
internal static class Envelope
{
    private const double TimeConstantsToSilence = 6.9;

    /// <summary>Goes smoothly from 0 to 1 over the length, and stays there.</summary>
    public static double Rise(double time, double length) => time >= length ? 1 : (1 - Math.Cos(Math.PI * time / length)) / 2;

    /// <summary>Dies away from 1, to a thousandth after the length.</summary>
    public static double Decay(double time, double length) => Math.Exp(-TimeConstantsToSilence * time / length);

    public static double Hold(double time, double length, double attack, double release) =>
        Rise(time, attack) * Rise(length - time, release);

    /// <summary>Slides between two frequencies at what the ear hears as an even pace.</summary>
    public static double Glide(double fromHertz, double toHertz, double share) =>
        fromHertz * Math.Pow(toHertz / fromHertz, share);
}
