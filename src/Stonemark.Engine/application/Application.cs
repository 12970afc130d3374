using System.Collections.Concurrent;

namespace Stonemark.Engine;

/// <summary>One run of a program: its scene, its static state and its frame loop, stepped by a host.</summary>
public sealed class Application
{
    // The flowing value follows the run into its tasks and threads; the thread's value is the fast path within a frame.
    private static readonly AsyncLocal<Application?> Flowing = new();

    [ThreadStatic]
    private static Application? running;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<FrameSystem> systems = [];
    private readonly DrawList drawList = new();
    private readonly SceneDrawer drawer = new();
    private bool windowHasFocus = true;

    /// <summary>Makes a new application, which becomes <see cref="Current"/> for the caller.</summary>
    public Application(Platform platform)
    {
        Platform = platform;
        Flowing.Value = this;
    }

    /// <summary>Raised last of all at quit, for whatever owns threads, sockets or unwritten files.</summary>
    public event Action? Stopped;

    public static Application Current =>
        running ?? Flowing.Value ?? throw new InvalidOperationException("No application is running.");

    public Platform Platform { get; }

    public Scene Scene { get; } = new();

    public bool HasFocus { get; private set; } = true;

    public bool IsInBackground { get; private set; }

    /// <summary>In the background, even if a cover keeps that from the scene. Nothing is drawn or heard.</summary>
    public bool IsOutOfSight { get; private set; }

    /// <summary>
    /// Set while something that is not the program's own covers it, such as an advert. The back key is dropped, and
    /// changes of focus and background are held back until the cover is gone.
    /// </summary>
    public bool IsCovered
    {
        get;
        set
        {
            field = value;
            SetFocus(windowHasFocus);
            SetBackground(IsOutOfSight);
        }
    }

    /// <summary>True from the quit notice on.</summary>
    public bool IsQuitting { get; private set; }

    internal RunState State { get; } = new();

    internal FrameTime FrameTime { get; } = new();

    internal InputQueue InputQueue { get; } = new();

    /// <summary>Builds the scene whole, then wakes it.</summary>
    public void Start(Func<IEnumerable<SceneObject>> buildScene)
    {
        using var scope = Enter();
        Scene.Load([.. buildScene()]);
    }

    /// <summary>Queues input for the next frame. Nothing is dropped, however quickly it follows.</summary>
    public void Send(InputEvent input)
    {
        if (!IsCovered || input.Kind != InputKind.Back)
        {
            InputQueue.Enqueue(input);
        }
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Safe to call from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs one frame, all but the drawing, which a host that shows nothing can skip.</summary>
    public void Step(double realSeconds)
    {
        if (IsQuitting)
        {
            return;
        }

        using var scope = Enter();
        FrameTime.Advance(realSeconds);
        InputQueue.BeginFrame();
        RunPosted();
        Run(FramePhase.Input);
        Scene.RunStarts();
        Scene.FrameSteps.Run();
        Scene.Scheduler.RunFrame();
        Run(FramePhase.Physics);
        Run(FramePhase.Animation);
        Run(FramePhase.Tweens);
        Scene.LateFrameSteps.Run();
        Scene.Scheduler.RunEndOfFrame();
        Scene.RunDestruction();
        Run(FramePhase.Presentation);
    }

    /// <summary>Lists what the scene looks like now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        using var scope = Enter();
        drawer.Draw(Scene, drawList);
        return drawList;
    }

    public void Resize(int width, int height)
    {
        using var scope = Enter();
        Screen.Size = new Vector2(width, height);
    }

    public void SetFocus(bool hasFocus)
    {
        windowHasFocus = hasFocus;
        if (!IsCovered && HasFocus != hasFocus)
        {
            HasFocus = hasFocus;
            Notify(hasFocus ? ComponentStep.FocusGained : ComponentStep.FocusLost);
        }
    }

    public void SetBackground(bool isInBackground)
    {
        IsOutOfSight = isInBackground;
        if (!IsCovered && IsInBackground != isInBackground)
        {
            IsInBackground = isInBackground;
            Notify(isInBackground ? ComponentStep.BackgroundEntered : ComponentStep.BackgroundLeft);
        }
    }

    /// <summary>Sends the quit notice, then disables and destroys everything, and returns once the files are written.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        using var scope = Enter();
        IsQuitting = true;
        Scene.Notify(ComponentStep.Quit);
        Scene.Unload();
        foreach (var handler in Delegate.EnumerateInvocationList(Stopped))
        {
            Guarded.Run(handler);
        }

        Platform.Files.Flush();
    }

    /// <summary>The application's one system of a type, which joins the frame when it is first asked for.</summary>
    public T GetSystem<T>()
        where T : FrameSystem, new()
    {
        foreach (var system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        var created = new T();
        systems.Add(created);
        return created;
    }

    /// <summary>Makes this application <see cref="Current"/> on this thread until the scope is disposed of.</summary>
    public Scope Enter() => new(this);

    private void Notify(ComponentStep step)
    {
        using var scope = Enter();
        Scene.Notify(step);
    }

    private void RunPosted()
    {
        // What an action posts belongs to the next frame.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
        {
            Guarded.Run(action);
        }
    }

    private void Run(FramePhase phase)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i].Phase == phase)
            {
                Guarded.Run(static system => system.Step(), systems[i]);
            }
        }
    }

    /// <summary>A stretch of code during which one application is current.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Application? outer;

        internal Scope(Application application)
        {
            outer = running;
            running = application;
            if (Flowing.Value != application)
            {
                Flowing.Value = application;
            }
        }

        public void Dispose() => running = outer;
    }
}
