namespace Stonemark.Engine;

/// <summary>The output of a machine with no sound device.</summary>
public sealed class SilentAudioOutput : IAudioOutput, IVoice
{
    public float Gain { get; set; }

    public bool IsPaused { get; set; }

    public IVoice Play(AudioClip clip, float gain, bool loop) => this;

    public void Stop()
    {
    }
}
