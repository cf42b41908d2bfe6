using System.Diagnostics;

namespace MoxGame.Benchmarks;

/// <summary>The times and allocations of many runs of one action.</summary>
public sealed class Samples
{
    private readonly List<double> _milliseconds = [];
    private readonly List<long> _allocations = [];
    private long _bytes;

    public double Median => Percentile(50);

    public int RunsThatAllocated { get; private set; }

    /// <summary>Warms up, then runs the actions in turns, so that a busy machine slows them alike.</summary>
    public static Samples[] Take(int turns, params Action[] actions)
    {
        var samples = Array.ConvertAll(actions, _ => new Samples());
        for (var turn = -turns; turn < turns; turn++)
        {
            for (var i = 0; i < actions.Length; i++)
            {
                (turn < 0 ? new Samples() : samples[i]).Add(actions[i]);
            }
        }

        return samples;
    }

    public void Add(Action action)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        action();
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        _bytes += allocated;
        if (allocated > 0)
        {
            RunsThatAllocated++;
            _allocations.Add(allocated);
        }
        _milliseconds.Add(elapsed.TotalMilliseconds);
    }

    /// <summary>Adds a time that was measured elsewhere, such as in another process.</summary>
    public void Add(TimeSpan elapsed) => _milliseconds.Add(elapsed.TotalMilliseconds);

    /// <summary>The bytes of the runs that allocated most, largest first.</summary>
    public IEnumerable<long> LargestAllocations(int count) => _allocations.OrderDescending().Take(count);

    public double Percentile(int percent) => _milliseconds.Order().ElementAt((_milliseconds.Count - 1) * percent / 100);

    public void Print(string label) => Console.WriteLine(
        $"  {label,-32} median {Median,7:F3} ms   99th {Percentile(99),7:F3} ms   "
        + $"{_bytes / (double)_milliseconds.Count:0.##} bytes each");

    /// <summary>Prints times that last seconds, of which there are few.</summary>
    public void PrintSeconds(string label) => Console.WriteLine(
        $"  {label,-32} median {Median / 1000,7:F3} s    best {Percentile(0) / 1000,7:F3} s    "
        + $"worst {Percentile(100) / 1000,7:F3} s   ({_milliseconds.Count} runs)");
}
