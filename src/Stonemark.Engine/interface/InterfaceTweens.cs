/*
 * Each method gives Tween.Value a way to read and to write one property, along with its end value
 * and duration, so the property itself holds the tween's progress.
 */
namespace Stonemark.Engine;

/// <summary>The tweens of the interface's elements.</summary>
public static class InterfaceTweens
{
    /// <summary>
    /// Each write takes the current colour and replaces only its alpha, so a tint set meanwhile
    /// survives; ColorTo overwrites alpha as well.
    /// </summary>
    public static Tween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.Value(graphic, () => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, seconds);

    public static Tween<Color> ColorTo(this Graphic graphic, Color end, float seconds) =>
        Tween.Value(graphic, () => graphic.Color, value => graphic.Color = value, end, seconds);

    public static Tween<float> FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.Value(group, () => group.Alpha, value => group.Alpha = value, alpha, seconds);

    /// <summary>
    /// Every changed size marks the layout stale up to the root, which AnchoredMoveTo does not.
    /// </summary>
    public static Tween<Vector2> SizeTo(this RectTransform rect, Vector2 sizeDelta, float seconds) =>
        Tween.Value(rect, () => rect.SizeDelta, value => rect.SizeDelta = value, sizeDelta, seconds);

    public static Tween<Vector2> AnchoredMoveTo(this RectTransform rect, Vector2 end, float seconds) =>
        Tween.Value(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds);
}
