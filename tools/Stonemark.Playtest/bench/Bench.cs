using System.Text.Json.Serialization;
using Stonemark.Desktop;

namespace Stonemark.Playtest;

internal sealed record BenchReport(IReadOnlyList<BenchRow> Battles);

/// <summary>What a frame of a battle costs. The last two figures are medians, and are only measured in a window.</summary>
internal sealed record BenchRow(
    int Creatures,
    double SimMedianMs,
    double SimP99Ms,
    long BytesPerFrame,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] double? FrameMs = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] double? BareFrameMs = null);

/// <summary>Measures battles of three sizes, spawns and deaths included.</summary>
internal static class Bench
{
    private const int WarmUpFrames = 1800;
    private const int SimulatedFrames = 3600;
    private const int WarmUpShownFrames = 60;
    private const int ShownFrames = 200;

    private static readonly int[] Crowds = [50, 200, 1000];

    /// <param name="windowSize">Nothing to measure the simulation alone.</param>
    public static BenchReport Run(int seed, (int Width, int Height)? windowSize)
    {
        using var window = windowSize is null ? null : new DesktopWindow(windowSize, waitForDisplay: false);

        // The runtime optimises code only once it has been running for a while, so a first battle goes unmeasured.
        Measure(Crowds[1], seed, window);
        return new BenchReport([.. Crowds.Select(creatures => Measure(creatures, seed, window))]);
    }

    private static BenchRow Measure(int creatures, int seed, DesktopWindow? window)
    {
        using var battle = new HeldBattle(creatures, seed);
        var row = MeasureSimulation(battle, creatures);
        return window is null ? row : MeasureWholeFrames(battle, window, row);
    }

    private static BenchRow MeasureSimulation(HeldBattle battle, int creatures)
    {
        var step = battle.Step;
        Repeat(WarmUpFrames, step);

        var steps = new Timings(SimulatedFrames);
        var (deaths, bytes) = (battle.Deaths, GC.GetTotalAllocatedBytes(precise: true));
        Repeat(SimulatedFrames, () => steps.Time(step));
        (deaths, bytes) = (battle.Deaths - deaths, GC.GetTotalAllocatedBytes(precise: true) - bytes);

        Console.Error.WriteLine($"{creatures} creatures: {deaths} fell and were replaced in {SimulatedFrames} frames");
        return deaths > 0
            ? new BenchRow(creatures, steps.MedianMs, steps.PercentileMs(99), bytes / SimulatedFrames)
            : throw new DriverException("Nobody fell, so what was measured was no fight.");
    }

    // The two kinds of frame take turns, so that whatever else the machine is doing weighs on both alike.
    private static BenchRow MeasureWholeFrames(HeldBattle battle, DesktopWindow window, BenchRow row)
    {
        using var bare = new BareLoop(window.Device);
        var (application, quads) = (battle.Game.Application, new QuadList());
        var (frames, bareFrames) = (new Timings(ShownFrames), new Timings(ShownFrames));
        Repeat(WarmUpShownFrames, PlayFrame);
        Repeat(ShownFrames, () =>
        {
            frames.Time(PlayFrame);
            bare.Copy(quads);
            bareFrames.Time(bare.Show);
        });

        Console.Error.WriteLine($"{row.Creatures} creatures: {quads.Quads.Length} quads in {quads.Batches.Length} batches");
        return row with { FrameMs = frames.MedianMs, BareFrameMs = bareFrames.MedianMs };

        void PlayFrame()
        {
            window.IgnoreEvents(application);
            battle.Step();
            quads = window.Show(application.Draw());
        }
    }

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
        {
            action();
        }
    }
}
