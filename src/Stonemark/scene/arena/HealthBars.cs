/*
 * Builds health bars as small canvases standing in the world, one kind for creatures and one for
 * heroes. Both start from WorldCanvas, which sets size, scale and sorting, and then receive their
 * images and the component that holds them. A creature's bar begins in the player's fill and
 * carries the opponent's along, while a hero's side is settled when the bar is built.
 */
namespace Stonemark.Scenes;

/// <summary>The health bars that stand in the arena, each in its side's colour.</summary>
public static class HealthBars
{
    private const string Track = "art/arena/health-bar#track";
    private const string PlayerFill = "art/arena/health-bar#fill";
    /// <summary>
    /// Joins up as "art/arena/health-bar#fill@crimson", so a change of the shared palette reaches
    /// bars and figures alike.
    /// </summary>
    private const string OpponentFill = $"{PlayerFill}@{ArenaTemplates.OpponentPalette}";

    /// <summary>
    /// Measured in art units: WorldCanvas scales by 1 / ArtUnitsPerWorldUnit, so this bar spans 48
    /// / ArtUnitsPerWorldUnit in the world.
    /// </summary>
    private static readonly Vector2 CreatureBarSize = new(48, 12);
    private static readonly Vector2 HeroBarSize = new(124, 32);

    public static SceneObject ForCreature() => WorldCanvas("CreatureHealth", CreatureBarSize)
        .With(new Image { Sprite = Art(Track) })
        .With(new Image { Sprite = Art(PlayerFill) }, out var fill)
        .With(new CreatureUI { lifeBar = fill, opponentFill = Art(OpponentFill) });

    public static SceneObject ForHero(bool isEnemy)
    {
        var bar = WorldCanvas(isEnemy ? "OpponentHealth" : "PlayerHealth", HeroBarSize).WithChildren(
            Bar(isEnemy ? Tone.Red : Tone.Blue, out var fill, HeroBarSize.Y),
            Heading("", TextSize.Small).Named("Life").As(out Label life));
        bar.Get<Canvas>().SortingLayer = SortingLayers.BeforeMinions;
        return bar.With(new HeroUI { lifeBar = fill, lifeText = life });
    }

    // The order puts a creature's bar over its own figure.
    private static SceneObject WorldCanvas(string name, Vector2 size) =>
        new SceneObject(name, new RectTransform { SizeDelta = size, LocalScale = new Vector2(1 / Sprite.ArtUnitsPerWorldUnit) })
            .With(new Canvas { Space = CanvasSpace.World, SortingOrder = 1 });

    private static Sprite Art(string key) => AssetCatalogue.Current.Get<Sprite>(key);
}
