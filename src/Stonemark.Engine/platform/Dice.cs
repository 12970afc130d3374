namespace Stonemark.Engine;

/// <summary>Uniform random numbers, all from the application's one seed. Main thread only, and not for secrets.</summary>
public static class Dice
{
    private static readonly PerRun<Random> Source = new(() => new Random(Platform.Current.RandomSeed));

    /// <summary>At least 0 and less than 1.</summary>
    public static float Value => Source.Value.NextSingle();

    /// <summary>Between two bounds, given in either order.</summary>
    public static float Range(float from, float to) => float.Lerp(from, to, Value);

    /// <summary>At least <paramref name="min"/> and less than <paramref name="limit"/>; failing that, the former.</summary>
    public static int Range(int min, int limit) => limit > min ? Source.Value.Next(min, limit) : min;
}
