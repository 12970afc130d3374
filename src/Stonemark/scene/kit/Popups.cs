namespace Stonemark.Scenes;

/// <summary>
/// Closed popups, each a canvas of its own over a veil. Add the <see cref="BasePopup"/> to the one returned, and give it
/// the frame.
/// </summary>
public static class Popups
{
    private const float ContentSpacing = 20;

    /// <summary>A column on parchment in a frame of stone, under a ribbon, with a button named "Close" on its corner.</summary>
    public static SceneObject Popup(string name, string title, out PopupFrame frame, params ReadOnlySpan<SceneObject> content)
    {
        var popup = Dialog(name, title, Tone.Blue, out frame, content);
        frame.root.SceneObject.WithChildren(
            PlainRoundButton("Close", Tone.Red, "close", 76).Pinned(Anchor.TopRight, -22, -24).As(out Button close));
        frame.closeButtons = [close];
        return popup;
    }

    /// <summary>A popup without the button on its corner, for a question or a result.</summary>
    public static SceneObject Dialog(
        string name, string title, Tone tone, out PopupFrame frame, params ReadOnlySpan<SceneObject> content)
    {
        var popup = BarePopup(name, out frame, Tablet(title, tone, out var titleText, content));
        frame.titleText = titleText;
        return popup;
    }

    /// <summary>Only the veil: what pops open over it is the caller's own.</summary>
    public static SceneObject BarePopup(string name, out PopupFrame frame, SceneObject root)
    {
        var popup = ScreenCanvas(name, CanvasOrder.Popup, Veil(Theme.Veil).As(out Image background), root);
        popup.Get<Canvas>().Enabled = false;
        frame = new PopupFrame { root = root.Transform, background = background };
        return popup;
    }

    /// <summary>The body of a popup, for a prompt that is shown in some other way.</summary>
    public static SceneObject Tablet(string title, Tone tone, out Label titleText, params ReadOnlySpan<SceneObject> content)
    {
        const float Side = (Theme.PopupWidth - Theme.PopupContentWidth) / 2;
        return Column(ContentSpacing, content).Named("Tablet").Wide(Theme.PopupWidth).At(Anchor.Centre, y: -12)
            .On(new Surface("art/ui/popup", new Insets(Side, 80, Side, 66)))
            .WithChildren(Ribbon(title, tone).Pinned(Anchor.Top, y: -20).As(out titleText));
    }
}
