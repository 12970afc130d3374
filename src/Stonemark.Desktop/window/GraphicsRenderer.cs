/*
 * Turns a list of quads into indexed triangles in the window's back buffer; presenting them is
 * left to the caller. A frame clears the target, paints bars around the play area, then narrows
 * the viewport to that area and draws the batches in order, each with its own texture and clip.
 * Bars and batches share one vertex array, which is refilled for each draw call.
 */
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Stonemark.Desktop;

/// <summary>Draws the engine's quads with the graphics card.</summary>
internal sealed class GraphicsRenderer(GraphicsDevice device) : ITextureDevice, IDisposable
{
    private const int MaxQuadsPerCall = 2048;
    private const int CornersPerQuad = 4;

    private static readonly Color BarColor = Color.FromRgb(0x120D1A);
    /// <summary>
    /// Corners run top left, top right, bottom left, bottom right, so quad 1 becomes triangles 4,
    /// 5, 6 and 6, 5, 7. The highest index, 2048 * 4 - 1 = 8191, fits a short.
    /// </summary>
    private static readonly short[] Indices =
    [
        .. from quad in Enumerable.Range(0, MaxQuadsPerCall)
           from corner in (int[])[0, 1, 2, 2, 1, 3]
           select (short)((quad * CornersPerQuad) + corner),
    ];

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuadsPerCall * CornersPerQuad];
    /// <summary>
    /// The scissor test makes each batch's clip take effect, and without culling a mirrored quad
    /// still shows.
    /// </summary>
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SpriteEffect effect = new(device);
    /// <summary>
    /// One white pixel leaves a tint unchanged, so plain bars can use the same textured path.
    /// </summary>
    private readonly Texture2D white = CreateWhite(device);

    public ITexture CreateTexture(int width, int height) => new GraphicsTexture(new Texture2D(device, width, height));

    public void Draw(QuadList quads, Color background, PlayArea area)
    {
        device.RasterizerState = clipping;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.Clear(ClearOptions.Target, Premultiply(background.WithAlpha(1)), depth: 0, stencil: 0);
        DrawBarsAround(area);

        Confine(new Xna.Rectangle(area.X, area.Y, area.Width, area.Height));
        foreach (var (texture, clip, first, count) in quads.Batches)
        {
            // Quads are placed relative to the viewport, but the scissor rectangle counts from the
            // window's corner, so the area's offset is added here.
            device.ScissorRectangle =
                new Xna.Rectangle(area.X + (int)clip.X, area.Y + (int)clip.Y, (int)clip.Width, (int)clip.Height);
            var pixels = ((GraphicsTexture)texture).Pixels;
            // A batch of 5000 quads goes out as 2048, 2048 and 904, since the vertex array holds
            // no more per call.
            for (var done = 0; done < count; done += MaxQuadsPerCall)
            {
                Draw(quads.Quads.Slice(first + done, Math.Min(count - done, MaxQuadsPerCall)), pixels);
            }
        }
    }

    public void Dispose()
    {
        white.Dispose();
        effect.Dispose();
        clipping.Dispose();
    }

    private static Xna.Color Premultiply(Color color)
    {
        // AlphaBlend expects colour already multiplied by alpha: red 1 at alpha 0.5 becomes 0.5.
        var alpha = Math.Min(color.A, 1);
        return new Xna.Color(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
    }

    private static Texture2D CreateWhite(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1);
        texture.SetData([uint.MaxValue]);
        return texture;
    }

    private static Quad Bar(int left, int top, int right, int bottom) =>
        new(new Vector2(left, top), new Vector2(right - left, 0), new Vector2(0, bottom - top), Rect.Unit, BarColor);

    private void Confine(Xna.Rectangle bounds)
    {
        // The effect derives its projection from the viewport when applied, so the viewport must
        // be set first.
        device.Viewport = new Viewport(bounds);
        device.ScissorRectangle = bounds;
        effect.CurrentTechnique.Passes[0].Apply();
    }

    private void DrawBarsAround(PlayArea area)
    {
        var window = device.PresentationParameters.Bounds;
        Confine(window);
        // In a 1000 by 960 window the area is 640 wide at X 180, so the side bars span 0 to 180
        // and 820 to 1000, and the other two have no height.
        ReadOnlySpan<Quad> bars =
        [
            Bar(0, 0, area.X, window.Height),
            Bar(area.X + area.Width, 0, window.Width, window.Height),
            Bar(0, 0, window.Width, area.Y),
            Bar(0, area.Y + area.Height, window.Width, window.Height),
        ];
        Draw(bars, white);
    }

    private void Draw(ReadOnlySpan<Quad> quads, Texture2D texture)
    {
        var textureSize = new Vector2(texture.Width, texture.Height);
        var count = 0;
        foreach (ref readonly var quad in quads)
        {
            // Texels become fractions of the texture: 32 to 64 of 256 gives 0.125 to 0.25.
            var (min, max, tint) = (quad.Texels.Min / textureSize, quad.Texels.Max / textureSize, Premultiply(quad.Tint));
            vertices[count++] = new(quad.TopLeft.WithZ(), tint, min);
            vertices[count++] = new((quad.TopLeft + quad.Across).WithZ(), tint, new Vector2(max.X, min.Y));
            vertices[count++] = new((quad.TopLeft + quad.Down).WithZ(), tint, new Vector2(min.X, max.Y));
            vertices[count++] = new((quad.TopLeft + quad.Across + quad.Down).WithZ(), tint, max);
        }

        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count, Indices, 0, quads.Length * 2);
    }
}
