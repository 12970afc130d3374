using System.Runtime.InteropServices;

namespace Stonemark.Engine;

/// <summary>A parallelogram of pixels, with y down, that shows a rectangle of a texture.</summary>
public readonly record struct Quad(Vector2 TopLeft, Vector2 Across, Vector2 Down, Rect Texels, Color Tint);

/// <summary>A run of quads that one call can draw. The clip is in whole pixels, with y down.</summary>
public readonly record struct QuadBatch(ITexture Texture, Rect Clip, int First, int Count);

/// <summary>A frame as textured quads, from back to front.</summary>
public sealed class QuadList
{
    private readonly List<Quad> quads = [];
    private readonly List<QuadBatch> batches = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    public ReadOnlySpan<QuadBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        quads.Clear();
        batches.Clear();
    }

    internal void Add(in Quad quad, ITexture texture, Rect clip)
    {
        if (batches is [.., var last] && last.Texture == texture && last.Clip == clip)
        {
            batches[^1] = last with { Count = last.Count + 1 };
        }
        else
        {
            batches.Add(new QuadBatch(texture, clip, quads.Count, Count: 1));
        }

        quads.Add(quad);
    }
}
