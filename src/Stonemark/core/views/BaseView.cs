/*
 * Runs a screen through its mount and unmount steps, spread over time by routines. SetActive does
 * the Before step within the call, Mount or Unmount follows at the end of the frame, and the After
 * step comes once the dependencies found below have stopped reporting themselves busy. An override
 * of Mount, Unmount or AfterUnmount has to call the base for the chain to finish. Deinitialize
 * ends the cycle by clearing the dependencies and switching the canvas and object off.
 */
namespace Stonemark;

public delegate void LifeCycleEventDelegate();

/// <summary>The root of a screen. It runs the mount and unmount steps, and tells everything within it of each.</summary>
public abstract class BaseView : Component
{
    /// <summary>Left out, it is the first canvas on this object or below it.</summary>
    public Canvas? root;

    private readonly List<IViewDependency> viewDependencies = [];
    private Routine? waitForDependenciesRoutine;
    private Routine? activeProcessingRoutine;

    public event LifeCycleEventDelegate? OnBeforeMountEvent;

    public event LifeCycleEventDelegate? OnMountEvent;

    public event LifeCycleEventDelegate? OnAfterMountEvent;

    public event LifeCycleEventDelegate? OnBeforeUnmountEvent;

    public event LifeCycleEventDelegate? OnUnmountEvent;

    public event LifeCycleEventDelegate? OnAfterUnmountEvent;

    public event LifeCycleEventDelegate? OnRenderEvent;

    /// <summary>True from the start of a mount to the end of the unmount.</summary>
    public bool IsActive { get; private set; }

    public void SetActive(bool isActive)
    {
        // IsActive stays true until Deinitialize, so SetActive(true) during an unmount does
        // nothing, while a repeated SetActive(false) starts the unmount again.
        if (isActive == IsActive)
        {
            return;
        }

        // Drops a step still waiting for the end of the frame: a view switched on and off within
        // one frame does not reach Mount.
        activeProcessingRoutine?.Stop();
        if (isActive)
        {
            root?.Enabled = true;
            IsActive = true;
            Initialize();
        }
        else
        {
            BeforeUnmount();
        }

        activeProcessingRoutine = StartRoutine(isActive ? MountProcess() : UnmountProcess());
    }

    public virtual void BeforeMount() => OnBeforeMountEvent?.Invoke();

    public virtual void Mount()
    {
        Render();
        // The wait yields to the end of the frame before its first check, so an animation started
        // by an OnMountEvent subscriber is still counted.
        WaitForDependencies(dependency => dependency.IsMounting(), AfterMount);
        OnMountEvent?.Invoke();
    }

    public virtual void AfterMount() => OnAfterMountEvent?.Invoke();

    public virtual void BeforeUnmount() => OnBeforeUnmountEvent?.Invoke();

    public virtual void Unmount()
    {
        WaitForDependencies(dependency => dependency.IsUnmounting(), AfterUnmount);
        OnUnmountEvent?.Invoke();
    }

    public virtual void AfterUnmount()
    {
        // Raised while IsActive is still true and the dependencies are still listed; RouterManager
        // allows for this when it returns to the same view.
        OnAfterUnmountEvent?.Invoke();
        Deinitialize();
    }

    public virtual void CustomReset()
    {
        if (IsActive)
        {
            BeforeUnmount();
            Unmount();
            AfterUnmount();
        }

        Deinitialize();
    }

    public virtual void Render() => OnRenderEvent?.Invoke();

    public abstract ERoute GetRoute();

    protected override void OnCreated()
    {
        root ??= SceneObject.FindBelow<Canvas>();
        root?.Enabled = false;
    }

    private IEnumerable<Wait> MountProcess()
    {
        yield return Wait.EndOfFrame;
        Mount();
    }

    private IEnumerable<Wait> UnmountProcess()
    {
        yield return Wait.EndOfFrame;
        Unmount();
    }

    private void Initialize()
    {
        viewDependencies.Clear();
        viewDependencies.AddRange(SceneObject.FindAllBelow<IViewDependency>());
        viewDependencies.ForEach(dependency => dependency.Initialize(this));
        BeforeMount();
    }

    private void Deinitialize()
    {
        viewDependencies.ForEach(dependency => dependency.Deinitialize(this));
        viewDependencies.Clear();
        root?.Enabled = false;
        IsActive = false;
        SceneObject.SetActive(false);
    }

    private void WaitForDependencies(Predicate<IViewDependency> isBusy, Action next)
    {
        waitForDependenciesRoutine?.Stop();
        if (IsActiveAndEnabled)
        {
            waitForDependenciesRoutine = StartRoutine(WaitForLifecycleDependencies(isBusy, next));
        }
    }

    private IEnumerable<Wait> WaitForLifecycleDependencies(Predicate<IViewDependency> isBusy, Action next)
    {
        yield return Wait.EndOfFrame;
        // Only those still busy are checked again: with three dependencies and one playing, the
        // next frame asks that one alone. A dependency that becomes busy after it was found idle
        // is not waited for.
        for (var busy = viewDependencies.FindAll(isBusy); busy.Count > 0; busy = busy.FindAll(isBusy))
        {
            yield return Wait.Frame;
        }

        next();
    }
}
