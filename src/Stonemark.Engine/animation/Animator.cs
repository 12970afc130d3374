namespace Stonemark.Engine;

/// <summary>
/// Plays the clips of the <see cref="Rig"/> on its object, one named state at a time. A frame only moves its clock on and
/// raises events; poses are worked out when the rig is drawn. Disabling it freezes the rig as it stands.
/// </summary>
public sealed class Animator : Component
{
    private const float ReturnFadeSeconds = 0.1f;

    private readonly ClipSet clips;
    private AnimationClip clip;
    private float time;
    private int nextEvent;
    private AnimationClip? outgoing;
    private float outgoingTime;
    private float fadeSeconds;
    private float fadeElapsed;

    internal Animator(ClipSet clips)
    {
        this.clips = clips;
        CurrentState = clips.DefaultState;
        clip = clips.Get(CurrentState);
    }

    /// <summary>Names each event that the current clip reaches. A clip that is fading out raises none.</summary>
    public event Action<string>? EventRaised;

    /// <summary>The state that is playing, from the moment that a fade into it begins. It is also its clip's name.</summary>
    public string CurrentState { get; private set; }

    /// <summary>How fast clips play. Fades take their time regardless.</summary>
    public float Speed { get; set; } = 1;

    internal bool IsListed { get; set; }

    /// <summary>In seconds; 0 when there is no such clip.</summary>
    public float ClipLength(string state) => clips.Find(state)?.Length ?? 0;

    /// <summary>Plays a state from its beginning, even the current one, blending into it over a time.</summary>
    public void CrossFade(string state, float seconds)
    {
        var incoming = clips.Get(state);
        (outgoing, outgoingTime) = (seconds > 0 ? clip : null, time);
        (fadeSeconds, fadeElapsed) = (seconds, 0);
        (CurrentState, clip, time, nextEvent) = (state, incoming, 0, 0);
    }

    /// <summary>Returns at once to the first pose of the default state.</summary>
    public void Rebind() => CrossFade(clips.DefaultState, 0);

    internal Pose Sample(string piece)
    {
        var pose = clip.Sample(piece, time);
        return outgoing is null ? pose : Pose.Lerp(outgoing.Sample(piece, outgoingTime), pose, fadeElapsed / fadeSeconds);
    }

    internal void Advance(float seconds)
    {
        fadeElapsed += seconds;
        if (fadeElapsed >= fadeSeconds)
        {
            outgoing = null;
        }

        time += seconds * Speed;
        RaiseReachedEvents();
        while (clip.Loop && time >= clip.Length)
        {
            (time, nextEvent) = (time - clip.Length, 0);
            RaiseReachedEvents();
        }

        if (time >= clip.Length && clip.Next is { } next)
        {
            CrossFade(next, ReturnFadeSeconds);
        }
    }

    protected override void OnEnabled() => Application.Current.GetSystem<AnimationSystem>().Add(this);

    private void RaiseReachedEvents()
    {
        // A listener may change the state or destroy the object, so everything is read afresh each time round.
        while (!IsDestroyed && nextEvent < clip.Events.Length && clip.Events[nextEvent].Time <= time)
        {
            Guarded.Run(EventRaised, clip.Events[nextEvent++].Name);
        }
    }
}
