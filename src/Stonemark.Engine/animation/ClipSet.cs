/*
 * Parses clips from JSON and checks them all before a set exists, so that playback can rely on
 * positive lengths, known follow-on states and ordered keys.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stonemark.Engine;

/// <summary>The clips that the rigs of one build share, by the name of their state. The first is the default state.</summary>
internal sealed class ClipSet
{
    /// <summary>
    /// A misspelt property makes parsing throw instead of being ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// Keeps the order of the JSON, on which DefaultState depends.
    /// </summary>
    private readonly OrderedDictionary<string, AnimationClip> clips;

    private ClipSet(OrderedDictionary<string, AnimationClip> clips) => this.clips = clips;

    public string DefaultState => clips.GetAt(0).Key;

    public static ClipSet Parse(string json)
    {
        if (JsonSerializer.Deserialize<OrderedDictionary<string, AnimationClip>>(json, Format) is not { Count: > 0 } clips)
        {
            throw new FormatException("There is no clip.");
        }

        foreach (var (state, clip) in clips)
        {
            // The first matching arm names the fault. Checking the last event is enough because
            // AnimationClip sorts its events by time; one exactly at the clip's end is accepted.
            var fault = clip switch
            {
                { Length: <= 0 } => "has no length",
                { Next: { } next } when !clips.ContainsKey(next) => $"leads to the unknown state \"{next}\"",
                { Events: [.., var last] } when last.Time > clip.Length => "has an event after its end",
                _ when !clip.Tracks.Values.All(track => track.IsWellFormed) => "needs [seconds, value] keys in order of time",
                _ => null,
            };
            if (fault is not null)
            {
                throw new FormatException($"The clip \"{state}\" {fault}.");
            }
        }

        return new ClipSet(clips);
    }

    /// <summary>
    /// Gives null for an unknown state, which ClipLength turns into 0, whereas Get throws.
    /// </summary>
    public AnimationClip? Find(string state) => clips.GetValueOrDefault(state);

    public AnimationClip Get(string state) =>
        Find(state) ?? throw new ArgumentException($"There is no animation state \"{state}\".", nameof(state));
}
