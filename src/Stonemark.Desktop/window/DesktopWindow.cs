using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Stonemark.Desktop;

/// <summary>The game's window. It has no loop of its own: a caller takes its events and shows a frame when it likes.</summary>
public sealed class DesktopWindow : IDisposable
{
    private const int MinimumWidth = 225;
    private const int MinimumHeight = 400;
    private const int UsualRefreshRate = 60;
    private const int LoadingFrames = 6;

    private readonly Xna.Game game;
    private readonly GraphicsRenderer renderer;
    private readonly QuadBuilder builder;
    private readonly WindowEvents events = new();
    private readonly Stopwatch frame = Stopwatch.StartNew();
    private readonly ArtPatience patience = new();
    private PlayArea area;
    private bool isShown;

    /// <param name="size">In pixels; by default upright at 9:16 and as large as the display allows.</param>
    /// <param name="waitForDisplay">Whether showing a frame waits for the display's next refresh.</param>
    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public DesktopWindow((int Width, int Height)? size = null, bool waitForDisplay = true)
    {
        NativeHeap.GiveBackLargeBlocks();
        if (!TryConnectToDisplay())
        {
            throw new StartupException("Stonemark needs a graphical display, and could not connect to one.");
        }

        game = Open(waitForDisplay);
        renderer = new GraphicsRenderer(Device);
        builder = new QuadBuilder(renderer);

        var (width, height) = size ?? SizeForDisplay();
        Sdl.SetMinimumSize(Handle, Math.Min(MinimumWidth, width), Math.Min(MinimumHeight, height));
        Sdl.SetWindowSize(Handle, width, height);
        Sdl.SetWindowPosition(Handle, Sdl.Centred, Sdl.Centred);
    }

    public GraphicsDevice Device => game.GraphicsDevice;

    public bool CloseRequested => events.CloseRequested;

    /// <summary>Of the display that the window is on, in frames a second.</summary>
    public int RefreshRate =>
        Sdl.GetDisplayMode(Sdl.GetDisplay(Handle), out var mode) == 0 && mode.RefreshRate > 0
            ? mode.RefreshRate
            : UsualRefreshRate;

    private nint Handle => game.Window.Handle;

    /// <summary>Hands the player's input, the window's state and its size to an application.</summary>
    public void DeliverEvents(Application application)
    {
        frame.Restart();
        events.Deliver(application, area);
        FollowSize(application);
    }

    /// <summary>Keeps the window responsive for an application that a script plays, and tells that only of the size.</summary>
    public void IgnoreEvents(Application application)
    {
        frame.Restart();
        events.Deliver(application: null, area);
        FollowSize(application);
    }

    /// <summary>Makes an application's screen the window's play area.</summary>
    public void FollowSize(Application application)
    {
        Sdl.GetWindowSize(Handle, out var width, out var height);
        (Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight) = (width, height);
        area = PlayArea.Within(width, height);
        application.Resize(area.Width, area.Height);
    }

    /// <inheritdoc cref="QuadBuilder.Prepare"/>
    public void Prepare(IEnumerable<Sprite> upcoming) => builder.Prepare(upcoming);

    /// <summary>Plays an application's first frames before the window appears. They load things, and would stutter.</summary>
    public void PlayUnseen(Application application)
    {
        // The content and the save load while the art is painted.
        PlayLoadingFrames();

        // The graphics driver compiles its shaders when they are first used.
        var first = application.Draw();
        Present(builder.Build(first, Timeout.InfiniteTimeSpan), first.Background);

        // By now the services have answered their first requests.
        PlayLoadingFrames();

        void PlayLoadingFrames()
        {
            for (var played = 0; played < LoadingFrames; played++)
            {
                application.Step(1.0 / UsualRefreshRate);
                builder.Build(application.Draw(), TimeSpan.Zero);
            }
        }
    }

    /// <summary>Draws a frame and puts it on the display. The window appears with its first frame.</summary>
    public QuadList Show(DrawList list)
    {
        Appear();
        var quads = builder.Build(list, patience.For(frame.Elapsed));
        var presented = Stopwatch.GetTimestamp();
        Present(quads, list.Background);
        patience.Showed(Stopwatch.GetElapsedTime(presented));
        return quads;
    }

    /// <summary>Shows a frame with all its art sharp, and saves the window's pixels as a PNG file.</summary>
    public void SaveScreenshot(DrawList list, string path)
    {
        Appear();
        renderer.Draw(builder.Build(list, Timeout.InfiniteTimeSpan), list.Background, area);
        var bounds = Device.PresentationParameters.Bounds;
        var pixels = new uint[bounds.Width * bounds.Height];
        Device.GetBackBufferData(pixels);
        Device.Present();

        using var picture = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(picture.GetPixelSpan());
        PngFile.Save(picture, path);
    }

    public void SetIcon(SKBitmap icon)
    {
        using var straight = new SKBitmap(icon.Info.WithAlphaType(SKAlphaType.Unpremul));
        using var pixels = icon.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var surface = Sdl.CreateSurface(
            straight.GetPixels(), icon.Width, icon.Height, icon.Info.BitsPerPixel, straight.RowBytes, Sdl.RgbaBytes);
        Sdl.SetIcon(Handle, surface);
        Sdl.FreeSurface(surface);
    }

    public void Dispose()
    {
        builder.Dispose();
        renderer.Dispose();
        game.Dispose();
    }

    /// <summary>Whether SDL reaches a display that shows what it is given, as a window or a message box.</summary>
    internal static bool TryConnectToDisplay()
    {
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");

        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            // Trying Wayland where there is none only prints a misleading complaint.
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");
        }

        // Without a display SDL falls back on drivers that show nothing.
        return Sdl.Start(Sdl.VideoSubsystem) == 0 && Sdl.VideoDriver is not ("offscreen" or "dummy");
    }

    private static (int Width, int Height) SizeForDisplay()
    {
        const int UsualHeight = 960;
        var room = Sdl.GetUsableBounds(display: 0, out var bounds) == 0 ? bounds.Height * 9 / 10 : UsualHeight;
        var unit = room / 16;
        return (9 * unit, 16 * unit);
    }

    private static Xna.Game Open(bool waitForDisplay)
    {
        try
        {
            var game = new Xna.Game { IsMouseVisible = true, Window = { Title = "Stonemark", AllowUserResizing = true } };
            Xna.IGraphicsDeviceManager graphics = new Xna.GraphicsDeviceManager(game)
            {
                PreferredDepthStencilFormat = DepthFormat.None,
                SynchronizeWithVerticalRetrace = waitForDisplay,
            };
            graphics.CreateDevice();
            return game;
        }
        catch (Exception failure)
        {
            // Which exception a missing driver leads to depends on how far MonoGame gets without it.
            throw new StartupException(
                "Stonemark needs OpenGL, and could not start it; a graphics driver may be missing.", failure);
        }
    }

    private void Present(QuadList quads, Color background)
    {
        renderer.Draw(quads, background, area);
        Device.Present();
    }

    private void Appear()
    {
        if (!isShown)
        {
            isShown = true;
            Sdl.ShowWindow(Handle);
        }
    }
}
