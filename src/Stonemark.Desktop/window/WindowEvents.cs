namespace Stonemark.Desktop;

/// <summary>
/// Hands the window's events to an application. They come from SDL's queue, because polling the mouse's state loses
/// a click whose press and release fall into one frame.
/// </summary>
internal sealed class WindowEvents
{
    public bool CloseRequested { get; private set; }

    /// <param name="application">Nothing to drop all but a request to close.</param>
    public void Deliver(Application? application, PlayArea area)
    {
        while (Sdl.PollEvent(out var happening))
        {
            CloseRequested |= happening.Type == Sdl.EventType.Quit;
            if (application is not null)
            {
                Deliver(application, area, happening);
            }
        }
    }

    private static void Deliver(Application application, Sdl.WindowChange change)
    {
        switch (change)
        {
            case Sdl.WindowChange.FocusGained or Sdl.WindowChange.FocusLost:
                application.SetFocus(change == Sdl.WindowChange.FocusGained);
                break;
            case Sdl.WindowChange.Minimised or Sdl.WindowChange.Hidden:
                application.SetBackground(true);
                break;
            case Sdl.WindowChange.Restored or Sdl.WindowChange.Maximised or Sdl.WindowChange.Shown:
                application.SetBackground(false);
                break;
            case Sdl.WindowChange.PointerLeft:
                application.Send(new InputEvent(InputKind.PointerLeft));
                break;
        }
    }

    internal void Deliver(Application application, PlayArea area, in Sdl.Event happening)
    {
        switch (happening)
        {
            case { Type: Sdl.EventType.Window }:
                Deliver(application, happening.WindowChange);
                break;
            case { Type: Sdl.EventType.MouseMoved }:
                application.Send(Point(InputKind.PointerMoved, area, happening));
                break;
            case { Type: Sdl.EventType.MouseDown, Button: Sdl.LeftButton }:
                application.Send(Point(InputKind.PointerPressed, area, happening));
                break;
            case { Type: Sdl.EventType.MouseUp, Button: Sdl.LeftButton }:
                application.Send(Point(InputKind.PointerReleased, area, happening));
                break;
            case { Type: Sdl.EventType.MouseWheel }:
                // Everything that scrolls does so sideways, so a touchpad's stroke to the right is a turn towards the player.
                // The wheel says where the pointer is, which the last move no longer does once the window changed under it.
                application.Send(new InputEvent(
                    InputKind.Wheel,
                    area.ToScreen(happening.WheelPointerX, happening.WheelPointerY),
                    happening.WheelY - happening.WheelX));
                break;
            case { Type: Sdl.EventType.KeyDown, Key: Sdl.EscapeKey, KeyRepeat: 0 }:
                application.Send(new InputEvent(InputKind.Back));
                break;
        }
    }

    private static InputEvent Point(InputKind kind, PlayArea area, in Sdl.Event happening) =>
        new(kind, area.ToScreen(happening.X, happening.Y));
}
