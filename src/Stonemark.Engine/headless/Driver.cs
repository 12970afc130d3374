using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Stonemark.Engine;

/// <summary>What a <see cref="Driver"/> was asked to do could not be done, or the application logged an exception.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// Plays an application as a player does: by tapping what is drawn, and waiting. Elements go by name, or by a path of
/// names that may skip levels, such as "SettingsPopup/Close".
/// </summary>
public class Driver : IDisposable
{
    private const double ToleranceSeconds = 1e-6;

    private static readonly TimeSpan PatienceWithThreads = TimeSpan.FromSeconds(30);

    private readonly Launcher launch;
    private readonly bool ownsDataFolder;
    private bool expectsException;

    /// <param name="dataFolder">When none is given, a temporary one lasts as long as the driver.</param>
    public Driver(Launcher launch, string? dataFolder = null)
    {
        this.launch = launch;
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("stonemark-").FullName;
        Host = launch(DataFolder, new SteppedClock());
    }

    /// <summary>Makes a host on a data folder and a clock, and starts its application.</summary>
    public delegate HeadlessHost Launcher(string dataFolder, SteppedClock clock);

    public string DataFolder { get; }

    public HeadlessHost Host { get; private set; }

    public Application Application => Host.Application;

    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>Every label that can be seen, in the order of the tree.</summary>
    public IReadOnlyList<Label> VisibleLabels => Look(() => Scene.FindAll<Label>().FindAll(Sight.CanRead));

    /// <summary>The middle of every button that would answer a tap, in <see cref="Screen"/> pixels.</summary>
    public IReadOnlyList<Vector2> LiveButtons =>
        Look(() => Scene.FindAll<Button>().Select(button => button.SceneObject).Where(Sight.Answers).Select(Sight.PixelOf).ToList());

    public static Driver ForScene(Func<IEnumerable<SceneObject>> buildScene, string? dataFolder = null) => new(
        (folder, clock) =>
        {
            var host = new HeadlessHost(folder, clock: clock);
            host.Application.Start(buildScene);
            return host;
        },
        dataFolder);

    /// <summary>The element of that name, seen or not. Among namesakes it is the one that can be tapped, or else seen.</summary>
    public SceneObject Find(string path) => Look(() => Sight.Find(path));

    public bool IsVisible(string path) => Look(() => Sight.FindAll(path).Any(Sight.CanSee));

    /// <summary>Whether a tap would reach the element, and find its button, if it has one, interactable.</summary>
    public bool CanTap(string path) => Look(() => Sight.FindAll(path).Any(Sight.Answers));

    /// <summary>What the first label that can be seen on or below an element says.</summary>
    public string TextOf(string path) => Look(() =>
        Sight.Find(path).FindAllBelow<Label>().Find(Sight.CanRead)?.PlainText
            ?? throw new DriverException($"\"{path}\" shows no text."));

    /// <summary>The middle of an element, in <see cref="Screen"/> pixels.</summary>
    public Vector2 PositionOf(string path) => Look(() => Sight.PixelOf(Sight.Find(path)));

    /// <exception cref="DriverException">The element is missing, hidden, covered or off the screen.</exception>
    public Driver Tap(string path) => TapAt(Reach(path));

    public Driver TapAt(Vector2 pixel) => Send(InputKind.PointerPressed, pixel).Release(pixel);

    /// <summary>Taps elements one after another within one frame, as a window that stalls hands them over.</summary>
    public Driver TapTogether(params string[] paths)
    {
        foreach (var pixel in paths.Select(Reach).ToList())
        {
            Application.Send(new InputEvent(InputKind.PointerPressed, pixel));
            Application.Send(new InputEvent(InputKind.PointerReleased, pixel));
            Application.Send(new InputEvent(InputKind.PointerLeft, pixel));
        }

        return Step();
    }

    public Driver Hold(string path, double seconds)
    {
        var pixel = Reach(path);
        return Send(InputKind.PointerPressed, pixel).Wait(seconds).Release(pixel);
    }

    public Driver Hover(string path) => Send(InputKind.PointerMoved, Reach(path));

    /// <summary>Drags from the middle of an element by a distance in pixels.</summary>
    public Driver Drag(string path, Vector2 by, double seconds = 0.2)
    {
        var from = PositionOf(path);
        return Drag(from, from + by, seconds);
    }

    public Driver Drag(Vector2 from, Vector2 to, double seconds = 0.2)
    {
        Send(InputKind.PointerPressed, from);
        var frames = Math.Max(1, FramesIn(seconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Send(InputKind.PointerMoved, Vector2.Lerp(from, to, (float)frame / frames));
        }

        return Release(to);
    }

    /// <summary>Turns the wheel over an element; away from the player when the notches are positive.</summary>
    public Driver Wheel(string path, float notches) => Send(InputKind.Wheel, PositionOf(path), notches);

    public Driver PressBack() => Send(InputKind.Back);

    public Driver Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            RunFrame();
            ThrowLoggedException();
        }

