using SkiaSharp;
using Svg.Skia;

namespace Stonemark.Engine;

/// <summary>Paints a sprite. Vector art is parsed once, by the first thread that needs it.</summary>
internal sealed class SpriteDrawing(Sprite sprite) : Drawing
{
    private readonly Lazy<SKPicture?> picture = new(() => sprite is VectorSprite vector ? Parse(vector) : null);

    public override string Name => sprite.Key;

    public override Vector2 Size => sprite.Size;

    public void Prepare() => _ = picture.Value;

    protected override void Paint(SKCanvas canvas)
    {
        if (sprite is BitmapSprite bitmap)
        {
            using var image = SKImage.FromEncodedData(bitmap.Encoded);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        else
        {
            canvas.DrawPicture(picture.Value);
        }
    }

    private static SKPicture Parse(VectorSprite sprite)
    {
        // Recorded anew so that the parser's document, many times the size of the picture, can be let go.
        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var parsed = svg.FromSvg(sprite.WriteMarkup()) ?? throw new FormatException("The file is not SVG.");
        parsed.Playback(recorder.BeginRecording(SKRect.Create(sprite.Size.X, sprite.Size.Y)));
        return recorder.EndRecording();
    }
}
