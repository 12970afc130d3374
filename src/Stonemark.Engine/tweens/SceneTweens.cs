using System.Collections.Concurrent;

namespace Stonemark.Engine;

/// <summary>The everyday tweens of transforms and sprites.</summary>
public static class SceneTweens
{
    // Drops hop in a few shapes only, one after another, so each shape's way is made once.
    private static readonly ConcurrentDictionary<(float Height, int Jumps), Func<Vector3, Vector3, float, Vector3>> Hops = [];

    public static Tween<Vector3> MoveTo(this Transform transform, Vector3 end, float seconds) =>
        Tween.Value(transform, transform.PositionGetter, transform.PositionSetter, end, seconds);

    /// <summary>Moves at an even pace, in hops that each rise <paramref name="height"/> above the straight way.</summary>
    public static Tween<Vector3> JumpTo(this Transform transform, Vector3 end, float height, int jumps, float seconds)
    {
        var hop = Hops.GetOrAdd((height, jumps), static shape => Hop(shape.Height, shape.Jumps));
        var value = new TweenedValue<Vector3>(transform.PositionGetter, transform.PositionSetter, hop, Vector3.Add);
        return new Tween<Vector3>(transform, value, end, seconds).Eased(Ease.Linear);
    }

    public static Tween<Vector2> ScaleTo(this Transform transform, Vector2 end, float seconds) =>
        Tween.Value(transform, () => transform.LocalScale, scale => transform.LocalScale = scale, end, seconds);

    /// <summary>Scales both axes alike, beginning from the scale of x.</summary>
    public static Tween<float> ScaleTo(this Transform transform, float end, float seconds) =>
        Tween.Value(transform, transform.EvenScaleGetter, transform.EvenScaleSetter, end, seconds);

    public static Tween<float> FadeTo(this SpriteRenderer sprite, float alpha, float seconds) =>
        Tween.Value(sprite, sprite.AlphaGetter, sprite.AlphaSetter, alpha, seconds);

    public static Tween<Color> ColorTo(this SpriteRenderer sprite, Color end, float seconds) =>
        Tween.Value(sprite, () => sprite.Color, color => sprite.Color = color, end, seconds);

    private static Func<Vector3, Vector3, float, Vector3> Hop(float height, int jumps) => (from, to, progress) =>
    {
        var hop = progress * jumps % 1;
        return Vector3.Lerp(from, to, progress) + Vector3.UnitY * (4 * height * hop * (1 - hop));
    };
}
