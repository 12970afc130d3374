namespace Stonemark.Scenes;

/// <summary>The two voices of the game's text, and their variations.</summary>
public static class Texts
{
    /// <summary>
    /// One heavy, white and outlined line, for titles and numbers. It is as wide as its text unless told otherwise.
    /// </summary>
    public static SceneObject Heading(string text, float size = TextSize.Large) =>
        new SceneObject("Heading", new RectTransform { FitsWidth = true, FitsHeight = true }).With(new Label
        {
            Text = text,
            Font = Font.Heavy,
            FontSize = size,
            MinFontSize = TextSize.Tiny,
            OutlineWidth = 0.1f,
            ShadowDepth = 0.07f,
            OutlineColor = Theme.Outline,
        });

    /// <summary>
    /// Ink for parchment, which fills the width and is as tall as its lines. On slate, tint it <see cref="Theme.Chalk"/>.
    /// </summary>
    public static SceneObject Body(string text, float size = TextSize.Normal) =>
        new SceneObject("Text", new RectTransform { FitsHeight = true })
            .With(new Label { Text = text, FontSize = size, MinFontSize = TextSize.Tiny, Color = Theme.Ink, Wraps = true })
            .FillWidth();

    /// <summary>One heavy line of ink, as wide as its text: the name of a thing on parchment.</summary>
    public static SceneObject Caption(string text, float size = TextSize.Normal) =>
        new SceneObject("Caption", new RectTransform { FitsWidth = true, FitsHeight = true })
            .With(new Label { Text = text, Font = Font.Heavy, FontSize = size, MinFontSize = TextSize.Tiny, Color = Theme.Ink });

    /// <summary>A title on a banner.</summary>
    public static SceneObject Ribbon(string title, Tone tone = Tone.Blue) =>
        Picture(Skin.Key("ribbon", tone)).Named("Ribbon").Sized(500, 96)
            .WithChildren(Heading(title, TextSize.Title).Named("Title").Fill(new Insets(56, 8, 56, 28)));

    /// <summary>Fills the width, and sets the text against its left edge.</summary>
    public static SceneObject FlushLeft(this SceneObject text) => text.Flush(TextAlignment.Left);

    public static SceneObject FlushRight(this SceneObject text) => text.Flush(TextAlignment.Right);

    /// <summary>Lets a heading or a caption fill the width and run over several lines.</summary>
    public static SceneObject Wrapped(this SceneObject text)
    {
        text.Get<Label>().Wraps = true;
        return text.FillWidth();
    }

    private static SceneObject Flush(this SceneObject text, TextAlignment alignment)
    {
        text.Get<Label>().Alignment = alignment;
        return text.FillWidth();
    }
}
