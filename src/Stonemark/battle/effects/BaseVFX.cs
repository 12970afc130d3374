namespace Stonemark;

/// <summary>An effect that is played in steps, each ending in a callback that may start the next.</summary>
public interface IVFX
{
    /// <param name="rotation">Degrees anticlockwise.</param>
    IVFX Initialize(Vector3 position, float rotation);

    IVFX Play();

    IVFX Pause();

    IVFX Resume();

    /// <summary>Sets what runs, once, when the current step ends.</summary>
    IVFX Completed(Action<IVFX>? onCompleted);

    IVFX Attract(Vector3 targetPosition, float delay);

    bool IsPlaying();
}

/// <summary>What the pooled effects share: a place to start from, the end of a step, and the flight to a target.</summary>
public class BaseVFX : Component, IVFX
{
    private const float FlightSeconds = 0.25f;

    public float duration = 1;

    protected Vector3 startPosition;
    protected bool isPlaying;

    private Action<IVFX>? onCompletedCallback;

    /// <summary>Made once: a pooled effect ends a step every second or so.</summary>
    protected Action AnimationCompleted => field ??= HandleAnimationComplete;

    public virtual IVFX Initialize(Vector3 position, float rotation)
    {
        Transform.Position = startPosition = position;
        Transform.Rotation = rotation;
        return this;
    }

    public virtual bool IsPlaying() => isPlaying;

    public virtual IVFX Play()
    {
        isPlaying = true;
        return this;
    }

    public virtual IVFX Completed(Action<IVFX>? onCompleted)
    {
        onCompletedCallback = onCompleted;
        return this;
    }

    public virtual IVFX Pause()
    {
        isPlaying = false;
        Transform.PauseTweens();
        return this;
    }

    public virtual IVFX Resume()
    {
        isPlaying = true;
        Transform.ResumeTweens();
        return this;
    }

    public virtual IVFX Attract(Vector3 targetPosition, float delay)
    {
        isPlaying = true;
        Transform.KillTweens();
        Transform.MoveTo(targetPosition, FlightSeconds).After(delay).OnComplete(AnimationCompleted);
        return this;
    }

    protected virtual void HandleAnimationComplete()
    {
        // Emptied first, because the callback may store the next step's.
        var callback = onCompletedCallback;
        onCompletedCallback = null;
        isPlaying = false;
        callback?.Invoke(this);
    }
}
