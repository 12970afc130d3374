namespace Stonemark.Desktop;

/// <summary>Tells why the game does not start to a player who started it from a menu, and so has no terminal to read.</summary>
internal static class RefusalBox
{
    private const string Title = "Stonemark cannot start";

    /// <summary>Shows the sentence in a box until the player closes it. Where no display can be reached it does nothing.</summary>
    public static void Show(string sentence)
    {
        try
        {
            if (DesktopWindow.TryConnectToDisplay())
            {
                Sdl.ShowMessageBox(Sdl.ErrorBox, Title, sentence, window: 0);
            }
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without SDL there is no box to show; the terminal has had the sentence all the same.
        }
    }
}
