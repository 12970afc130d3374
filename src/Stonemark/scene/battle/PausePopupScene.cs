/*
 * Builds the pause popup, with buttons to resume and to leave, a warning about the loot, and two
 * that force a result. The forcing buttons begin switched off and go to GamePausePopup with the
 * exit button, while resume is given to the frame.
 */
namespace Stonemark.Scenes;

/// <summary>The popup of a paused battle.</summary>
public static class PausePopupScene
{
    private const float ButtonWidth = 400;

    public static SceneObject Build()
    {
        var popup = Popup("PausePopup", "Paused", out var frame,
            Icon("menu-battle", 150),
            PlainButton("Resume", Tone.Green, Icon("play", 44), Heading("Resume")).Wide(ButtonWidth).As(out Button resume),
            PushButton("Exit", Tone.Red, "Leave battle").Wide(ButtonWidth).As(out BaseButton exit),
            Body("If you leave, this battle's loot is lost.", TextSize.Small).Tinted(Theme.FadedInk),
            PushButton("ForceWin", Tone.Slate, "Force win").SwitchedOff().As(out BaseButton forceWin),
            PushButton("ForceLose", Tone.Slate, "Force lose").SwitchedOff().As(out BaseButton forceLose));
        // Resume joins the close buttons that the frame already has. Assigning it alone would drop
        // those.
        frame.closeButtons = [.. frame.closeButtons, resume];
        return popup.With(
            new GamePausePopup { frame = frame, exitButton = exit, forceWinButton = forceWin, forceLoseButton = forceLose });
    }
}
