/*
 * Hands clipboard text and links to SDL, and logs a nonzero status as a warning with SDL's last
 * error, so that a failed copy or link does not interrupt play.
 */
namespace Stonemark.Desktop;

/// <summary>The desktop's clipboard and browser. Both need an open window.</summary>
internal sealed class DesktopServices : IClipboard, ILinkOpener
{
    public void SetText(string text) => Check(Sdl.SetClipboardText(text), "The clipboard could not be set");

    public void Open(Uri address) => Check(Sdl.OpenUrl(address.AbsoluteUri), "A link could not be opened");

    private static void Check(int status, string failure)
    {
        if (status != 0)
        {
            Log.Warning($"{failure}: {Sdl.LastError}");
        }
    }
}
