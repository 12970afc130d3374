namespace Stonemark.Engine;

public enum CanvasSpace
{
    /// <summary>Covers the camera's view, unless it lies within another rectangle.</summary>
    Screen,

    /// <summary>Stays where its transform puts it, as a health bar does.</summary>
    World,
}

/// <summary>
/// Draws what is on and below its object in the order of the tree. A renderer there that names a sorting layer, such as
/// a popup's canvas, sorts by itself instead. While a canvas is disabled nothing below it is drawn or takes input.
/// </summary>
public sealed class Canvas : Renderer
{
    public CanvasSpace Space { get; init; }

    /// <summary>
    /// A canvas that covers the screen is always this wide in its own units; its height follows the screen's shape.
    /// </summary>
    public Vector2 ReferenceResolution { get; init; } = new(720, 1080);

    /// <summary>On a screen that lies on its side, makes the height, not the width, the side whose length is fixed.</summary>
    public bool TurnsWithScreen { get; init; }

    internal static bool Draws(Renderer renderer) => renderer.SortingLayer.Rank == SortingLayer.Default.Rank;

    /// <summary>Brings an outermost canvas, and with it all that it holds, in line with the screen and its content.</summary>
    internal void Settle()
    {
        if (!SceneObject.IsActiveInScene || Transform.Parent is RectTransform)
        {
            return;
        }

        var rect = this.RectTransform;
        if (Space == CanvasSpace.Screen && Camera.Main is { } camera)
        {
            Cover(rect, camera.View);
        }

        if (rect.IsLayoutStale)
        {
            rect.RebuildLayout();
        }
    }

    protected internal override void Draw(DrawList list)
    {
        try
        {
            DrawTree(SceneObject, list, CanvasGroup.OpacityOf(SceneObject.Parent));
        }
        finally
        {
            list.Opacity = 1;
        }
    }

    protected override void OnCreated()
    {
        Application.Current.GetSystem<CanvasSystem>().Add(this);
        Application.Current.GetSystem<PointerSystem>();
        Settle();
    }

    protected override void OnDestroyed() => Application.Current.GetSystem<CanvasSystem>().Remove(this);

    private void Cover(RectTransform rect, Rect view)
    {
        var size = Screen.Size * ReferenceResolution.X / (TurnsWithScreen && Screen.IsLandscape ? Screen.Size.Y : Screen.Size.X);
        var scale = new Vector2(view.Width / size.X) / (rect.Parent?.WorldScale ?? Vector2.One);
        rect.SizeDelta = size;
        if (rect.LocalScale != scale || rect.Position.XY != view.Centre)
        {
            rect.LocalScale = scale;
            rect.Position = view.Centre.WithZ();
        }
    }

    private void DrawTree(SceneObject sceneObject, DrawList list, float opacity)
    {
        opacity *= sceneObject.Find<CanvasGroup>()?.Alpha ?? 1;
        var isElsewhere = sceneObject.Find<Canvas>() is { } inner && inner != this && !(inner.Enabled && Draws(inner));
        if (!sceneObject.IsActiveInScene || opacity <= 0 || isElsewhere)
        {
            return;
        }

        list.Opacity = opacity;
        foreach (var component in sceneObject.Components)
        {
            if (component is Renderer { Enabled: true } renderer and not Canvas && Draws(renderer))
            {
                renderer.Draw(list);
            }
        }

        var mask = sceneObject.Find<Mask>();
        if (mask is not null)
        {
            list.PushClip(mask.RectTransform.WorldRect);
        }

        foreach (var child in sceneObject.Children)
        {
            DrawTree(child, list, opacity);
        }

        if (mask is not null)
        {
            list.PopClip();
        }
    }
}

/// <summary>Settles every canvas at the end of a frame, whether or not the frame is drawn.</summary>
internal sealed class CanvasSystem : FrameSystem
{
    private readonly List<Canvas> canvases = [];

    protected internal override FramePhase Phase => FramePhase.Presentation;

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    protected internal override void Step()
    {
        foreach (var canvas in canvases)
        {
            canvas.Settle();
        }
    }
}
