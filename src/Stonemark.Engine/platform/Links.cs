namespace Stonemark.Engine;

/// <summary>Shows a web page in the player's browser.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}

/// <summary>The one way out to the browser.</summary>
public static class Links
{
    /// <summary>Opens an http or https address. Anything else could start a program, and is refused with a warning.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning("A link was not opened, because it is not an http or https address.");
            return false;
        }

        Platform.Current.Links.Open(uri);
        return true;
    }
}
