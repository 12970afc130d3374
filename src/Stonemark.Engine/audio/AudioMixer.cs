namespace Stonemark.Engine;

/// <summary>Groups of sound sources, each with a volume in decibels that is exposed under a parameter name.</summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, AudioMixerGroup> groups = [];

    public AudioMixerGroup AddGroup(string parameter, float decibels = 0)
    {
        var group = new AudioMixerGroup { Decibels = decibels };
        groups.Add(parameter, group);
        return group;
    }

    public float GetVolume(string parameter) => groups[parameter].Decibels;

    public void SetVolume(string parameter, float decibels) => groups[parameter].Decibels = decibels;
}

/// <summary>A level shared by the sources that send their sound to it.</summary>
public sealed class AudioMixerGroup
{
    public const float SilentDecibels = -80;

    public float Decibels { get; internal set; }

    internal float Gain => Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20);
}
