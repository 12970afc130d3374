/*
 * Renders the theme as one loop of six sections of eight bars, 51.84 s in all. Render gives Play a
 * section, a lead voice and two levels; Play reads the tune step by step and the chords bar by
 * bar, and mixes lead, harp, strings, bass and drums. Times nest: On places a note within its bar
 * or tune, EachBar places the bar within its section, and Render places the section within the
 * piece. Notes may ring past their slot, because mixing adds overlaps together.
 */
using static Stonemark.Sounds.Instruments;
using Note = (double AtSeconds, Stonemark.Sounds.Sound Sound);

namespace Stonemark.Sounds;

/// <summary>The battle theme: a jig in D major for flute, harp, strings, bass and hand drums.</summary>
internal static class BattleTheme
{
    private const double StepSeconds = 0.18;
    private const int StepsPerBar = 6;
    private const int BarsPerSection = 8;
    private const double BarSeconds = StepsPerBar * StepSeconds;
    private const double SectionSeconds = BarsPerSection * BarSeconds;

    // A tune has one word for each step: a note, "-" to hold it, or "." to rest.
    private const string MarchOpening = "D5 - A4 D5 E5 F#5 | A5 - - F#5 - D5 | G5 - B5 A5 - G5 | F#5 - - D5 - . | ";
    /// <summary>
    /// Four bars, like the march's opening; the closing bar line and space let a second half be
    /// appended directly.
    /// </summary>
    private const string ClashOpening = "F#5 - - B5 - A5 | B5 - - G5 - D5 | F#5 - G5 A5 - F#5 | E5 - - C#5 - A4 | ";

    /// <summary>
    /// Eight chord names and 48 step words fill a section. Nothing checks this: a missing word
    /// pulls every later note one step early, and a missing chord makes Play's lookup throw.
    /// </summary>
    private static readonly Section MarchQuestion = new(
        "D D G D Bm G Em A", MarchOpening + "B4 - D5 F#5 - D5 | G5 F#5 E5 D5 - B4 | E5 - F#5 G5 - F#5 | E5 - - - - .");

    private static readonly Section MarchAnswer = new(
        "D D G D Bm G A D", MarchOpening + "B4 - D5 F#5 - B5 | B5 A5 G5 D5 - G5 | E5 - F#5 E5 - C#5 | D5 - - - - .");

    private static readonly Section ClashQuestion = new(
        "Bm G D A Bm G Em A", ClashOpening + "B4 C#5 D5 F#5 - D5 | B4 D5 G5 B5 - G5 | G5 - F#5 E5 - D5 | C#5 - - E5 - .");

    private static readonly Section ClashAnswer = new(
        "Bm G D A G D Em A", ClashOpening + "B4 D5 G5 B5 - - | A5 - F#5 D5 - F#5 | G5 - E5 B4 - D5 | E5 - - - - .");

    private static readonly Section Lull = new(
        "G D Em Bm G D A A",
        "B4 - - D5 - G5 | F#5 - - D5 - A4 | G4 - B4 E5 - G5 | F#5 - - - - . | "
        + "G5 - F#5 G5 - D5 | A4 - D5 F#5 - A5 | E5 - - C#5 - E5 | A5 - G5 E5 - C#5");

    // The bass note, then the harp's and strings' three, voiced so that they move little from chord to chord.
    private static readonly Dictionary<string, double[]> Chords = new()
    {
        ["D"] = Pitch.OfEach("D2 A3 D4 F#4"),
        ["Em"] = Pitch.OfEach("E2 B3 E4 G4"),
        ["G"] = Pitch.OfEach("G2 B3 D4 G4"),
        ["A"] = Pitch.OfEach("A2 A3 C#4 E4"),
        ["Bm"] = Pitch.OfEach("B2 B3 D4 F#4"),
    };

    public static Sound Render()
    {
        Sound[] form =
        [
            Play(MarchQuestion, Mallets, strings: 0.4, drums: 0.8),
            Play(MarchAnswer, Whistle, strings: 0.7, drums: 0.9),
            Play(ClashQuestion, Whistle, strings: 1, drums: 1),
            Play(ClashAnswer, Everyone, strings: 1, drums: 1),
            Play(Lull, Bells, strings: 1, drums: 0.35),
            Play(MarchAnswer, Everyone, strings: 1, drums: 1),
        ];
        // The last section's hall rings on past 51.84 s, and looping adds that tail to the start,
        // where a repeat would hear it. Saturation follows because folding can raise the peaks,
        // and the level is set last, from the finished peak.
        return Sound.Mix(form.Select((section, i) => (i * SectionSeconds, section)))
            .Looped(form.Length * SectionSeconds)
            .Saturated(drive: 1)
            .PeakingAt(decibels: -1);
    }

