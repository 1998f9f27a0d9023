/*
 * Drives a closed loop of simulated players against the servers and sums up what they saw.
 * RunAsync starts one task per player; each spreads itself over the servers by its index, then
 * alternates a post and a read until the time is up. Players share the HTTP client, the clock and
 * the error fields, but each records latencies in its own list. When the last task ends, the lists
 * are merged and sorted into a LoadResult, whose percentiles depend on that order.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Pelloria.ServerLoad;

/// <summary>
/// The players of the load test: each posts a result on a random level and reads its own and five
/// friends' records there, one request after the other, as fast as the server answers.
/// </summary>
public sealed class LoadRun(int clients, string secret, IReadOnlyList<Uri> servers)
{
    private readonly HttpClient _http = new(new SocketsHttpHandler { MaxConnectionsPerServer = clients * 2 });

    public async Task<LoadResult> RunAsync(TimeSpan duration, bool measure)
    {
        var latencies = new List<double>[clients];
        long errors = 0;
        string? firstError = null;
        var clock = Stopwatch.StartNew();
        Task[] players = [.. Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            var mine = new List<double>(capacity: measure ? 20_000 : 0);
            // Each player writes just its own slot and list, so recording needs no lock; the lists
            // are read after WhenAll.
            latencies[c] = mine;
            // Seeding with the player's index makes it repeat the same levels, scores and stars in
            // every run.
            var random = new Random(c);
            Uri server = servers[c % servers.Count];
            string id = (1_000_000 + c).ToString(CultureInfo.InvariantCulture);
            // The modulo wraps round the player range: with 200 clients, player 199 reads the
            // records of 1000000 to 1000004.
            string friends = string.Join("_", Enumerable.Range(1, 5).Select(k => (1_000_000 + ((c + k) % clients)).ToString(CultureInfo.InvariantCulture)));
            // Time is checked between pairs, so a started pair still finishes after the deadline;
            // the result therefore reports the elapsed time, not the requested one.
            while (clock.Elapsed < duration)
            {
                int level = random.Next(1, 101), score = random.Next(0, 100_000), star = random.Next(0, 4);
                string post = $"Games/Pelloria/api/score/addscore.php?fb_id={id}&level={level}&score={score}&star={star}&hash={Md5($"{id}{level}{score}{secret}")}";
                string read = $"Games/Pelloria/api/score/getscore.php?fb_ids={id}_{friends}&level={level}&hash={Md5($"{level}{secret}")}";
                foreach (string path in new[] { post, read })
                {
                    long start = Stopwatch.GetTimestamp();
                    string? error = null;
                    try
                    {
                        using HttpResponseMessage answer = await _http.GetAsync(new Uri(server, path));
                        await answer.Content.ReadAsByteArrayAsync();
                        if (!answer.IsSuccessStatusCode)
                            error = $"{(int)answer.StatusCode} for {path}";
                    }
                    catch (HttpRequestException e)
                    {
                        error = e.Message;
                    }
                    if (measure)
                        mine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    // Interlocked.Increment returns 1 to a single player, so one task alone writes
                    // firstError.
                    if (error is not null && measure && Interlocked.Increment(ref errors) == 1)
                        firstError = error;
                }
            }
        }))];
        await Task.WhenAll(players);
        return new LoadResult(clock.Elapsed.TotalSeconds, [.. latencies.SelectMany(l => l).Order()], errors, firstError);
    }

    private static string Md5(string s) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(s)));
}

/// <summary>What one measured run saw: its length, every request's latency in order, and the errors.</summary>
public sealed record LoadResult(double Seconds, double[] SortedLatenciesMs, long Errors, string? FirstError)
{
    public int Requests => SortedLatenciesMs.Length;

    /// <summary>
    /// Takes the value at index q × count, cut to the last one: with 200 latencies, 0.5 reads index
    /// 100 and 1 reads 199, the maximum. An empty run gives 0.
    /// </summary>
    public double Percentile(double q) =>
        SortedLatenciesMs.Length == 0 ? 0 : SortedLatenciesMs[Math.Min(SortedLatenciesMs.Length - 1, (int)(q * SortedLatenciesMs.Length))];
}
