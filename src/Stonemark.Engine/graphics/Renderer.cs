namespace Stonemark.Engine;

/// <summary>A named band of the drawing order. A higher rank is drawn over a lower one.</summary>
public readonly record struct SortingLayer(string Name, int Rank)
{
    public static SortingLayer Default => new("Default", 0);
}

/// <summary>Something that is drawn: by layer, then by order, then in the order of the scene's tree.</summary>
public abstract class Renderer : Component
{
    public SortingLayer SortingLayer { get; set; } = SortingLayer.Default;

    public int SortingOrder { get; set; }

    protected internal abstract void Draw(DrawList list);
}

/// <summary>Makes the renderers on its object and below it sort among themselves, and as one among the rest.</summary>
public class SortingGroup : Renderer
{
    /// <summary>Called before the members are drawn: the last moment to put them in place.</summary>
    protected internal override void Draw(DrawList list)
    {
    }
}
