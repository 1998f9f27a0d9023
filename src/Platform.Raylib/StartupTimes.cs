using System.Diagnostics;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>Milliseconds of each start-up step, from the program's start to the first frame, for the log.</summary>
internal sealed class StartupTimes(long startedAt)
{
    private readonly List<(string step, long at)> _marks = [];

    /// <summary>Milliseconds since the program started.</summary>
    public double Elapsed => Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;

    public void Mark(string step) => _marks.Add((step, Stopwatch.GetTimestamp()));

    /// <summary>"before the window 25, window 120, …": each step's own duration.</summary>
    public string Describe()
    {
        var parts = new List<string>(_marks.Count);
        long previous = startedAt;
        foreach ((string step, long at) in _marks)
        {
            parts.Add($"{step} {Stopwatch.GetElapsedTime(previous, at).TotalMilliseconds:0}");
            previous = at;
        }
        return string.Join(", ", parts);
    }
}
