using Microsoft.Xna.Framework.Graphics;
using Stonemark.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Stonemark.Playtest;

/// <summary>The yardstick for a frame: its finished quads handed to a <see cref="SpriteBatch"/>, and nothing else.</summary>
internal sealed class BareLoop(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch batch = new(device);
    private readonly List<BareSprite> sprites = [];

    /// <summary>Works out beforehand what the batch must be told, so that none of that is counted against it.</summary>
    public void Copy(QuadList frame)
    {
        sprites.Clear();
        foreach (var (texture, _, first, count) in frame.Batches)
        {
            foreach (var quad in frame.Quads.Slice(first, count))
            {
                sprites.Add(BareSprite.Of(quad, ((GraphicsTexture)texture).Pixels));
            }
        }
    }

    public void Show()
    {
        device.Clear(Xna.Color.Black);
        batch.Begin();
        foreach (var (texture, corner, source, tint, radians, scale, flip) in sprites)
        {
            batch.Draw(texture, corner, source, tint, radians, origin: Xna.Vector2.Zero, scale, flip, layerDepth: 0);
        }

        batch.End();
        device.Present();
    }

    public void Dispose() => batch.Dispose();

    private readonly record struct BareSprite(
        Texture2D Texture, Vector2 Corner, Xna.Rectangle Source, Xna.Color Tint, float Radians, Vector2 Scale, SpriteEffects Flip)
    {
        public static BareSprite Of(Quad quad, Texture2D texture)
        {
            var (min, max) = (Vector2.Round(quad.Texels.Min), Vector2.Round(quad.Texels.Max));
            var size = Vector2.Max(max - min, Vector2.One);

            // A batch cannot mirror a quad, but it can flip the picture on one that is drawn from the other corner.
            var isMirrored = Vector2.Cross(quad.Across, quad.Down) < 0;
            var (corner, across) = isMirrored ? (quad.TopLeft + quad.Across, -quad.Across) : (quad.TopLeft, quad.Across);
            return new BareSprite(
                texture,
                corner,
                new Xna.Rectangle((int)min.X, (int)min.Y, (int)size.X, (int)size.Y),
                new Xna.Color(quad.Tint.R, quad.Tint.G, quad.Tint.B) * quad.Tint.A,
                MathF.Atan2(across.Y, across.X),
                new Vector2(across.Length(), quad.Down.Length()) / size,
                isMirrored ? SpriteEffects.FlipHorizontally : SpriteEffects.None);
        }
    }
}
