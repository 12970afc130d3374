namespace Stonemark.Playtest;

/// <summary>How well the scripted player plays.</summary>
/// <param name="ReactionSeconds">The usual time from one look at the cards to the next.</param>
/// <param name="MixesArmy">Saves mana for a chosen card, where otherwise any card that is lit will do.</param>
/// <param name="PlansAhead">Saves up to evolve, goes easy on health, and falls back on an opponent that pays better.</param>
/// <param name="GemsNoticed">How many gems pile up before they are spent on potions.</param>
public sealed record PlayStyle(double ReactionSeconds, bool MixesArmy, bool PlansAhead, int GemsNoticed)
{
    public static PlayStyle Sensible { get; } = new(ReactionSeconds: 0.4, MixesArmy: true, PlansAhead: true, GemsNoticed: 0);

    public static PlayStyle Sloppy { get; } = new(ReactionSeconds: 2.5, MixesArmy: false, PlansAhead: false, GemsNoticed: 2500);
}
