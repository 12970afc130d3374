namespace Stonemark.Engine;

/// <summary>Content that knows how much room it needs.</summary>
internal interface IMeasured
{
    /// <summary>The height is asked for once the width is settled.</summary>
    float Measure(Axis axis);
}

/// <summary>Sizes a tree from its leaves up and places it from its root down: widths first, because text wraps.</summary>
internal static class Layout
{
    public static void Apply(RectTransform root)
    {
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            Measure(root.SceneObject, axis);
            Arrange(root.SceneObject, axis);
        }

        root.IsLayoutStale = false;
    }

    private static void Measure(SceneObject sceneObject, Axis axis)
    {
        foreach (var child in sceneObject.Children)
        {
            if (child.IsActive)
            {
                Measure(child, axis);
            }
        }

        if (sceneObject.Transform is RectTransform rect && rect.Fits(axis) && sceneObject.Find<IMeasured>() is { } content)
        {
            rect.SetLength(axis, content.Measure(axis));
        }
    }

    private static void Arrange(SceneObject sceneObject, Axis axis)
    {
        sceneObject.Find<LayoutGroup>()?.Arrange(axis);
        foreach (var child in sceneObject.Children)
        {
            if (child.IsActive)
            {
                Arrange(child, axis);
            }
        }
    }
}