    /// <summary>
    /// The marimba rings for 1 s whatever the note's length; only the harp follows it.
    /// </summary>
    private static Sound Mallets(double hertz, double seconds) => Marimba(hertz, 1) * 1.1 + Harp(hertz, 0.8 + seconds) * 0.4;

    /// <summary>
    /// The extra 0.03 s runs each note's release into the next one's attack, so a one-step note
    /// lasts 0.21 s.
    /// </summary>
    private static Sound Whistle(double hertz, double seconds) => Flute(hertz, seconds + 0.03) * 0.6;

    private static Sound Bells(double hertz, double seconds) => Chime(hertz, 1.6 + seconds) * 0.8;

    private static Sound Everyone(double hertz, double seconds) =>
        Whistle(hertz, seconds) * 0.85 + Horn(hertz / 2, seconds + 0.03) * 0.3 + Chime(hertz * 2, 0.7) * 0.15;

    /// <summary>
    /// The strings and drums arguments scale those parts against the lead, harp and bass, whose
    /// levels are fixed here.
    /// </summary>
    private static Sound Play(Section section, Func<double, double, Sound> lead, double strings, double drums)
    {
        var chords = section.Chords.Split(' ').Select(name => Chords[name]).ToList();
        var above = Sound.Mix(Melody(section.Tune, lead))
            + EachBar(bar => Arpeggio(chords[bar])) * 0.36
            + EachBar(bar => chords[bar][1..].Select(hertz => (0.0, Strings(hertz, BarSeconds + 0.3)))) * (0.15 * strings);
        var below = EachBar(bar => BassLine(chords[bar][0])) * 0.7 + EachBar(Drums) * (0.9 * drums);

        // The bass and drums stay dry, or the hall would blur the beat.
        return above.InHall(seconds: 1.7, wet: 0.3) + below;
    }

    /// <summary>
    /// Hands over the bar number and expects times counted from that bar's start, so bar 3's notes
    /// all shift by 3.24 s.
    /// </summary>
    private static Sound EachBar(Func<int, IEnumerable<Note>> notes) =>
        Sound.Mix(Enumerable.Range(0, BarsPerSection).Select(bar => (bar * BarSeconds, Sound.Mix(notes(bar)))));

    private static IEnumerable<Note> Melody(string tune, Func<double, double, Sound> voice)
    {
        // Bar lines are dropped before counting, so they only help the reader, and a hold may run
        // across one.
        var words = tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        for (var step = 0; step < words.Length; step++)
        {
            if (words[step] is not ("-" or "."))
            {
                // In "B5 - - G5" the B5 takes 1 + 2 steps, or 0.54 s. The holds themselves start
                // no note when the loop reaches them.
                var steps = 1 + words.Skip(step + 1).TakeWhile(word => word == "-").Count();
                yield return On(step, voice(Pitch.Of(words[step]), steps * StepSeconds));
            }
        }
    }

    /// <summary>
    /// Climbs and falls back in six steps: the D chord gives A3 D4 F#4 A4 F#4 D4, the top note
    /// being the lowest one doubled.
    /// </summary>
    private static IEnumerable<Note> Arpeggio(double[] chord) =>
        new[] { chord[1], chord[2], chord[3], chord[1] * 2, chord[3], chord[2] }
            .Select((hertz, step) => On(step, Harp(hertz, 1)));

    /// <summary>
    /// Root, the fifth above it, then root again. The first two stop short of the next note, which
    /// keeps the line detached.
    /// </summary>
    private static IEnumerable<Note> BassLine(double root) =>
    [
        On(0, Bass(root, 2.6 * StepSeconds)),
        On(3, Bass(root * 1.5, 1.8 * StepSeconds)),
        On(5, Bass(root, StepSeconds)),
    ];

    private static IEnumerable<Note> Drums(int bar)
    {
        var low = Drum(Pitch.Of("D2"), 0.4);
        var middle = Drum(Pitch.Of("A2"), 0.25) * 0.6;
        var slap = Drum(Pitch.Of("D3"), 0.15) * 0.5 + Burst(1900, 0.2) * 0.7;
        var shaker = Enumerable.Range(0, StepsPerBar).Select(step => On(step, Burst(5500, 0.12) * 0.35));
        // The eighth bar swaps in a fill, with a half-step hit at 4.5, to lead into the next
        // section.
        return bar < BarsPerSection - 1
            ? [On(0, low), On(2, middle), On(3, slap), On(5, bar % 2 == 0 ? middle : low), .. shaker]
            : [On(0, low), On(2, slap), On(3, slap), On(4, middle), On(4.5, middle), On(5, low), .. shaker];
    }

    /// <summary>Places a note in time, and leans on the two beats of the bar, which is what gives a jig its lilt.</summary>
    private static Note On(double step, Sound sound) => (step * StepSeconds, sound * (step % (StepsPerBar / 2) == 0 ? 1 : 0.75));

    private sealed record Section(string Chords, string Tune);
}
