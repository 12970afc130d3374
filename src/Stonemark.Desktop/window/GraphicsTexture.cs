/*
 * Wraps a Texture2D that the engine updates one rectangle at a time, from the first width * height
 * pixels of an array; disposing the wrapper disposes the Texture2D.
 */
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Stonemark.Desktop;

/// <summary>One of the engine's textures, on the graphics card.</summary>
public sealed class GraphicsTexture(Texture2D pixels) : ITexture
{
    public Texture2D Pixels => pixels;

    void ITexture.Write(int x, int y, int width, int height, uint[] written) =>
        pixels.SetData(level: 0, new Xna.Rectangle(x, y, width, height), written, 0, width * height);

    public void Dispose() => pixels.Dispose();
}
