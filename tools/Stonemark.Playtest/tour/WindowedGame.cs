using System.Diagnostics;
using Stonemark.Desktop;
using Stonemark.Scenes;

namespace Stonemark.Playtest;

/// <summary>A scripted game that is shown in the real window, as fast as it will go, and has its picture taken.</summary>
internal sealed class WindowedGame : GameDriver
{
    // Software OpenGL would hold the game down to about real time if it drew them all.
    private const int FramesPerShownFrame = 8;

    private readonly DesktopWindow window;
    private readonly string folder;
    private TimeSpan slowestSincePicture;
    private int frames;

    public WindowedGame(GameOptions options, DesktopWindow window, string folder)
        : base(options)
    {
        this.window = window;
        this.folder = folder;
        window.FollowSize(Application);
        window.Prepare(Scenery.All());
        window.PlayUnseen(Application);
    }

    public int Screenshots { get; private set; }

    public FrameRecord Record { get; } = new();

    /// <summary>Saves the window's pixels under the next number and a name.</summary>
    /// <param name="subject">An element that must be in the picture.</param>
    public void Photograph(string name, string subject)
    {
        var file = $"{++Screenshots:00}-{name}.png";
        window.SaveScreenshot(Application.Draw(), Path.Combine(folder, file));
        Console.Error.WriteLine($"{file,-48} slowest frame on the way: {slowestSincePicture.TotalMilliseconds:F0} ms");
        slowestSincePicture = TimeSpan.Zero;
        if (!IsVisible(subject))
        {
            throw new DriverException($"\"{subject}\" is not to be seen in {file}.");
        }
    }

    protected override void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        window.IgnoreEvents(Application);
        base.RunFrame();
        if (frames++ % FramesPerShownFrame == 0)
        {
            window.Show(Application.Draw());
        }

        var duration = Stopwatch.GetElapsedTime(start);
        Record.Add(duration);
        slowestSincePicture = frames > 1 && duration > slowestSincePicture ? duration : slowestSincePicture;
        if (window.CloseRequested)
        {
            throw new DriverException("The window was closed.");
        }
    }
}
