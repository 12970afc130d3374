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
    // Long enough for the runtime to have optimised the code that a battle runs.
    private const int WarmUpFrames = 1800;
    private const int SimulatedFrames = 3600;
    private const int WarmUpShownFrames = 60;
    private const int ShownFrames = 200;

    private static readonly int[] Crowds = [50, 200, 1000];

    /// <param name="windowSize">Nothing to measure the simulation alone.</param>
    public static BenchReport Run(int seed, (int Width, int Height)? windowSize)
    {
        using var window = windowSize is null ? null : new DesktopWindow(windowSize, waitForDisplay: false);
        var battles = new List<HeldBattle>(Crowds.Length);
        try
        {
            foreach (var creatures in Crowds)
            {
                battles.Add(new HeldBattle(creatures, seed));
            }

            var rows = MeasureSimulation([.. battles]);
            return new BenchReport(window is null ? rows : [.. battles.Zip(rows, (battle, row) => MeasureWholeFrames(battle, window, row))]);
        }
        finally
        {
            battles.ForEach(battle => battle.Dispose());
        }
    }

    // The battles take turns a frame at a time. The speed of a shared machine can halve and come back within seconds,
    // so battles measured one after another would be measured on different machines; and a frame of a battle whose
    // every frame came straight after its last would find its own creatures still in the caches, which no frame of the
    // game does, since a drawn frame comes between.
    private static BenchRow[] MeasureSimulation(HeldBattle[] battles)
    {
        var steps = Array.ConvertAll(battles, battle => (Action)battle.Step);
        var timings = Array.ConvertAll(battles, _ => new Timings(SimulatedFrames));
        var bytes = new long[battles.Length];
        Repeat(WarmUpFrames, () => StepInTurn(measure: false));

        var deaths = Array.ConvertAll(battles, battle => battle.Deaths);
        Repeat(SimulatedFrames, () => StepInTurn(measure: true));

        return [.. battles.Select((battle, i) =>
        {
            var fell = battle.Deaths - deaths[i];
            Console.Error.WriteLine($"{battle.Creatures} creatures: {fell} fell and were replaced in {SimulatedFrames} frames");
            return fell > 0
                ? new BenchRow(battle.Creatures, timings[i].MedianMs, timings[i].PercentileMs(99), bytes[i] / SimulatedFrames)
                : throw new DriverException("Nobody fell, so what was measured was no fight.");
        })];

        void StepInTurn(bool measure)
        {
            for (var i = 0; i < battles.Length; i++)
            {
                using var scope = battles[i].Enter();
                if (!measure)
                {
                    steps[i]();
                    continue;
                }

                var before = GC.GetTotalAllocatedBytes(precise: true);
                timings[i].Time(steps[i]);
                bytes[i] += GC.GetTotalAllocatedBytes(precise: true) - before;
            }
        }
    }

    // The two kinds of frame take turns, so that whatever else the machine is doing weighs on both alike.
    private static BenchRow MeasureWholeFrames(HeldBattle battle, DesktopWindow window, BenchRow row)
    {
        using var scope = battle.Enter();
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
