namespace Stonemark.Scenes;

/// <summary>The nine points of a rectangle that things are tied to.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0, 1);

    public static Vector2 Top => new(0.5f, 1);

    public static Vector2 TopRight => new(1, 1);

    public static Vector2 Left => new(0, 0.5f);

    public static Vector2 Centre => new(0.5f, 0.5f);

    public static Vector2 Right => new(1, 0.5f);

    public static Vector2 BottomLeft => new(0, 0);

    public static Vector2 Bottom => new(0.5f, 0);

    public static Vector2 BottomRight => new(1, 0);
}

/// <summary>Sizes and places a widget within its parent, or within its slot of a row, a column or a grid. Y is up.</summary>
public static class Placement
{
    public static SceneObject Sized(this SceneObject widget, float width, float height) => widget.Wide(width).Tall(height);

    public static SceneObject Wide(this SceneObject widget, float width)
    {
        var rect = widget.RectTransform;
        rect.FitsWidth = false;
        var anchor = rect.IsStretched(Axis.Horizontal) ? rect.Pivot.X : rect.AnchorMin.X;
        return widget.Across(anchor, anchor, width);
    }

    public static SceneObject Tall(this SceneObject widget, float height)
    {
        var rect = widget.RectTransform;
        rect.FitsHeight = false;
        var anchor = rect.IsStretched(Axis.Vertical) ? rect.Pivot.Y : rect.AnchorMin.Y;
        return widget.Upward(anchor, anchor, height);
    }

    /// <summary>Takes the whole width; in a row, an equal share of what the others leave.</summary>
    public static SceneObject FillWidth(this SceneObject widget, float margin = 0) => widget.Across(0, 1, -2 * margin);

    /// <summary>Takes the whole height; in a column, an equal share of what the others leave.</summary>
    public static SceneObject FillHeight(this SceneObject widget, float margin = 0) => widget.Upward(0, 1, -2 * margin);

    public static SceneObject Fill(this SceneObject widget, float margin = 0) => widget.Fill(new Insets(margin));

    public static SceneObject Fill(this SceneObject widget, Insets margins)
    {
        var rect = widget.FillWidth().FillHeight().RectTransform;
        rect.OffsetMin = new Vector2(margins.Left, margins.Bottom);
        rect.OffsetMax = new Vector2(-margins.Right, -margins.Top);
        return widget;
    }

    /// <summary>
    /// Puts a point of the widget on the same point of its parent, then moves it. What it fills, it goes on filling.
    /// </summary>
    public static SceneObject At(this SceneObject widget, Vector2 anchor, float x = 0, float y = 0)
    {
        var rect = widget.RectTransform;
        var stretch = rect.AnchorMax - rect.AnchorMin;
        rect.AnchorMin = anchor * (Vector2.One - stretch);
        rect.AnchorMax = rect.AnchorMin + stretch;
        rect.Pivot = anchor;
        rect.AnchoredPosition = new Vector2(x, y);
        return widget;
    }

    /// <summary>Puts the widget's middle on a point of its parent, outside any layout, as with a badge on a corner.</summary>
    public static SceneObject Pinned(this SceneObject widget, Vector2 anchor, float x = 0, float y = 0)
    {
        widget.At(anchor, x, y).Floating().RectTransform.Pivot = Anchor.Centre;
        return widget;
    }

    /// <summary>Takes the widget out of its row, column or grid, to lie over or under the others.</summary>
    public static SceneObject Floating(this SceneObject widget)
    {
        widget.RectTransform.IgnoresLayout = true;
        return widget;
    }

    public static SceneObject Scaled(this SceneObject widget, float scale)
    {
        widget.Transform.LocalScale = new Vector2(scale);
        return widget;
    }

    public static SceneObject Turned(this SceneObject widget, float degrees)
    {
        widget.Transform.LocalRotation = degrees;
        return widget;
    }

    /// <summary>
    /// Hands out the first component of a type on or below the widget, for wiring in the middle of an expression.
    /// </summary>
    public static SceneObject As<T>(this SceneObject widget, out T component)
        where T : Component
    {
        component = widget.FindBelow<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{widget.Name} holds no {typeof(T).Name}.");
        return widget;
    }

    private static SceneObject Across(this SceneObject widget, float from, float to, float sizeDelta)
    {
        var rect = widget.RectTransform;
        rect.AnchorMin = rect.AnchorMin with { X = from };
        rect.AnchorMax = rect.AnchorMax with { X = to };
        rect.SizeDelta = rect.SizeDelta with { X = sizeDelta };
        return widget;
    }

    private static SceneObject Upward(this SceneObject widget, float from, float to, float sizeDelta)
    {
        var rect = widget.RectTransform;
        rect.AnchorMin = rect.AnchorMin with { Y = from };
        rect.AnchorMax = rect.AnchorMax with { Y = to };
        rect.SizeDelta = rect.SizeDelta with { Y = sizeDelta };
        return widget;
    }
}
