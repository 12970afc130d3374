namespace Stonemark.Engine;

/// <summary>
/// Finds room on textures: small rasters share pages, and a large one has a texture to itself. Past its budget it
/// evicts what has not been drawn of late, so it outgrows the budget only as far as a single frame needs.
/// </summary>
internal sealed class Atlas(ITextureDevice device) : IDisposable
{
    private const int PageSide = 2048;
    private const int PageBudget = 2;
    private const int MaxSharedSide = 512;

    // About six screens' backgrounds at the usual size of the window: a screen that was left long ago paints its own again.
    private const int LargeBudgetTexels = 4 * 1024 * 1024;

    private readonly List<Page> pages = [];
    private readonly List<Raster> large = [];

    // Made at the start, because a page of fresh memory can take a device longer to clear than a frame lasts.
    private readonly Stack<ITexture> unused =
        new(Enumerable.Range(0, PageBudget).Select(_ => device.CreateTexture(PageSide, PageSide)));

    public void Place(Raster raster, Cutout cutout, long frame)
    {
        var (x, y) = (0, 0);
        if (Math.Max(cutout.Width, cutout.Height) > MaxSharedSide)
        {
            EvictLarge(LargeBudgetTexels - (cutout.Width * cutout.Height), frame);
            raster.Texture = device.CreateTexture(cutout.Width, cutout.Height);
            large.Add(raster);
        }
        else
        {
            var page = FindRoom(cutout, frame, out x, out y);
            raster.Texture = page.Texture;
            page.Rasters.Add(raster);
        }

        raster.Texture.Write(x, y, cutout.Width, cutout.Height, cutout.Pixels);
        raster.Texels = new Rect(x, y, cutout.Width, cutout.Height).Shrink(new Insets(Cutout.Gutter));
        raster.Covers = cutout.Covers;
    }

    public void Dispose()
    {
        foreach (var texture in unused.Concat(pages.Select(page => page.Texture)))
        {
            texture.Dispose();
        }

        large.ForEach(raster => raster.Texture?.Dispose());
    }

    private static bool IsInUse(Raster raster, long frame) => raster.LastUsedFrame >= frame - 1;

    private static float TexelCount(Raster raster) => raster.Texels.Width * raster.Texels.Height;

    private void EvictLarge(int texelsToKeep, long frame)
    {
        while (large.Sum(TexelCount) > texelsToKeep
            && large.MinBy(raster => raster.LastUsedFrame) is { } oldest && !IsInUse(oldest, frame))
        {
            large.Remove(oldest);
            oldest.Texture?.Dispose();
            oldest.State = RasterState.Evicted;
        }
    }

    private Page FindRoom(Cutout cutout, long frame, out int x, out int y)
    {
        // The newest page first, so that what appears together lands together and draws as one batch.
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].Packer.TryPlace(cutout.Width, cutout.Height, out x, out y))
            {
                return pages[i];
            }
        }

        pages.Add(new Page(unused.TryPop(out var blank) ? blank : EvictPage(frame) ?? device.CreateTexture(PageSide, PageSide)));
        return FindRoom(cutout, frame, out x, out y);
    }

    private ITexture? EvictPage(long frame)
    {
        const int MostTexelsToRepaint = PageSide * PageSide / 4;
        if (pages.MinBy(TexelsInUse) is not { } idlest || TexelsInUse(idlest) > MostTexelsToRepaint)
        {
            return null;
        }

        pages.Remove(idlest);
        idlest.Rasters.ForEach(raster => raster.State = RasterState.Evicted);
        return idlest.Texture;

        float TexelsInUse(Page page) => page.Rasters.Where(raster => IsInUse(raster, frame)).Sum(TexelCount);
    }

    private sealed record Page(ITexture Texture)
    {
        public ShelfPacker Packer { get; } = new(PageSide);

        public List<Raster> Rasters { get; } = [];
    }
}
