namespace Stonemark.Scenes;

/// <summary>The health bars that stand in the arena, each in its side's colour.</summary>
public static class HealthBars
{
    private const string Track = "art/arena/health-bar#track";
    private const string PlayerFill = "art/arena/health-bar#fill";
    private const string OpponentFill = $"{PlayerFill}@{ArenaTemplates.OpponentPalette}";

    private static readonly Vector2 CreatureBarSize = new(48, 12);
    private static readonly Vector2 HeroBarSize = new(124, 32);
    private static readonly Vector2 HeroBarBorder = new(4);

    public static SceneObject ForCreature() => WorldCanvas("CreatureHealth", CreatureBarSize)
        .With(new Image { Sprite = Art(Track) })
        .With(new Image { Sprite = Art(PlayerFill) }, out var fill)
        .With(new CreatureUI { lifeBar = fill, opponentFill = Art(OpponentFill) });

    public static SceneObject ForHero(bool isEnemy)
    {
        var fill = new Image { Sprite = Art(isEnemy ? "art/ui/bar-fill@ui/red" : "art/ui/bar-fill@ui/blue") };
        var life = new Label { Font = Font.Heavy, FontSize = 22, OutlineWidth = 3, OutlineColor = Theme.Outline };
        var bar = WorldCanvas(isEnemy ? "OpponentHealth" : "PlayerHealth", HeroBarSize)
            .With(new Image { Sprite = Art("art/ui/bar-track") }, new HeroUI { lifeBar = fill, lifeText = life })
            .WithChildren(
                new SceneObject("Fill", new RectTransform { SizeDelta = HeroBarSize - 2 * HeroBarBorder }).With(fill),
                new SceneObject(isEnemy ? "OpponentLife" : "PlayerLife", new RectTransform { SizeDelta = HeroBarSize }).With(life));
        bar.Get<Canvas>().SortingLayer = SortingLayers.BeforeMinions;
        return bar;
    }

    // The order puts a creature's bar over its own figure.
    private static SceneObject WorldCanvas(string name, Vector2 size) =>
        new SceneObject(name, new RectTransform { SizeDelta = size, LocalScale = new Vector2(1 / Sprite.ArtUnitsPerWorldUnit) })
            .With(new Canvas { Space = CanvasSpace.World, SortingOrder = 1 });

    private static Sprite Art(string key) => AssetCatalogue.Current.Get<Sprite>(key);
}
