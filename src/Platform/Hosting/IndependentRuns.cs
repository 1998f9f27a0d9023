namespace Pelloria.Platform.Hosting;

/// <summary>
/// Runs independent jobs (whole games, each with an engine of its own) on several cores and hands
/// the results back in job order, so a parallel run reads exactly like a serial one. Jobs share
/// nothing: each builds its own host on the thread that runs it.
/// </summary>
public static class IndependentRuns
{
    /// <summary>
    /// Runs <paramref name="job"/> for 0 … <paramref name="count"/> − 1 on at most
    /// <paramref name="parallelism"/> threads (1 runs them in order on the calling thread) and calls
    /// <paramref name="finished"/> with the number done after each, one call at a time.
    /// </summary>
    public static T[] Run<T>(int count, int parallelism, Func<int, T> job, Action<int>? finished = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(parallelism);
        var results = new T[count];
        if (parallelism == 1)
        {
            for (int k = 0; k < count; k++)
            {
                results[k] = job(k);
                finished?.Invoke(k + 1);
            }
            return results;
        }

        // Each worker takes the next job as it becomes free, so a few long games never queue up
        // behind one another on one core while the others idle.
        int next = -1, done = 0;
        var progressLock = new Lock();
        Parallel.For(0, Math.Min(parallelism, count), new ParallelOptions { MaxDegreeOfParallelism = parallelism }, _ =>
        {
            for (int k = Interlocked.Increment(ref next); k < count; k = Interlocked.Increment(ref next))
            {
                results[k] = job(k);
                lock (progressLock)
                    finished?.Invoke(++done);
            }
        });
        return results;
    }
}
