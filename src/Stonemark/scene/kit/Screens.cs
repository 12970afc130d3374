namespace Stonemark.Scenes;

/// <summary>The canvases that screens are drawn on, and the areas within them.</summary>
public static class Screens
{
    /// <summary>A canvas over the whole play area, at one of the <see cref="CanvasOrder"/> values.</summary>
    public static SceneObject ScreenCanvas(string name, int order, params ReadOnlySpan<SceneObject> children) =>
        Box(name, children).With(new Canvas { SortingLayer = SortingLayers.Interface, SortingOrder = order });

    /// <summary>The part of a screen canvas that no notch or system bar covers.</summary>
    public static SceneObject SafeArea(params ReadOnlySpan<SceneObject> children) =>
        Box("SafeArea", children).With(new SafeAreaWrapper());

    /// <summary>The part of a screen canvas between the toolbar and the menu: from 864 to 1464 units tall.</summary>
    public static SceneObject HomeArea(params ReadOnlySpan<SceneObject> children) =>
        SafeArea(Box("HomeArea", children).Fill(new Insets(0, Theme.ToolbarHeight, 0, Theme.MenuHeight)));

    /// <summary>Moves a screen canvas or a popup to another of the <see cref="CanvasOrder"/> values.</summary>
    public static SceneObject InOrder(this SceneObject canvas, int order)
    {
        canvas.Get<Canvas>().SortingOrder = order;
        return canvas;
    }
}
