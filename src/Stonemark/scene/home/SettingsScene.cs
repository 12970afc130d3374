/*
 * Builds the settings popup from two toggles, the player's ID and a link button whose address the
 * caller supplies, and hands the widgets that change to a SettingsPopup component.
 */
namespace Stonemark.Scenes;

/// <summary>The settings popup.</summary>
public static class SettingsScene
{
    public static SceneObject Build(string privacyPolicy) =>
        Popup("SettingsPopup", "Settings", out var frame,
            LabelledToggle("Sound", "sound", out var sound),
            LabelledToggle("Music", "music", out var music),
            Divider(),
            CopyableText("PlayerId", "Player ID", out var id, out var copy),
            IconButton("PrivacyPolicy", Tone.Slate, "link", "Privacy policy").Wide(Theme.PopupContentWidth)
                .LinkedTo(privacyPolicy))
        .With(new SettingsPopup
        {
            frame = frame,
            openSound = EAudioClip.GenericPopupOpen,
            soundSFXToggle = sound,
            soundAmbienceToggle = music,
            lwUidLabel = id,
            lwUidButton = copy,
        });

    /// <summary>
    /// The whole line is the button, so the copy icon is only a sign and needs no handler. The
    /// value starts empty.
    /// </summary>
    private static SceneObject CopyableText(string name, string caption, out Label text, out Button button)
    {
        var line = Row(Spacing.Normal,
            Column(Spacing.None, Caption(caption).FlushLeft(), Body("", TextSize.Small).FlushLeft().Named("Value").As(out text)),
            Icon("copy", 52));
        // An ID is shown character for character, so one that happened to contain a colour tag
        // would appear with the tag and not in colour.
        text.ReadsTags = false;
        return Pressable(name, line.On(Surface.ParchmentWell).Fill()).Tall(104).As(out button).With(new BaseButton());
    }
}
