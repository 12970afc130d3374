/*
 * Counts semitones from A4; twelve of them double the frequency.
 */
namespace Stonemark.Sounds;

/// <summary>Turns note names such as "A4" and "F#5" into frequencies.</summary>
internal static class Pitch
{
    private const double HertzOfA4 = 440;
    /// <summary>
    /// A letter's index is its semitones above C; the blanks are the sharps.
    /// </summary>
    private const string Keyboard = "C D EF G A B";

    public static double Of(string note)
    {
        var key = Keyboard.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0);
        var octave = note[^1] - '0';
        // C#5 gives 2^(1 - 8/12), about 554 Hz.
        return HertzOfA4 * Math.Pow(2, octave - 4 + (key - Keyboard.IndexOf('A')) / 12.0);
    }

    public static double[] OfEach(string notes) => [.. notes.Split(' ').Select(Of)];
}
