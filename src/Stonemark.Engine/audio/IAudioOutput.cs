namespace Stonemark.Engine;

/// <summary>Where sounds go. It is only ever told, never asked, so the game runs alike with any sound device or none.</summary>
public interface IAudioOutput
{
    IVoice Play(AudioClip clip, float gain, bool loop);
}

/// <summary>One sound on an output. The engine also stops one that has played to its end, so that it can be let go.</summary>
public interface IVoice
{
    /// <summary>The factor on the clip's amplitude, from 0 to 1.</summary>
    float Gain { set; }

    bool IsPaused { set; }

    void Stop();
}
