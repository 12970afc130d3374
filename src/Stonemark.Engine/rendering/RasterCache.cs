namespace Stonemark.Engine;

/// <summary>Has drawings painted on worker threads as they are asked for, and lends the nearest resolution meanwhile.</summary>
internal sealed class RasterCache(ITextureDevice device) : IDisposable
{
    private readonly Atlas atlas = new(device);
    private readonly List<Job> jobs = [];
    private readonly List<Task> awaited = [];
    private long frame;

    /// <summary>Whether a resolution that differs from the one asked for counts as missing.</summary>
    public bool IsExacting { get; set; }

    /// <summary>Whether something asked for since the last <see cref="Collect"/> could not be given.</summary>
    public bool HasMissed => awaited.Count > 0;

    public void BeginFrame()
    {
        frame++;
        Collect(TimeSpan.Zero);
    }

    /// <summary>Waits a while for what was missed, then puts everything that has been painted on textures.</summary>
    public void Collect(TimeSpan patience)
    {
        if (HasMissed && patience != TimeSpan.Zero)
        {
            // Unlike a plain wait, this neither throws for a failed job nor runs a slow one on this thread.
            Task.WaitAny([Task.WhenAll(awaited)], patience);
        }

        awaited.Clear();
        for (var i = jobs.Count - 1; i >= 0; i--)
        {
            if (jobs[i].Painting.IsCompleted)
            {
                Finish(jobs[i]);
                jobs.RemoveAt(i);
            }
        }
    }

    public Raster? Find(Drawing drawing, Resolution wanted)
    {
        Raster? exact = null;
        Raster? nearest = null;
        var rasters = drawing.Rasters;
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            var raster = rasters[i];
            if (raster.State == RasterState.Evicted)
            {
                rasters.RemoveAt(i);
            }
            else if (raster.Resolution == wanted)
            {
                exact = raster;
            }
            else if (raster.State == RasterState.Ready
                && (nearest is null || Distance(raster, wanted) < Distance(nearest, wanted)))
            {
                nearest = raster;
            }
        }

        if (rasters.Count == 0 && wanted.IsLarge && !IsExacting)
        {
            Paint(drawing, wanted.Rough);
        }

        exact ??= Paint(drawing, wanted);
        var found = exact.State == RasterState.Ready ? exact : IsExacting ? null : nearest;
        if (found is null)
        {
            Await(IsExacting ? exact : rasters[0]);
        }

        found?.LastUsedFrame = frame;
        return found;
    }

    public void Dispose() => atlas.Dispose();

    private static int Distance(Raster raster, Resolution wanted) => Math.Abs(raster.Resolution.Area - wanted.Area);

    private Raster Paint(Drawing drawing, Resolution resolution)
    {
        var raster = new Raster(resolution);
        drawing.Rasters.Add(raster);
        jobs.Add(new Job(drawing, raster, Task.Run(() => Cutout.Of(drawing, resolution))));
        return raster;
    }

    private void Await(Raster raster) => awaited.Add(jobs.First(job => job.Raster == raster).Painting);

    private void Finish(Job job)
    {
        job.Raster.State = RasterState.Ready;
        job.Raster.LastUsedFrame = frame;
        if (job.Painting.Exception?.InnerException is { } failure)
        {
            Log.Exception(new AssetException(job.Drawing.Name, failure.Message, failure));
        }
        else if (job.Painting.Result is { } cutout)
        {
            atlas.Place(job.Raster, cutout, frame);
        }
    }

    private sealed record Job(Drawing Drawing, Raster Raster, Task<Cutout?> Painting);
}
