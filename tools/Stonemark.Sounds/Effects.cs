/*
 * Builds each effect by layering short voices, then finishes it with its group's hall and level.
 * All gathers the groups, and Mastered applies the shared finish, so gains inside a recipe only
 * balance its layers and do not change the final peak. Run and Chord turn note names into layers,
 * while Blow and Shot fix the timing that several attacks share. The names become file names, so
 * they have to stay unique.
 */
using static Stonemark.Sounds.Instruments;
using Effect = (string Name, Stonemark.Sounds.Sound Sound);

namespace Stonemark.Sounds;

/// <summary>The recipe of every sound effect. All are in D major, like the theme, so that any pile of them is a chord.</summary>
internal static class Effects
{
    // The game plays the theme 22 dB down, so whatever repeats all through a battle has to be quiet to leave it room.
    private const double BattleDecibels = -18;
    /// <summary>
    /// Peak levels relative to full scale: -18 dB is a peak of about 0.13, -13 dB about 0.22 and -9
    /// dB about 0.35.
    /// </summary>
    private const double InterfaceDecibels = -13;
    private const double FanfareDecibels = -9;

    public static IEnumerable<Effect> All() =>
    [
        .. Mastered(InterfaceDecibels, hallSeconds: 0.25, Interface()),
        .. Mastered(BattleDecibels, hallSeconds: 0.3, [.. Loot(), .. Attacks()]),
        .. Mastered(FanfareDecibels, hallSeconds: 1.2, Fanfares()),
    ];

    /// <summary>
    /// Opening and closing mirror each other: the air and the notes rise for a popup that opens and
    /// fall for one that closes.
    /// </summary>
    private static Effect[] Interface() =>
    [
        ("generic-button-click", Wood(Pitch.Of("D5"), 0.1) + Burst(2000, 0.035) * 0.3),
        ("generic-tab-click", Stone(Pitch.Of("A4"), 0.08) + Stone(Pitch.Of("D5"), 0.07).After(0.04) * 0.5),
        ("generic-popup-open", Whoosh(400, 1400, 0.16) * 0.3 + Run(Marimba, "A4 D5", every: 0.06, ring: 0.25)),
        ("generic-popup-close", Whoosh(1200, 350, 0.16) * 0.3 + Run(Marimba, "A4 D4", every: 0.06, ring: 0.22)),
        ("portal-tap", Marimba(Pitch.Of("A5"), 0.14) + Wood(Pitch.Of("A4"), 0.06) * 0.5),
        ("portal-swipe", Whoosh(500, 1800, 0.22)),
        ("portal-close", Whoosh(1400, 400, 0.24) * 0.4 + Run(Harp, "F#5 D5 A4", every: 0.06, ring: 0.35)),
    ];

    /// <summary>
    /// A drop repeats more softly after a moment, like a bounce, while a gain is a rising run.
    /// </summary>
    private static Effect[] Loot() =>
    [
        ("generic-coin-drop", Metal(Pitch.Of("D6"), 0.13) + Metal(Pitch.Of("D6"), 0.1).After(0.07) * 0.4),
        ("generic-coin-gained", Run(Chime, "A5 D6", every: 0.05, ring: 0.3)),
        ("generic-gem-drop", Chime(Pitch.Of("B6"), 0.2) + Chime(Pitch.Of("F#6"), 0.25).After(0.06) * 0.6),
        ("generic-gem-gained", Run(Chime, "D6 F#6 A6", every: 0.04, ring: 0.4)),
    ];

    // A blow lands 0.05 s in, after its swing; the creature clip table starts each sound that much before the hit.
    private static Effect[] Attacks() =>
    [
        ("attack-club", Blow(Wood(Pitch.Of("D4"), 0.12) + Drum(Pitch.Of("D3"), 0.12) * 0.6)),
        ("attack-blade", Whoosh(1200, 3200, 0.1) * 0.9 + (Metal(Pitch.Of("B5"), 0.16) * 0.5 + Burst(2500, 0.05)).After(0.05)),
        ("attack-spear", Blow(Wood(Pitch.Of("A4"), 0.08) + Burst(900, 0.09) + Drum(Pitch.Of("A2"), 0.13) * 0.6)),
        ("attack-claw", Blow(Run(Stone, "F#5 D5", every: 0.035, ring: 0.05))),
        ("attack-slam", Blow(Drum(Pitch.Of("D2"), 0.35) * 1.4 + Stone(Pitch.Of("D3"), 0.2) * 0.6 + Burst(400, 0.25))),
        ("attack-sling", Whoosh(600, 2000, 0.13) + Slide(Pitch.Of("A4"), Pitch.Of("A5"), 0.06).After(0.04) * 0.6),
        ("attack-bow", Shot(Harp(Pitch.Of("A3"), 0.2), Whoosh(2800, 1400, 0.15) * 0.7)),
        ("attack-harpoon", Shot(Harp(Pitch.Of("D3"), 0.22) + Wood(Pitch.Of("A3"), 0.07), Whoosh(1500, 600, 0.2))),
        ("attack-fire", Whoosh(250, 900, 0.26) + Run(Burst, "D7 A6 F#7 B6", every: 0.045, ring: 0.04).After(0.05) * 0.4),
        ("attack-thunder", Shot(Run(Burst, "A7 D7 A6", every: 0.018, ring: 0.05) + Burst(220, 0.3), Slide(1760, 440, 0.1) * 0.3)),
        ("attack-cannon", Shot(Drum(Pitch.Of("A2"), 0.3) + Burst(260, 0.4) * 1.4, Burst(1200, 0.1) * 0.6)),
        ("attack-magic", Slide(Pitch.Of("A5"), Pitch.Of("D5"), 0.24) + Run(Chime, "E6 B5 A5", every: 0.05, ring: 0.22) * 0.7),
    ];