        return this;
    }

    public Driver Wait(double seconds) => Step(FramesIn(seconds));

    /// <summary>Plays on until something holds, for at most some seconds of game time.</summary>
    public Driver WaitUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = FramesIn(seconds); !Look(condition); left--)
        {
            if (left == 0)
            {
                throw new DriverException($"After {seconds} s it is still not so that {what}.");
            }

            Step();
        }

        return this;
    }

    /// <summary>Plays on until the element can be tapped.</summary>
    public Driver WaitFor(string path, double seconds = 30) =>
        WaitUntil(() => CanTap(path), seconds, $"\"{path}\" can be tapped");

    /// <summary>
    /// Like <see cref="WaitUntil"/>, for what hangs on another thread, such as a reply: it lets real time pass.
    /// </summary>
    public Driver Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !Look(condition); Thread.Sleep(2))
        {
            if (waited.Elapsed > PatienceWithThreads)
            {
                throw new DriverException($"It never came about that {what}.");
            }

            Step();
        }

        return this;
    }

    /// <summary>Moves the wall clock on, or back, with no game time passing.</summary>
    public Driver ChangeDate(TimeSpan by) => Do(() => Host.Clock.Advance(by));

    public Driver Resize(int width, int height) => Do(() => Application.Resize(width, height));

    public Driver LoseFocus() => Do(() => Application.SetFocus(false));

    public Driver RegainFocus() => Do(() => Application.SetFocus(true));

    public Driver Minimise() => LoseFocus().Do(() => Application.SetBackground(true));

    public Driver Restore() => Do(() => Application.SetBackground(false)).RegainFocus();

    public Driver Quit() => Do(Application.Quit);

    /// <summary>Quits, unless that has been done, and starts afresh on the same data folder and clock.</summary>
    public Driver Restart()
    {
        Quit();
        Host = launch(DataFolder, Host.Clock);
        return this;
    }

    /// <summary>Drops the application unsaved, as a kill does, and starts afresh on the same data folder and clock.</summary>
    public Driver Kill()
    {
        Host = launch(DataFolder, Host.Clock);
        return this;
    }

    public Driver Screenshot(string file)
    {
        SoftwareRenderer.SaveScreenshot(Application, file);
        ThrowLoggedException();
        return this;
    }

    /// <summary>Runs steps that should log one exception of a type, and answers it.</summary>
    public T Expect<T>(Action steps)
        where T : Exception
    {
        expectsException = true;
        steps();
        expectsException = false;
        Host.Recorded.Exceptions.TryDequeue(out var logged);
        ThrowLoggedException();
        return logged as T ?? throw new DriverException($"No {typeof(T).Name} was logged.", logged);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Application.Quit();
        if (ownsDataFolder && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        ThrowLoggedException();
    }

    /// <summary>Every frame that the driver plays passes through here.</summary>
    protected virtual void RunFrame() => Host.Step(FrameSeconds);

    /// <summary>Asks with this application current, whichever other the caller has started since.</summary>
    protected T Look<T>(Func<T> question)
    {
        using var scope = Application.Enter();
        return question();
    }

    private int FramesIn(double seconds) => (int)Math.Ceiling((seconds - ToleranceSeconds) / FrameSeconds);

    private Vector2 Reach(string path) => Look(() =>
    {
        var element = Sight.Find(path);
        return Sight.ObstacleTo(element) is { } obstacle
            ? throw new DriverException($"{element.Path} cannot be tapped: it is {obstacle}.")
            : Sight.PixelOf(element);
    });

    private Driver Do(Action action)
    {
        action();
        return Step();
    }

    private Driver Send(InputKind kind, Vector2 pixel = default, float notches = 0) =>
        Do(() => Application.Send(new InputEvent(kind, pixel, notches)));

    // Like a finger, the pointer is gone once it is lifted.
    private Driver Release(Vector2 pixel)
    {
        Application.Send(new InputEvent(InputKind.PointerReleased, pixel));
        return Send(InputKind.PointerLeft);
    }

    private void ThrowLoggedException()
    {
        if (!expectsException && Host.Recorded.Exceptions.TryDequeue(out var exception))
        {
            // The first is the cause; the rest would only bury it when the driver is disposed of.
            Host.Recorded.Exceptions.Clear();
            throw new DriverException($"The application logged an exception: {exception.Message}", exception);
        }
    }
}
