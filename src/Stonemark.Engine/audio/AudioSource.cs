namespace Stonemark.Engine;

/// <summary>Plays its own clip, and any number of one-shots beside it. Switching it off silences it.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> repeats until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1. Sounds that are playing follow it.</summary>
    public float Volume { get; set; } = 1;

    public AudioMixerGroup? Output { get; set; }

    /// <summary>True while any of its sounds has time left and is not paused.</summary>
    public bool IsPlaying => AudioSystem.Current.IsPlaying(this);

    internal float Gain => Application.Current.IsOutOfSight ? 0 : Math.Clamp(Volume * (Output?.Gain ?? 1), 0, 1);

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        Start(Clip, Loop);
    }

    public void PlayOneShot(AudioClip clip) => Start(clip, loop: false);

    public void Stop() => AudioSystem.Current.Stop(this);

    public void Pause() => AudioSystem.Current.SetPaused(this, isPaused: true);

    public void Resume() => AudioSystem.Current.SetPaused(this, isPaused: false);

    protected override void OnDisabled() => Stop();

    private void Start(AudioClip? clip, bool loop)
    {
        if (clip is not null && IsActiveAndEnabled)
        {
            AudioSystem.Current.Start(this, clip, loop);
        }
    }
}
