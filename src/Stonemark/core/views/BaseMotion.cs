/*
 * Reports IsAnimating for both mounting and unmounting, so one override of it decides how long the
 * view waits; the base answer, false, holds up nothing.
 */
namespace Stonemark;

public delegate void MotionStateChange(SceneObject sceneObject, string stateName);

/// <summary>An animation that holds up its view's mount or unmount for as long as it plays.</summary>
public abstract class BaseMotion : ViewListener
{
    public MotionStateChange? OnMotionCompleteEvent;
    public MotionStateChange? OnMotionStartEvent;

    /// <summary>
    /// Set by the step overrides below and passed to both events, so an override that skips the
    /// base call sends the previous step's name.
    /// </summary>
    protected string currentStateName = nameof(Mount);

    public override bool IsMounting() => IsAnimating();

    public override bool IsUnmounting() => IsAnimating();

    public virtual bool IsAnimating() => false;

    public virtual void OnAnimationStart() => OnMotionStartEvent?.Invoke(SceneObject, currentStateName);

    public virtual void OnAnimationComplete() => OnMotionCompleteEvent?.Invoke(SceneObject, currentStateName);

    protected override void BeforeMount() => currentStateName = nameof(BeforeMount);

    protected override void Mount() => currentStateName = nameof(Mount);

    protected override void Unmount() => currentStateName = nameof(Unmount);
}
