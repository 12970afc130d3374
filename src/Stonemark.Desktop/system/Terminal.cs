namespace Stonemark.Desktop;

/// <summary>The standard error of whoever started the game, which may be closed, or a file on a full disk.</summary>
internal static class Terminal
{
    /// <summary>
    /// Tells the player why the game cannot start. Windows gives a program started from the desktop no terminal at all,
    /// so there the sentence is shown in a box.
    /// </summary>
    public static void Refuse(string sentence)
    {
        if (OperatingSystem.IsWindows() && Console.OpenStandardError() == Stream.Null)
        {
            Sdl.ShowError("Stonemark", sentence);
        }
        else
        {
            Write(sentence + Environment.NewLine);
        }
    }

    /// <summary>Writes the text if the terminal takes it. Nothing is left to report a failure to, so it is lost.</summary>
    public static void Write(string text)
    {
        try
        {
            Console.Error.Write(text);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A game that cannot say why it stops must still stop as it meant to, and one that plays must play on.
        }
    }
}
