namespace Stonemark.Engine;

/// <summary>A picture or a text that fills a rectangle of a canvas.</summary>
public abstract class Graphic : Renderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Keeps the pointer from what lies behind, as a panel or a backdrop should. Buttons do so without it.</summary>
    public bool BlocksPointer { get; set; }
}
