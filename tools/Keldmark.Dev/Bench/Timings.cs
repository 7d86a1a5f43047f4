/*
 * Keeps each sample and works out the statistics anew at every read, so they may be read between
 * additions but need at least one sample.
 */
using System.Diagnostics;

namespace Keldmark.Dev;

/// <summary>The wall times, in milliseconds, of many runs of one piece of work.</summary>
sealed class Timings(int capacity)
{
    readonly List<double> samples = new(capacity);

    public double Mean => samples.Average();
    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double Worst => samples.Max();

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public void Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public override string ToString() => $"mean {Mean:0.00} ms, median {Median:0.00}, p99 {P99:0.00}, worst {Worst:0.00}";

    /// <summary>
    /// The rank is cut to a whole index, without interpolation: for 40 samples, 0.99 * 39 = 38.61
    /// picks index 38, the second largest.
    /// </summary>
    double Percentile(double share) => samples.Order().ElementAt((int)(share * (samples.Count - 1)));
}
