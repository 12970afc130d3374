namespace Stonemark;

/// <summary>The clip behind each named sound.</summary>
public sealed class AudioClipRelationships : DataAsset
{
    public const string KEY = nameof(AudioClipRelationships);

    public List<AudioClipRelationship> Relationships { get; init; } = [];

    public AudioClip? GetAudioClip(EAudioClip audioClipId) => Relationships.Find(row => row.audioClipId == audioClipId).audioClip;
}

/// <summary>A row of <see cref="AudioClipRelationships"/>.</summary>
public readonly record struct AudioClipRelationship(EAudioClip audioClipId, AudioClip? audioClip);

/// <summary>Each creature's attack sound, at the position of its id.</summary>
public sealed class CreatureAudioClipRelationships : DataAsset
{
    public const string KEY = nameof(CreatureAudioClipRelationships);

    public List<CreatureAudioClipRelationship> Relationships { get; init; } = [];

    public CreatureAudioClipRelationship GetAudioClip(int creatureId) => Relationships.ElementAtOrDefault(creatureId);
}

/// <summary>An attack sound and the seconds before it plays.</summary>
public readonly record struct CreatureAudioClipRelationship(AudioClip? attackClip, float attackTriggerDelay);
