/*
 * Builds three panels, for evolving, for travelling on and for having nothing left to reach, and
 * ties them all to a single HomeEvolutions component. The helpers return finished pieces of the
 * tree and pass the widgets that change at run time out through out parameters. Page gathers those
 * in the initializer at its end, which works because C# builds the whole Box before it evaluates
 * the argument of With. The emblem and name that come from the caller go first in the lists of
 * icons and labels, ahead of the panels' own.
 */
namespace Stonemark.Scenes;

/// <summary>The upgrade screen's tab that leads on, in its three states: evolve, travel, and nowhere left to go.</summary>
public static class EvolutionScene
{
    private const float ButtonTextSize = 36;

    /// <summary>Sets the price a little apart from the word before it.</summary>
    private const float PriceGap = 4;

    /// <summary>The chevrons overlap, and read as one arrow.</summary>
    private const float ChevronSpacing = -22;

    /// <summary>The emblem and the name given are the screen's own, which the tab keeps up to date with its others.</summary>
    public static SceneObject Page(Image emblem, Label name) =>
        Box("Page",
            State("EvolveState", out var evolveState,
                Heading("Evolve your army", TextSize.Title),
                Journey(
                    Origin(out var evolveFrom, out var evolveFromName),
                    Destination(Theme.Gold, out var next, out var nextName)),
                Note("New creatures. Mana, health and the kingdom's\nbattles start over. Takes <color=#FFD84D>all</color> your coins."),
                PlainButton("Evolve", Tone.Gold,
                    Heading("Evolve", ButtonTextSize), Gap(PriceGap), Icon("coin", 48),
                    Heading("", ButtonTextSize).Named("Price").As(out Label price))
                .Sized(380, 96).ControlledBy(new BaseButton { label = price }).As(out BaseButton evolve)),
            State("AdvanceState", out var advanceState,
                Heading("", TextSize.Title).Named("Title").As(out Label travelTitle),
                Journey(
                    Origin(out var travelFrom, out var travelFromName),
                    Destination(Theme.Azure, out var kingdom, out _, "New kingdom")),
                Note("A reward awaits you. Your coins stay behind.").WithChildren(
                    Body("Win this kingdom's last battle to open the road.").Named("Requirement").Tinted(Theme.Warning)
                        .As(out Label requirement)),
                PushButton("Advance", Tone.Green, Icon("travel", 52), Heading("Travel", ButtonTextSize))
                    .Sized(380, 96).As(out BaseButton advance)),
            State("MaxedState", out var maxedState,
                Heading("", TextSize.Title).Named("Title").As(out Label lastKingdom),
                Row(Spacing.Wide,
                    Icon("trophy", 110),
                    Destination(Theme.Gold, out var last, out var lastName),
                    Icon("trophy", 110)),
                Heading("Fully evolved!", TextSize.Title).Tinted(Theme.Gold),
                Note("There is no higher ascension.\nEvery stone bears your mark.")))
        .With(new HomeEvolutions
        {
            evolveButton = evolve,
            advanceButton = advance,
            ascensionNotMaxedRoot = evolveState,
            kingdomMaxedRoot = advanceState,
            ascensionMaxedRoot = maxedState,
            ascensionFromIcons = [emblem, evolveFrom, travelFrom, last],
            ascensionFromLabels = [name, evolveFromName, travelFromName, lastName],
            ascensionToIcon = next,
            ascensionToLabel = nextName,
            kingdomToIcon = kingdom,
            kingdomToLabel = travelTitle,
            kingdomAdvanceRequirementLabel = requirement,
            lastKingdomMaxedLabel = lastKingdom,
        });

    /// <summary>
    /// The rows fill the group, and the group goes out to Page, which hands it to HomeEvolutions as
    /// the root of one state.
    /// </summary>
    private static SceneObject State(string name, out CanvasGroup group, params ReadOnlySpan<SceneObject> rows) =>
        Group(name, out group, Column(Spacing.Normal, rows).Fill());

    /// <summary>
    /// The chevrons stand directly between the two places, as the outer row adds no gap. Three of
    /// 56 with two gaps of -22 come to 124, and with a place of 250 on either side the row is 624
    /// wide.
    /// </summary>
    private static SceneObject Journey(SceneObject from, SceneObject to) =>
        Row(Spacing.None, from, Row(ChevronSpacing, Chevron(0), Chevron(1), Chevron(2)).At(Anchor.Centre, y: 20), to);

    /// <summary>
    /// Each place shifts the phase by another -0.18, so the three get 0, -0.18 and -0.36. The swell
    /// thus runs along the arrow, where equal phases would make all three beat together.
    /// </summary>
    private static SceneObject Chevron(int place) =>
        Icon("arrow-right", 56).Tinted(Theme.Gold).With(new Pulse { Swell = 0.16f, Phase = -0.18f * place });

    /// <summary>
    /// Smaller than the destination and without its rays, so that the eye goes to what is gained.
    /// Picture and caption start empty.
    /// </summary>
    private static SceneObject Origin(out Image emblem, out Label name) =>
        Place("From", Icon(null, 164).As(out emblem), Heading("", TextSize.Normal).Tinted(Theme.Chalk).As(out name));

    /// <summary>
    /// The travel panel passes a fixed caption and discards the label, since the kingdom's name
    /// goes into that panel's title instead.
    /// </summary>
    private static SceneObject Destination(Color light, out Image emblem, out Label name, string text = "") =>
        Place("To", Box("Lit", Sunburst(340, light), Icon(null, 204).As(out emblem)), Heading(text).As(out name));

    /// <summary>
    /// The picture's frame is 250 by 214 whatever is put in it, and the caption 44 tall. An emblem
    /// of 164 and one of 204 therefore take the same room, 258 in all, and the captions of a
    /// journey stay level.
    /// </summary>
    private static SceneObject Place(string name, SceneObject picture, SceneObject caption) =>
        Column(Spacing.None, Element("Emblem").Sized(250, 214).WithChildren(picture), caption.Tall(44)).Named(name).Wide(250);

    /// <summary>
    /// Returns the column and not the text in it, which lets the travel panel add its requirement
    /// as a further line. The height stays at 94 however many lines there are.
    /// </summary>
    private static SceneObject Note(string text) =>
        Column(Spacing.None, Body(text).Tinted(Theme.Chalk)).On(Surface.Well).Tall(94);
}
