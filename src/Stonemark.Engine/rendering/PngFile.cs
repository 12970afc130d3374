using SkiaSharp;

namespace Stonemark.Engine;

/// <summary>Writes screenshots.</summary>
public static class PngFile
{
    /// <summary>Makes the file's folder if need be.</summary>
    public static void Save(SKBitmap picture, string path)
    {
        new FileInfo(path).Directory?.Create();
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
