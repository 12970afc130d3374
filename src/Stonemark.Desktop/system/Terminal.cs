namespace Stonemark.Desktop;

/// <summary>The standard error of whoever started the game, which may be closed, or a file on a full disk.</summary>
internal static class Terminal
{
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
