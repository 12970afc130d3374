/*
 * Runs work under a stopwatch, keeps each duration in milliseconds and reads percentiles from the
 * sorted durations.
 */
using System.Diagnostics;

namespace Stonemark.Playtest;

/// <summary>How long something took, each time that it was done.</summary>
internal sealed class Timings(int expectedCount)
{
    private const int Decimals = 3;

    private readonly List<double> milliseconds = new(expectedCount);

    public double MedianMs => PercentileMs(50);

    public void Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>
    /// Integer division rounds the place down: of 10 timings the median is at 9 * 50 / 100 = 4, the
    /// fifth smallest.
    /// </summary>
    public double PercentileMs(int percent) =>
        Math.Round(milliseconds.Order().ElementAt((milliseconds.Count - 1) * percent / 100), Decimals);
}
