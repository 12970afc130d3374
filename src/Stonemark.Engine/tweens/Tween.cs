namespace Stonemark.Engine;

/// <summary>What a repeating tween does when it reaches its end.</summary>
public enum Looping
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change spread over frame time. It runs from the moment it is made, also while its target is switched off, and ends
/// without completing when it is killed or its target is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>A number of repeats that never runs out.</summary>
    public const int Forever = int.MaxValue;

    private Action? onComplete;

    private protected Tween(TweenTarget target)
    {
        Target = target;
        Application.Current.GetSystem<TweenSystem>().Add(this);
    }

    /// <summary>How many tweens are running or paused.</summary>
    public static int Count => Application.Current.GetSystem<TweenSystem>().Count;

    /// <summary>True until it completes or is killed. A paused tween is still active.</summary>
    public bool IsActive
    {
        get => field && !Target.Owner.IsDestroyed;
        private set;
    } = true;

    internal TweenTarget Target { get; }

    internal bool IsPaused { get; set; }

    public static Tween<float> Value(TweenTarget target, Func<float> get, Action<float> set, float to, float seconds) =>
        new(target, new(get, set, float.Lerp, static (a, b) => a + b), to, seconds);

    public static Tween<Vector2> Value(TweenTarget target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new(target, new(get, set, Vector2.Lerp, Vector2.Add), to, seconds);

    public static Tween<Vector3> Value(TweenTarget target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        new(target, new(get, set, Vector3.Lerp, Vector3.Add), to, seconds);

    public static Tween<Color> Value(TweenTarget target, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new(target, new(get, set, Color.Lerp, static (a, b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A)), to, seconds);

    public static Sequence Sequence(TweenTarget target) => new(target);

    public Tween OnComplete(Action? action)
    {
        onComplete += action;
        return this;
    }

    public virtual void Kill() => IsActive = false;

    internal void Step(float seconds)
    {
        if (Advance(seconds) && IsActive)
        {
            IsActive = false;
            onComplete?.Invoke();
        }
    }

    /// <summary>Moves on by some time, and answers whether that reached the end.</summary>
    private protected abstract bool Advance(float seconds);
}

/// <summary>The component or transform that a tween belongs to, and by which it is paused, resumed and killed.</summary>
public readonly record struct TweenTarget(object Subject, SceneObject Owner)
{
    public static implicit operator TweenTarget(Component component) => new(component, component.SceneObject);

    public static implicit operator TweenTarget(Transform transform) => new(transform, transform.SceneObject);
}