    /// <summary>
    /// The delays are tied to the runs before them: the winning chord enters at 0.39 s, which is
    /// three horn notes of 0.13 s, and the losing B4 at 0.72 s, three of 0.24 s. Change a run's
    /// pace or note count and its delay has to change too.
    /// </summary>
    private static Effect[] Fanfares() =>
    [
        ("generic-win-sound",
            Run(Horn, "A3 D4 F#4", every: 0.13, ring: 0.16)
            + (Chord(Horn, "D4 F#4 A4 D5", 1.1) * 0.5 + Drum(Pitch.Of("D2"), 0.7)).After(0.39)
            + Run(Chime, "D6 F#6 A6 D7", every: 0.08, ring: 1).After(0.45) * 0.35),
        ("generic-lose-sound",
            Run(Flute, "F#5 D5 C#5", every: 0.24, ring: 0.28) * 0.5
            + Flute(Pitch.Of("B4"), 0.7).After(0.72) * 0.5
            + Run(Harp, "B2 F#3 B3 D4", every: 0.04, ring: 1.6).After(0.72) * 0.5),
        ("generic-reward",
            Run(Harp, "D4 A4 D5 F#5", every: 0.06, ring: 0.8) + Chord(Chime, "A5 D6 F#6", 1.2).After(0.26) * 0.5),
        ("generic-potion-reward",
            Run(Bubble, "D4 A4 F#4 B4 A4 D5", every: 0.06, ring: 0.07)
            + Run(Chime, "A5 D6 E6 A6", every: 0.06, ring: 0.9).After(0.38) * 0.6),
        ("portal-claim", Run(Chime, "D5 E5 F#5 A5 B5 D6 F#6", every: 0.05, ring: 0.9) + Chord(Strings, "D4 A4 F#5", 0.8) * 0.25),
        ("generic-portal-destroy",
            Drum(Pitch.Of("D2"), 0.9) * 1.5 + Burst(1800, 0.2) + Burst(200, 2.2) * 2
            + Run(Stone, "A4 D4 F#4 B3", every: 0.09, ring: 0.2).After(0.1) * 0.9
            + Run(Stone, "E4 A3 D4 F#3 D3", every: 0.13, ring: 0.25).After(0.42) * 0.6
            + Slide(Pitch.Of("D6"), Pitch.Of("D4"), 0.8) * 0.15),
    ];

    /// <summary>
    /// The hall comes first because it lengthens the sound, and trimming then cuts what has become
    /// inaudible. The level comes last, so that neither the echoes nor the trimmed end's fade can
    /// shift the final peak.
    /// </summary>
    private static IEnumerable<Effect> Mastered(double decibels, double hallSeconds, Effect[] group) =>
        group.Select(effect => (effect.Name, effect.Sound.InHall(hallSeconds, wet: 0.2).Trimmed().PeakingAt(decibels)));

    /// <summary>
    /// The swing lasts 0.08 s and the impact starts at 0.05 s, so the two overlap and no gap is
    /// heard.
    /// </summary>
    private static Sound Blow(Sound impact) => Whoosh(500, 1400, 0.08) * 0.5 + impact.After(0.05);

    /// <summary>
    /// Release and flight start together, after 0.03 s of silence.
    /// </summary>
    private static Sound Shot(Sound release, Sound flight) => (release + flight).After(0.03);

    /// <summary>
    /// Rises one octave, and takes the same arguments as the instruments so that Run can play it as
    /// a voice.
    /// </summary>
    private static Sound Bubble(double hertz, double seconds) => Slide(hertz, hertz * 2, seconds);

    /// <summary>
    /// With no time between the notes, a run sounds them all at once.
    /// </summary>
    private static Sound Chord(Func<double, double, Sound> voice, string notes, double ring) => Run(voice, notes, every: 0, ring);

    /// <summary>
    /// The ring is each note's length, not the run's: four notes every 0.06 s with a ring of 0.8
    /// start at 0, 0.06, 0.12 and 0.18 s and end at 0.98 s. Notes are parted by exactly one space.
    /// </summary>
    private static Sound Run(Func<double, double, Sound> voice, string notes, double every, double ring) =>
        Sound.Mix(Pitch.OfEach(notes).Select((hertz, i) => (i * every, voice(hertz, ring))));
}
