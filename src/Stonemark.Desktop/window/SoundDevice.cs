using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;

namespace Stonemark.Desktop;

/// <summary>Plays the engine's sounds on the machine's sound device.</summary>
internal sealed class SoundDevice : IAudioOutput
{
    private readonly Dictionary<AudioClip, SoundEffect> effects = [];

    private SoundDevice()
    {
    }

    /// <summary>Gives the machine's sound device, or silence when it has none.</summary>
    public static IAudioOutput Open(ILogSink log)
    {
        try
        {
            SoundEffect.Initialize();
            return new SoundDevice();
        }
        catch (NoAudioHardwareException)
        {
            log.Write(new LogEntry(LogLevel.Warning, "No sound device was found, so the game runs silent."));
            return new SilentAudioOutput();
        }
    }

    /// <summary>Hands a clip to the device ahead of its first playing. For music that takes longer than a frame.</summary>
    public void Prepare(AudioClip clip) => EffectOf(clip);

    public IVoice Play(AudioClip clip, float gain, bool loop)
    {
        // MonoGame counts stopped sounds against its limit until this runs, which it leaves to a game loop that we do not use.
        FrameworkDispatcher.Update();
        var sound = EffectOf(clip).CreateInstance();
        sound.IsLooped = loop;
        sound.Volume = gain;
        sound.Play();
        return new Voice(sound);
    }

    private SoundEffect EffectOf(AudioClip clip) => effects.TryGetValue(clip, out var effect)
        ? effect
        : effects[clip] = new SoundEffect(clip.Samples.ToArray(), clip.SampleRate, (AudioChannels)clip.Channels);

    private sealed class Voice(SoundEffectInstance sound) : IVoice
    {
        public float Gain
        {
            set => sound.Volume = value;
        }

        public bool IsPaused
        {
            set
            {
                if (value)
                {
                    sound.Pause();
                }
                else if (sound.State == SoundState.Paused)
                {
                    sound.Resume();
                }
            }
        }

        public void Stop()
        {
            sound.Stop();
            sound.Dispose();
        }
    }
}
