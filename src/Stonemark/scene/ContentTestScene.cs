namespace Stonemark.Scenes;

/// <summary>A developer's screen that prints the loaded creatures. Add it to the scene's roots to use it.</summary>
public static class ContentTestScene
{
    public static SceneObject Build()
    {
        var text = Caption("", TextSize.Tiny).Named("OutputLog").FlushLeft().Wrapped().Tinted(Theme.Chalk).As(out Label outputLog);
        var tests = new DataControlSystemTestsScene { outputLog = outputLog };
        return ScreenCanvas("ContentTests", CanvasOrder.Prompt,
            Veil(Theme.Night),
            Scroller("Output", Axis.Vertical, Column(Spacing.None, text).Padded(Spacing.Wide)),
            Row(Spacing.Normal,
                PlainButton("Reload", Tone.Green, "Reload").Does(tests.ReloadGameConfiguration),
                PlainButton("Open", Tone.Blue, "Open").Does(tests.OpenFileDialog)).At(Anchor.Bottom, y: Spacing.Wide))
            .With(tests);
    }
}
