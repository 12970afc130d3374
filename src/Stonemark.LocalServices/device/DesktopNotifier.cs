using System.ComponentModel;
using System.Diagnostics;

namespace Stonemark.LocalServices;

/// <summary>Shows a notification on the player's desktop.</summary>
public interface IDesktopNotifier
{
    void Show(string title, string text);
}

/// <summary>Shows notifications through the program that the desktop has for it. Texts go as arguments, past no shell.</summary>
public sealed class DesktopNotifier(string program, params string[] leadingArguments) : IDesktopNotifier
{
    private const string AppleScript =
        "on run texts\ndisplay notification (item 2 of texts) with title (item 1 of texts)\nend run";

    /// <summary>Null on a system that has no such program.</summary>
    public static DesktopNotifier? Find() =>
        OperatingSystem.IsLinux() ? new DesktopNotifier("notify-send", "--app-name=Stonemark", "--")
        : OperatingSystem.IsMacOS() ? new DesktopNotifier("osascript", "-e", AppleScript, "--")
        : null;

    public void Show(string title, string text)
    {
        try
        {
            Process.Start(program, [.. leadingArguments, title, text]).Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"[DesktopNotifier] A notification was not shown: {exception.Message}");
        }
    }
}
