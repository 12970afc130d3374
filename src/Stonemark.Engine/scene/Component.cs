using System.Diagnostics.CodeAnalysis;

namespace Stonemark.Engine;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>, which the engine calls at each step of its life.</summary>
public abstract class Component
{
    private SceneObject? sceneObject;
    private bool isCreated;
    private bool isStarted;
    private bool isRunning;
    private FrameSteps unusedSteps;

    public SceneObject SceneObject =>
        sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not on a scene object yet.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>, unless the object is destroyed.</summary>
    public bool IsActiveAndEnabled => isRunning && !IsDestroyed;

    public bool IsDestroyed => sceneObject is { IsDestroyed: true };

    /// <summary>The step lists that hold this component.</summary>
    internal FrameSteps ListedSteps { get; set; }

    /// <summary>Runs a routine up to its first wait. It ends early when this object is switched off or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(SceneObject, steps);

    /// <summary>Calls back after some frame time, also while this object is switched off, unless it is destroyed first.</summary>
    public DelayedCall CallAfter(float seconds, Action action) =>
        Application.Current.Scene.Scheduler.Add(new DelayedCall(SceneObject, Time.Elapsed + seconds, action));

    /// <summary>Null until the component is put on an object.</summary>
    internal SceneObject? AttachedTo => sceneObject;

    internal void AttachTo(SceneObject owner) => sceneObject = sceneObject is null
        ? owner
        : throw new InvalidOperationException($"{GetType().Name} is already on {sceneObject.Name}.");

    /// <summary>Takes whichever steps bring this component in line with its object and its own switch.</summary>
    internal void Refresh()
    {
        if (sceneObject is not { IsDestroyed: false, Scene: { } scene } owner)
        {
            return;
        }

        if (!isCreated && owner.IsActiveInScene)
        {
            isCreated = true;
            Run(ComponentStep.Created);
        }

        if (!isCreated || !Enabled || !owner.IsActiveInScene)
        {
            Disable();
        }
        else if (!isRunning)
        {
            isRunning = true;
            scene.QueueStart(this);
            Run(ComponentStep.Enabled);
        }
    }

    internal void Start(Scene scene)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (!isStarted)
        {
            isStarted = true;
            Run(ComponentStep.Started);
        }

        scene.FrameSteps.Add(this);
        scene.LateFrameSteps.Add(this);
    }

    internal bool Takes(FrameSteps step) => (unusedSteps & step) == 0 && IsActiveAndEnabled;

    internal void Disable()
    {
        if (isRunning)
        {
            isRunning = false;
            Run(ComponentStep.Disabled);
        }
    }

    internal void Finish()
    {
        if (isCreated)
        {
            isCreated = false;
            Run(ComponentStep.Destroyed);
        }
    }

    internal void Notify(ComponentStep step)
    {
        if (isCreated && !IsDestroyed)
        {
            Run(step);
        }
    }

    internal void Run(ComponentStep step)
    {
        try
        {
            switch (step)
            {
                case ComponentStep.Created: OnCreated(); break;
                case ComponentStep.Enabled: OnEnabled(); break;
                case ComponentStep.Started: OnStarted(); break;
                case ComponentStep.Frame: OnFrame(); break;
                case ComponentStep.LateFrame: OnLateFrame(); break;
                case ComponentStep.Disabled: OnDisabled(); break;
                case ComponentStep.Destroyed: OnDestroyed(); break;
                case ComponentStep.FocusGained: OnFocusChanged(true); break;
                case ComponentStep.FocusLost: OnFocusChanged(false); break;
                case ComponentStep.BackgroundEntered: OnBackgroundChanged(true); break;
                case ComponentStep.BackgroundLeft: OnBackgroundChanged(false); break;
                case ComponentStep.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Once, when the object is first active in the scene, whether or not this component is enabled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStarted()
    {
    }

    /// <summary>Every frame. Never call this base: reaching it tells the engine that there is no override to run.</summary>
    protected virtual void OnFrame() => unusedSteps |= FrameSteps.Frame;

    /// <summary>Every frame, after physics, animation and tweens. As with <see cref="OnFrame"/>, never call this base.</summary>
    protected virtual void OnLateFrame() => unusedSteps |= FrameSteps.LateFrame;

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, and only for a component that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnBackgroundChanged(bool isInBackground)
    {
    }

    /// <summary>The program is about to end; everything still exists.</summary>
    protected virtual void OnQuit()
    {
    }
}

/// <summary>Tests that treat what is destroyed as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };
}

internal enum ComponentStep
{
    Created,
    Enabled,
    Started,
    Frame,
    LateFrame,
    Disabled,
    Destroyed,
    FocusGained,
    FocusLost,
    BackgroundEntered,
    BackgroundLeft,
    Quit,
}
