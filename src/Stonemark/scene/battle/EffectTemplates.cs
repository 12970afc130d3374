namespace Stonemark.Scenes;

/// <summary>The pooled effects, under the keys by which their table names them.</summary>
public static class EffectTemplates
{
    private const float DropScale = 0.46f;

    public static void AddTo(AssetCatalogue catalogue)
    {
        catalogue.Add("effect/coin-drop", new Template(() =>
            Picture("CoinDrop", "art/icons/coin", DropScale, out var picture).With(new CoinDrop { spriteRenderer = picture })));
        catalogue.Add("effect/gem-drop", new Template(() =>
            Picture("GemDrop", "art/icons/gem", DropScale, out var picture).With(new GemDrop { spriteRenderer = picture })));

        // The stone's pivot is at its foot, so the delta takes back the half height by which a mark is raised.
        catalogue.Add("effect/death-mark", new Template(() => Picture("DeathMark", "art/icons/death-mark", 1, out var picture)
            .With(new DeathMark { spriteRenderer = picture, yPositionDelta = -picture.Bounds.Size.Y / 2 })));
    }

    private static SceneObject Picture(string name, string art, float scale, out SpriteRenderer picture) =>
        new SceneObject(name, new Transform { LocalScale = new Vector2(scale) }).With(
            new SpriteRenderer { Sprite = AssetCatalogue.Current.Get<Sprite>(art), SortingLayer = SortingLayers.BehindMinions },
            out picture);
}
