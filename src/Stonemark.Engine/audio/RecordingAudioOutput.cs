namespace Stonemark.Engine;

/// <summary>An output that keeps a list of what a player would have heard.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<RecordedSound> played = [];

    public IReadOnlyList<RecordedSound> Played => played;

    public IVoice Play(AudioClip clip, float gain, bool loop)
    {
        played.Add(new RecordedSound(clip, loop) { Gain = gain });
        return played[^1];
    }
}

/// <summary>A sound that was started, and its state now.</summary>
public sealed class RecordedSound(AudioClip clip, bool loops) : IVoice
{
    public AudioClip Clip => clip;

    public bool Loops => loops;

    public float Gain { get; set; }

    public bool IsPaused { get; set; }

    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;
}
