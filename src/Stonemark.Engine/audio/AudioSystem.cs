/*
 * Keeps a list of the sounds that have been started and works out from the clock when each is
 * over, since a voice cannot be asked. AudioSource starts, pauses and stops its sounds through
 * here. Step then runs through the list, moves the end of paused sounds, passes on changed gains
 * and removes what has finished.
 */
using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>Times every sound by the frame loop's real time, and keeps the output in step with sources and mixer.</summary>
internal sealed class AudioSystem : FrameSystem
{
    // A device runs a little behind the game, and stopping a voice on time would cut off its tail.
    private const double OutputLagSeconds = 0.25;

    private readonly List<Sound> sounds = [];
    private double lastStep = Time.RealElapsed;

    public static AudioSystem Current => Application.Current.GetSystem<AudioSystem>();

    protected internal override FramePhase Phase => FramePhase.Presentation;

    /// <summary>
    /// Gives access to the structs in place, where the list's indexer would return copies. Get it
    /// anew after adding or removing, which can leave an old span stale.
    /// </summary>
    private Span<Sound> Sounds => CollectionsMarshal.AsSpan(sounds);

    public void Start(AudioSource source, AudioClip clip, bool loop)
    {
        var gain = source.Gain;
        var voice = Platform.Current.Audio.Play(clip, gain, loop);
        // A loop never runs out, so only Stop removes it.
        var end = loop ? double.PositiveInfinity : Time.RealElapsed + clip.Seconds;
        sounds.Add(new Sound(source, voice) { Gain = gain, End = end });
    }

    public bool IsPlaying(AudioSource source)
    {
        foreach (var sound in Sounds)
        {
            // The output lag is left out here: a one-second clip started at 10 stops counting as
            // playing at 11, though its voice is kept until 11.25.
            if (sound.Source == source && !sound.IsPaused && Time.RealElapsed < sound.End)
            {
                return true;
            }
        }

        return false;
    }

    public void SetPaused(AudioSource source, bool isPaused)
    {
        foreach (ref var sound in Sounds)
        {
            if (sound.Source == source && sound.IsPaused != isPaused)
            {
                sound.Voice.IsPaused = sound.IsPaused = isPaused;
            }
        }
    }

    public void Stop(AudioSource source)
    {
        // Backwards, so that a removal shifts only entries already visited.
        for (var i = sounds.Count - 1; i >= 0; i--)
        {
            if (sounds[i].Source == source)
            {
                Remove(i);
            }
        }
    }

    protected internal override void Step()
    {
        var now = Time.RealElapsed;
        for (var i = sounds.Count - 1; i >= 0; i--)
        {
            ref var sound = ref Sounds[i];
            if (sound.IsPaused)
            {
                // Moves the end along with the clock, so the time left stays the same: an end at
                // 12 becomes 12.5 after a step of 0.5.
                sound.End += now - lastStep;
            }

            // After a removal the reference no longer stands for this sound, so the gain is
            // touched only in the other branch.
            if (now >= sound.End + OutputLagSeconds)
            {
                Remove(i);
            }
            else if (sound.Source.Gain is var gain && gain != sound.Gain)
            {
                sound.Voice.Gain = sound.Gain = gain;
            }
        }

        lastStep = now;
    }

    private void Remove(int index)
    {
        sounds[index].Voice.Stop();
        sounds.RemoveAt(index);
    }

    private record struct Sound(AudioSource Source, IVoice Voice)
    {
        public double End { get; set; }

        public float Gain { get; set; }

        public bool IsPaused { get; set; }
    }
}
