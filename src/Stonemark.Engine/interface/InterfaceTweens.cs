namespace Stonemark.Engine;

/// <summary>Tweens of the interface's elements.</summary>
public static class InterfaceTweens
{
    public static Tween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.Value(graphic, () => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, seconds);
}
