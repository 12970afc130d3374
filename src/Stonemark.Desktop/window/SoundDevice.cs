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

    public IVoice Play(AudioClip clip, float gain, bool loop)
    {
        if (!effects.TryGetValue(clip, out var effect))
        {
            effects[clip] = effect = new SoundEffect([.. clip.Samples], clip.SampleRate, (AudioChannels)clip.Channels);
        }

        // MonoGame counts stopped sounds against its limit until this runs, which it leaves to a game loop that we do not use.
        FrameworkDispatcher.Update();
        var sound = effect.CreateInstance();
        sound.IsLooped = loop;
        sound.Volume = gain;
        sound.Play();
        return new Voice(sound);
    }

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
