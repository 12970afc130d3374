namespace Stonemark.Scenes;

/// <summary>Widgets that hold others. Rows and columns hug what they hold, but fill the width when a child does.</summary>
public static class Layouts
{
    /// <summary>A bare rectangle of no size, as for an anchor of the tutorial's hand.</summary>
    public static SceneObject Element(string name) => new(name, new RectTransform());

    /// <summary>Fills its parent, and leaves its children to place themselves, one over another.</summary>
    public static SceneObject Box(string name, params ReadOnlySpan<SceneObject> children) =>
        Element(name).Fill().WithChildren(children);

    /// <summary>A box that can be faded or hidden as one.</summary>
    public static SceneObject Group(string name, out CanvasGroup group, params ReadOnlySpan<SceneObject> children) =>
        Box(name, children).With(new CanvasGroup(), out group);

    public static SceneObject Row(float spacing, params ReadOnlySpan<SceneObject> children) =>
        Hugging("Row", new RowLayout { Spacing = spacing }, children);

    public static SceneObject Column(float spacing, params ReadOnlySpan<SceneObject> children) =>
        Hugging("Column", new ColumnLayout { Spacing = spacing }, children);

    /// <summary>Equal cells, each filled by one child.</summary>
    public static SceneObject Grid(int columns, Vector2 cellSize, float spacing, params ReadOnlySpan<SceneObject> children)
    {
        var grid = Hugging("Grid", new GridLayout { Columns = columns, CellSize = cellSize, Spacing = spacing }, []);
        foreach (var child in children)
        {
            child.Fill().SetParent(grid);
        }

        return grid;
    }

    /// <summary>Takes up the room that a row or a column has left.</summary>
    public static SceneObject Spacer() => Box("Spacer");

    public static SceneObject Gap(float length) => Element("Gap").Sized(length, length);

    /// <summary>A column on slate.</summary>
    public static SceneObject Panel(params ReadOnlySpan<SceneObject> children) =>
        Column(Spacing.Normal, children).On(Surface.Slate);

    /// <summary>Fills its parent with a window on a row or a column that is longer than the window.</summary>
    public static SceneObject Scroller(string name, Axis axis, SceneObject content, bool isPaged = false) =>
        Box(name, content.At(axis == Axis.Horizontal ? Anchor.Left : Anchor.Top))
            .With(new ScrollView { Content = content.RectTransform, Axis = axis, IsPaged = isPaged });

    /// <summary>Gives a widget a background; a row, a column or a grid also keeps clear of its rim.</summary>
    public static SceneObject On(this SceneObject widget, Surface surface)
    {
        widget.Find<LayoutGroup>()?.Padding = surface.Padding;
        return widget.With(new Image { Sprite = Art(surface.Key) });
    }

    public static SceneObject Padded(this SceneObject layout, float all) => layout.Padded(all, all, all, all);

    public static SceneObject Padded(this SceneObject layout, float left, float top, float right, float bottom)
    {
        layout.Get<LayoutGroup>().Padding = new Insets(left, top, right, bottom);
        return layout;
    }

    /// <summary>Packs a row to the left or a column to the top, rather than in the middle.</summary>
    public static SceneObject PackedAtStart(this SceneObject layout) => layout.Packed(0);

    public static SceneObject PackedAtEnd(this SceneObject layout) => layout.Packed(1);

    private static SceneObject Packed(this SceneObject layout, float alignment)
    {
        layout.Get<LayoutGroup>().Alignment = alignment;
        return layout;
    }

    private static SceneObject Hugging(string name, LayoutGroup layout, ReadOnlySpan<SceneObject> children)
    {
        var widget = new SceneObject(name, new RectTransform { FitsWidth = true, FitsHeight = true }).With(layout);
        foreach (var child in children)
        {
            child.SetParent(widget);
            if (child.Transform is RectTransform { IgnoresLayout: false } rect && rect.IsStretched(Axis.Horizontal))
            {
                widget.FillWidth();
            }
        }

        return widget;
    }
}
