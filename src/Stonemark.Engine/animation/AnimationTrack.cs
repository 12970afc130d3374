/*
 * Turns sparse keys into a pose at any time, easing between neighbouring keys and holding the
 * first and last values outside them.
 */
using System.Text.Json.Serialization;

namespace Stonemark.Engine;

/// <summary>The keyframes of one piece in one clip. A key is [seconds, value]; a channel with no keys stays at rest.</summary>
internal sealed class AnimationTrack
{
    public float[][] X { get; init; } = [];

    public float[][] Y { get; init; } = [];

    public float[][] Rotation { get; init; } = [];

    public float[][] ScaleX { get; init; } = [];

    public float[][] ScaleY { get; init; } = [];

    public float[][] Alpha { get; init; } = [];

    /// <summary>
    /// Equal times are allowed and make a jump, since Sample then goes on from the later key.
    /// </summary>
    [JsonIgnore]
    public bool IsWellFormed => new[] { X, Y, Rotation, ScaleX, ScaleY, Alpha }.All(keys =>
        keys.All(key => key is [_, _]) && keys.Zip(keys.Skip(1)).All(pair => pair.First[0] <= pair.Second[0]));

    public Pose Sample(float time) => new(
        new Vector2(Sample(X, time, 0), Sample(Y, time, 0)),
        Sample(Rotation, time, 0),
        new Vector2(Sample(ScaleX, time, 1), Sample(ScaleY, time, 1)),
        Sample(Alpha, time, 1));

    private static float Sample(float[][] keys, float time, float rest)
    {
        if (keys.Length == 0)
        {
            return rest;
        }

        var from = keys[0];
        if (time < from[0])
        {
            return from[1];
        }

        foreach (var to in keys)
        {
            if (time < to[0])
            {
                // Here from[0] <= time < to[0], so the divisor is above zero. Progress is eased to
                // start and stop gently: a quarter of the way from 0 to 10 gives 0.15625, hence
                // 1.5625.
                var progress = (time - from[0]) / (to[0] - from[0]);
                return float.Lerp(from[1], to[1], progress * progress * (3 - 2 * progress));
            }

            from = to;
        }

        return from[1];
    }
}
