using SkiaSharp;

namespace Stonemark.Engine;

/// <summary>Pictures as PNG.</summary>
public static class PngFile
{
    /// <summary>Makes the file's folder if need be.</summary>
    public static void Save(SKBitmap picture, string path)
    {
        new FileInfo(path).Directory?.Create();
        File.WriteAllBytes(path, Encode(picture));
    }

    public static byte[] Encode(SKBitmap picture)
    {
        using var data = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }
}
