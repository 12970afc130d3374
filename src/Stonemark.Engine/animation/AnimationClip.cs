namespace Stonemark.Engine;

/// <summary>A named moment of a clip, <paramref name="Time"/> seconds in.</summary>
internal sealed record AnimationEvent(float Time, string Name);

/// <summary>One movement of a rig, such as a step or a blow, as keyframes by piece.</summary>
internal sealed class AnimationClip
{
    /// <summary>In seconds.</summary>
    public required float Length { get; init; }

    public bool Loop { get; init; }

    /// <summary>The state that follows. A clip that has none and does not loop holds its last pose.</summary>
    public string? Next { get; init; }

    /// <summary>In order of time.</summary>
    public AnimationEvent[] Events
    {
        get;
        init => field = [.. value.OrderBy(moment => moment.Time)];
    } = [];

    public Dictionary<string, AnimationTrack> Tracks { get; init; } = [];

    public Pose Sample(string piece, float time) => Tracks.TryGetValue(piece, out var track) ? track.Sample(time) : Pose.Rest;
}
