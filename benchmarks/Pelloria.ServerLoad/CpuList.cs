/*
 * Turns a processor list into numbers, and those into the bit mask that a process's affinity
 * takes.
 */
using System.Globalization;

namespace Pelloria.ServerLoad;

/// <summary>Processor lists in taskset's notation ("0-3,8"), for pinning the server and the load apart.</summary>
public static class CpuList
{
    public static List<int> Parse(string text)
    {
        var cpus = new List<int>();
        foreach (string part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] range = part.Split('-', 2);
            int first = int.Parse(range[0], CultureInfo.InvariantCulture);
            // A part without a dash is a range of one, so "0-3,8" gives 0, 1, 2, 3, 8.
            int last = range.Length == 2 ? int.Parse(range[1], CultureInfo.InvariantCulture) : first;
            for (int cpu = first; cpu <= last; cpu++)
                cpus.Add(cpu);
        }
        return cpus;
    }

    /// <summary>
    /// Processors 0, 1 and 3 give 1 + 2 + 8 = 11; OR makes repeats harmless.
    /// </summary>
    public static nint Mask(IEnumerable<int> cpus) => (nint)cpus.Aggregate(0L, (mask, cpu) => mask | (1L << cpu));
}
