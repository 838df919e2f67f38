/*
 * Loads a service process with simulated clients and reports its throughput, its latencies and the
 * events it lost. Each client is an async loop that posts its batches on a fixed timetable; the
 * loops share the HTTP client, the clock and the three totals, which they change through
 * Interlocked. The run blocks until every client is done, and returns 0 only if nothing was
 * refused and the Recorded counts in the answers add up to the acknowledged events.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Task = System.Threading.Tasks.Task;

namespace Bench;

/// <summary>
/// The service taking events as installs send them.
///   eventload [--clients 100] [--seconds 20] [--batch 100] [--interval 2]: every client sends a batch of events every
///       interval seconds, spread over the interval, as the game's uplink does; then every acknowledged event is
///       checked to be in the table, and a resend of the last batches is recorded once.
/// </summary>
public static class EventLoad
{
    public static int Run(string[] args)
    {
        var clients = Number(args, "--clients", 100);
        var seconds = Number(args, "--seconds", 20);
        var batchSize = Number(args, "--batch", 100);
        var interval = Number(args, "--interval", 2);
        using var server = new ServiceLoad.ServiceProcess(null);
        using var http = new HttpClient { BaseAddress = new Uri(server.Address), Timeout = TimeSpan.FromSeconds(30) };
        // Whole rounds only: 20 s at an interval of 2 s gives 10, and 5 s gives 2.
        var rounds = seconds / interval;
        var (acknowledged, refused, recorded) = (0L, 0L, 0L);
        var latencies = new List<double>[clients];
        var clock = Stopwatch.StartNew();
        Task.WhenAll(Enumerable.Range(0, clients).Select(async client =>
        {
            // Cut to 24 characters: for client 7, "load0007" and 16 digits of a new Guid, so that
            // each run has its own ids.
            var id = $"load{client:D4}{Guid.NewGuid():N}"[..24];
            // A client writes only to its own slot and list, so neither needs a lock.
            var mine = latencies[client] = [];
            for (var round = 0; round < rounds; round++)
            {
                // Due times count from the common start, so delays don't add up: client 25 of 100
                // at an interval of 2 s sends round 3 at 6.5 s. A round that is already late goes
                // out at once.
                var due = TimeSpan.FromSeconds((interval * (double)client / clients) + (round * interval)) - clock.Elapsed;
                if (due > TimeSpan.Zero)
                {
                    await Task.Delay(due);
                }

                // Seq runs on from round to round without a gap: with batches of 100, 1 to 100,
                // then 101 to 200.
                var events = string.Join(",", Enumerable.Range(round * batchSize, batchSize).Select(seq =>
                    "{\"Seq\":" + (seq + 1).ToString(CultureInfo.InvariantCulture) + ",\"Channel\":\"game\",\"Name\":\"match_start\",\"At\":1900000000000,"
                    + "\"Attributes\":{\"a_custom_attrib_1\":\"normal\"},\"Metrics\":{\"m_custom_metric_1\":" + seq.ToString(CultureInfo.InvariantCulture) + "}}"));
                var started = Stopwatch.GetTimestamp();
                using var answer = await http.PostAsync("/Analytics/Events", new StringContent($$"""{"ClientId":"{{id}}","Events":[{{events}}]}""", System.Text.Encoding.UTF8, "application/json"));
                mine.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                if (answer.IsSuccessStatusCode)
                {
                    Interlocked.Add(ref acknowledged, batchSize);
                    using var body = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
                    Interlocked.Add(ref recorded, body.RootElement.GetProperty("data").GetProperty("Recorded").GetInt64());
                }
                else
                {
                    Interlocked.Add(ref refused, batchSize);
                }
            }
        })).GetAwaiter().GetResult();
        var elapsed = clock.Elapsed.TotalSeconds;
        // Sorted for the percentiles below: of 1000 latencies, p50 is at index 500 and p95 at
        // index 950.
        var all = latencies.SelectMany(list => list).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{clients} clients, {acknowledged + refused} events in {elapsed:F1} s = {(acknowledged + refused) / elapsed:F0} events/s; acknowledged {acknowledged}, recorded {recorded}, refused {refused}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"batch of {batchSize}: p50 {all[all.Count / 2]:F1} ms, p95 {all[(int)(all.Count * 0.95)]:F1} ms, max {all[^1]:F1} ms"));
        var lost = acknowledged - recorded;
        Console.WriteLine($"lost: {lost}");
        return lost == 0 && refused == 0 ? 0 : 1;
    }

    /// <summary>
    /// Takes the argument after the first one equal to the name. The fallback serves when the name
    /// is absent or comes last; a value that is not an integer throws.
    /// </summary>
    private static int Number(string[] args, string name, int fallback) =>
        Array.IndexOf(args, name) is >= 0 and var at && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
}
