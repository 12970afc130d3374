/*
 * Builds the small scenes that the interface tests run in and measures what they put on the
 * screen. Show wraps the given elements in a camera and a canvas and returns the driver, while the
 * other builders make the elements to pass to it.
 */
namespace Stonemark.Tests;

/// <summary>Bare interface elements on a canvas of 720 by 1280 units, shown at one pixel to the unit.</summary>
internal static class Stage
{
    public static Driver Show(params SceneObject[] elements) =>
        Driver.ForScene(() =>
        [
            new SceneObject("Camera", new Transform { LocalPosition = new Vector3(0, -2, 0) }).With(new Camera()),
            Area("Canvas").With(new Canvas()).WithChildren(elements),
        ]).Resize(720, 1280);

    public static SceneObject Block(string name, float width, float height, float x = 0, float y = 0) =>
        new(name, new RectTransform { SizeDelta = new Vector2(width, height), AnchoredPosition = new Vector2(x, y) });

    /// <summary>
    /// Stretched anchors make it fill its parent. SizeDelta then counts as a difference from the
    /// parent's size, so -720 leaves no width on this canvas.
    /// </summary>
    public static SceneObject Area(string name) =>
        new(name, new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });

    public static SceneObject Painted(this SceneObject element, Color colour, bool blocksPointer = false) =>
        element.With(new Image { Sprite = Sprite.White, Color = colour, BlocksPointer = blocksPointer });

    public static Canvas OwnCanvas(int order) => new() { SortingLayer = new SortingLayer("Above", 1), SortingOrder = order };

    /// <summary>Where an element is on the screen, in whole pixels.</summary>
    public static Rect PixelsOf(this Driver driver, string name) =>
        Rounded(driver.Find(name).RectTransform.WorldRect.Transform(Camera.Main!.WorldToScreenMatrix));

    public static DrawCommand[] Drawn(this Driver driver) => driver.Application.Draw().Commands.ToArray();

    /// <summary>
    /// Position and size are rounded apart, so the far edge may differ from its own rounding: 0.4
    /// plus 10.4 gives 0 and 10, not 11.
    /// </summary>
    public static Rect Rounded(Rect rect) => new(Vector2.Round(rect.Min), Vector2.Round(rect.Size));
}
