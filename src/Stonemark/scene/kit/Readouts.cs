namespace Stonemark.Scenes;

/// <summary>Widgets that show how much there is of something.</summary>
public static class Readouts
{
    private const float CounterSize = 28;

    /// <summary>A gauge that fills the width. A heading added to it lies over its middle.</summary>
    public static SceneObject Bar(Tone tone, out Image fill, float height = 32) =>
        Picture("art/ui/bar-track").Named("Bar").Tall(height).FillWidth()
            .WithChildren(Picture(Skin.Key("bar-fill", tone)).Named("Fill").Fill(Math.Min(4, height / 8)).As(out fill));

    /// <summary>A number in a capsule, with its icon over the left end.</summary>
    public static SceneObject Counter(string name, string? icon, out Label amount, float width = 170) =>
        Element(name).Sized(width, 60).WithChildren(
            Picture(Surface.Pill.Key).Fill(new Insets(18, 6, 0, 3)),
            Heading("0", CounterSize).Named("Amount").Fill(new Insets(62, 8, 16, 8)).As(out amount),
            Icon(icon, 60).Pinned(Anchor.Left, x: 30));

    public static SceneObject IconOf(SceneObject counter) => counter.Children[^1];

    /// <summary>Makes a counter's icon the place that rewards fly to when they ask for an id.</summary>
    public static SceneObject Attracting(this SceneObject counter, string id)
    {
        IconOf(counter).Add(new BaseViewComponent { Id = id });
        return counter;
    }

    /// <summary>A dot with a sign or a small number, which grows with it, on the upper right corner of its parent.</summary>
    public static SceneObject Badge(string text = "!", Tone tone = Tone.Red) =>
        Row(Spacing.None, Column(Spacing.None, Element("Width").Wide(22), Heading(text, TextSize.Small)))
            .Named("Badge").On(new Surface(Skin.Key("badge", tone), new Insets(10, 0, 10, 3))).Tall(42)
            .Pinned(Anchor.TopRight, -12, -8);
}
