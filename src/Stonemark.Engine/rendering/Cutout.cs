using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>
/// The part of a rasterised drawing that holds any paint, inside a gutter that repeats its outermost pixels, so that
/// filtering neither reaches a neighbour in the atlas nor fades an edge that is meant to be solid.
/// </summary>
/// <param name="Width">In pixels, with the gutter.</param>
/// <param name="Covers">The part of the frame inside the gutter, from (0, 0) at its lower left to (1, 1).</param>
internal sealed record Cutout(int Width, int Height, uint[] Pixels, Rect Covers)
{
    public const int Gutter = 1;

    // Clear pixels left around the paint, so that the edge of a turned quad is not seen.
    private const int Margin = 1;

    /// <summary>Nothing for a drawing that paints nothing.</summary>
    public static Cutout? Of(Drawing drawing, Resolution resolution)
    {
        var (width, height) = resolution;
        using var bitmap = drawing.ToBitmap(width, height);
        var frame = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        if (!frame.ContainsAnyExcept(0u))
        {
            return null;
        }

        var top = Math.Max((frame.IndexOfAnyExcept(0u) / width) - Margin, 0);
        var bottom = Math.Min((frame.LastIndexOfAnyExcept(0u) / width) + 1 + Margin, height);
        var (left, right) = PaintedColumns(frame[(top * width)..(bottom * width)], width);
        var covers = new Rect(left, height - bottom, right - left, bottom - top)
            .Transform(Matrix3x2.CreateScale(1f / width, 1f / height));

        var (cutWidth, cutHeight) = (right - left + (2 * Gutter), bottom - top + (2 * Gutter));
        var pixels = GC.AllocateUninitializedArray<uint>(cutWidth * cutHeight);
        for (var y = 0; y < cutHeight; y++)
        {
            var from = frame.Slice((Math.Clamp(top + y - Gutter, top, bottom - 1) * width) + left, right - left);
            var row = pixels.AsSpan(y * cutWidth, cutWidth);
            row[..Gutter].Fill(from[0]);
            from.CopyTo(row[Gutter..]);
            row[^Gutter..].Fill(from[^1]);
        }

        return new Cutout(cutWidth, cutHeight, pixels, covers);
    }

    private static (int Left, int Right) PaintedColumns(ReadOnlySpan<uint> rows, int width)
    {
        var (left, right) = (width, 0);
        for (; !rows.IsEmpty; rows = rows[width..])
        {
            if (rows[..width].IndexOfAnyExcept(0u) is >= 0 and var first)
            {
                left = Math.Min(left, first);
                right = Math.Max(right, rows[..width].LastIndexOfAnyExcept(0u) + 1);
            }
        }

        return (Math.Max(left - Margin, 0), Math.Min(right + Margin, width));
    }
}
