using System.Runtime.InteropServices;

namespace Stonemark;

/// <summary>One side's creatures in order along the lane, so that the nearest is found without asking them all.</summary>
public sealed class CreatureLine
{
    private const long Unsorted = -1;

    private readonly List<Entry> entries = [];
    private long sortedAtStep = Unsorted;

    /// <param name="rank">Of two creatures that are equally near, the one with the lower rank is chosen.</param>
    public void Add(Creature creature, int rank)
    {
        entries.Add(new Entry(creature, rank, default));
        sortedAtStep = Unsorted;
    }

    public void Remove(Creature creature)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Creature == creature)
            {
                entries.RemoveAt(i);
            }
        }
    }

    /// <summary>The nearest living creature that is at most <paramref name="reach"/> away. Depth does not count.</summary>
    public (Creature? Creature, float Distance) Nearest(Vector2 from, float reach)
    {
        var line = Sorted();
        var firstAhead = FirstAtOrAbove(line, from.X);
        var best = (Creature: (Creature?)null, Distance: reach, Rank: int.MaxValue);
        foreach (var way in (ReadOnlySpan<int>)[1, -1])
        {
            var first = way > 0 ? firstAhead : firstAhead - 1;
            for (var i = first; i >= 0 && i < line.Length && Math.Abs(line[i].Position.X - from.X) <= best.Distance; i += way)
            {
                var (creature, rank, position) = line[i];
                var distance = Vector2.Distance(position, from);
                if ((distance < best.Distance || (distance == best.Distance && rank < best.Rank)) && creature.Alive)
                {
                    best = (creature, distance, rank);
                }
            }
        }

        return (best.Creature, best.Creature is null ? float.PositiveInfinity : best.Distance);
    }

    private static int FirstAtOrAbove(ReadOnlySpan<Entry> line, float x)
    {
        var (low, high) = (0, line.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = line[middle].Position.X < x ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    // An insertion sort: few creatures overtake another in one step.
    private ReadOnlySpan<Entry> Sorted()
    {
        var line = CollectionsMarshal.AsSpan(entries);
        var step = Physics.StepCount;
        if (sortedAtStep != step)
        {
            sortedAtStep = step;
            for (var i = 0; i < line.Length; i++)
            {
                line[i].Position = line[i].Creature.Transform.Position.XY;
                for (var at = i; at > 0 && line[at].Position.X < line[at - 1].Position.X; at--)
                {
                    (line[at], line[at - 1]) = (line[at - 1], line[at]);
                }
            }
        }

        return line;
    }

    private record struct Entry(Creature Creature, int Rank, Vector2 Position);
}
