namespace Stonemark.Scenes;

/// <summary>What the portal's views have in common. Upright they are 720 units wide; on their side, 720 tall.</summary>
public static class PortalKit
{
    /// <summary>Makes each tile or card of a list arrive after the one before.</summary>
    public static Curve Stagger => new((0, 0), (1, 1));

    public static AudioClip Sound(string name) => AssetCatalogue.Current.Get<AudioClip>($"audio/portal-{name}");

    public static SceneObject Logo() => Picture("art/lootwell/logo").Named("Logo");

    public static SceneObject CloseButton(out Button button) =>
        PlainRoundButton("Close", Tone.Red, "close", 76).At(Anchor.TopRight, -16, -16).As(out button);

    /// <summary>A panel in any colour that fills its parent; the image is the part that takes the colour.</summary>
    public static SceneObject Slab(out Image face) => Box("Slab",
        Picture("art/lootwell/tile#face").Fill().As(out face),
        Picture("art/lootwell/tile#rim").Fill());

    /// <summary>The hollow that an absent tile or card leaves.</summary>
    public static SceneObject Vacancy(params ReadOnlySpan<SceneObject> children) =>
        Box("Empty", Picture("art/lootwell/vacancy").Fill(2)).WithChildren(children);

    /// <summary>The full width of the parent, between two shares of its height.</summary>
    public static SceneObject Band(float from, float to, params ReadOnlySpan<SceneObject> children) =>
        Area(new Vector2(0, from), new Vector2(1, to), children);

    /// <summary>The full height of the parent, between two shares of its width.</summary>
    public static SceneObject Strip(float from, float to, params ReadOnlySpan<SceneObject> children) =>
        Area(new Vector2(from, 0), new Vector2(to, 1), children);

    /// <summary>Hands out a label for the service's words, in which nothing is taken for a tag.</summary>
    public static SceneObject AsPlain(this SceneObject text, out Label label)
    {
        text.As(out label);
        label.ReadsTags = false;
        return text;
    }

    private static SceneObject Area(Vector2 min, Vector2 max, ReadOnlySpan<SceneObject> children) =>
        new SceneObject("Area", new RectTransform { AnchorMin = min, AnchorMax = max }).WithChildren(children);
}
