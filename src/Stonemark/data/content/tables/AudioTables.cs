namespace Stonemark;

/// <summary>The clip behind each named sound.</summary>
public sealed class AudioClipRelationships : DataAsset
{
    public const string KEY = nameof(AudioClipRelationships);

    public List<AudioClipRelationship> Relationships { get; init; } = [];

    // Asked for at every coin and gem, so it looks without making a predicate each time.
    public AudioClip? GetAudioClip(EAudioClip audioClipId)
    {
        foreach (var row in Relationships)
        {
            if (row.audioClipId == audioClipId)
            {
                return row.audioClip;
            }
        }

        return null;
    }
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
