/*
 * Starts the built service as a child process and tests over HTTP whether it keeps the writes it
 * has acknowledged. Run reads the options and chooses between Load, which also measures latency,
 * and KillTrials, which kills and restarts the service between writing and checking. Both go
 * through Login for a ticket, then Write and Read with that ticket. ServiceProcess keeps one
 * address and one data folder for its whole life, which is what lets values be looked up again
 * after a restart.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using Platform.Online;
using Task = System.Threading.Tasks.Task;

namespace Bench;

/// <summary>
/// The back-end service as a separate process on loopback, under load and killed during writes.
///   loadtest [--postgres CONNECTION] [--players 500] [--rounds 20] [--interval 2.5]: every player logs in and, once every interval
///       seconds, saves: writes each of its records, one request each as the game's mirror sends them. The players' saves are spread
///       over the interval, as players' are. Then every acknowledged write is read back.
///   killtrial [--postgres CONNECTION] [--trials 5]: writers write numbered values while the service is killed with SIGKILL at a
///       random moment; after a restart every writer's store must hold its last acknowledged value or the one in flight.
/// </summary>
public static class ServiceLoad
{
    /// <summary>
    /// The size of one save. Load also uses it to check how many records are held and to skip each
    /// player's first save in the warm figures.
    /// </summary>
    private const int Records = 13;
    /// <summary>
    /// Keeps property names as declared, such as CustomId; the web defaults of the JSON helpers
    /// would send customId.
    /// </summary>
    private static readonly JsonSerializerOptions Wire = new() { PropertyNamingPolicy = null };

    /// <summary>
    /// Returns the process's exit code, 0 only when nothing failed or was lost. The service is
    /// disposed on the way out, even when an option does not parse.
    /// </summary>
    public static int Run(string[] args, bool kill)
    {
        var postgres = Option(args, "--postgres");
        using var server = new ServiceProcess(postgres);
        return kill ? KillTrials(server, int.Parse(Option(args, "--trials") ?? "5", System.Globalization.CultureInfo.InvariantCulture))
            : Load(server, int.Parse(Option(args, "--players") ?? "500", System.Globalization.CultureInfo.InvariantCulture),
                int.Parse(Option(args, "--rounds") ?? "20", System.Globalization.CultureInfo.InvariantCulture),
                double.Parse(Option(args, "--interval") ?? "2.5", System.Globalization.CultureInfo.InvariantCulture));
    }

    private static int Load(ServiceProcess server, int players, int rounds, double interval)
    {
        using var client = NewClient(server.Address);
        // Brings each written value to a little over 1500 characters.
        var padding = new string('x', 1500);
        var latencies = new List<double>[players];
        var errors = 0;
        var clock = Stopwatch.StartNew();
        Task.WhenAll(Enumerable.Range(0, players).Select(async player =>
        {
            // Each player fills only its own list in its own slot, so the timings need no lock.
            var mine = latencies[player] = new List<double>(rounds * Records);
            var ticket = await Login(client, $"load-{Guid.NewGuid():N}");
            // With 500 players and an interval of 2.5 s, player 100 starts 0.5 s in.
            var offset = interval * player / players;
            for (var round = 0; round < rounds; round++)
            {
                // Due times come from the shared clock, not from the end of the last save, so a
                // slow save does not push back the later ones. Player 100's round 2 is due at 5.5
                // s; a player running late goes on without waiting.
                var due = TimeSpan.FromSeconds(offset + (round * interval)) - clock.Elapsed;
                if (due > TimeSpan.Zero)
                {
                    await Task.Delay(due);
                }

                for (var record = 0; record < Records; record++)
                {
                    var started = Stopwatch.GetTimestamp();
                    var ok = await Write(client, ticket, $"Record{record}", $"{{\"round\":{round},\"pad\":\"{padding}\"}}");
                    mine.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                    if (!ok)
                    {
                        // Players' continuations can run on several threads at once, so the shared
                        // count needs an atomic add.
                        Interlocked.Increment(ref errors);
                    }
                }
            }

            // What was acknowledged last must be what the service holds.
            var held = await Read(client, ticket);
            // The comma after the number belongs to the check: without it, an expected round 1
            // would also match a stored round 19.
            if (held.Count != Records || held.Values.Any(value => !value.StartsWith($"{{\"round\":{rounds - 1},", StringComparison.Ordinal)))
            {
                // Packs a second count into the same number: 2,000,003 reads as 3 failed writes
                // and 2 players whose last writes were not all held.
                Interlocked.Add(ref errors, 1_000_000);
            }
        })).GetAwaiter().GetResult();
        var seconds = clock.Elapsed.TotalSeconds;
        var all = latencies.SelectMany(list => list).Order().ToArray();

        // The first save of each player meets a service whose code and connections are still being made: told apart.
        var warm = latencies.SelectMany(list => list.Skip(Records)).Order().ToArray();
        // Nearest-rank percentile: p 0.5 of 130,000 sorted values takes index 64,999. The array
        // must not be empty, so the figures after the first save need at least two rounds.
        static double Of(double[] sorted, double p) => sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(p * sorted.Length) - 1)];
        double Percentile(double p) => Of(all, p);
        Console.WriteLine($"{server.Store}: {players} players x {rounds} saves every {interval} s x {Records} records = {all.Length} writes in {seconds:F1} s, "
            + $"{all.Length / seconds:F0} writes/s, p50 {Percentile(0.5):F1} ms, p99 {Percentile(0.99):F1} ms, max {all[^1]:F1} ms; "
            + $"after the first save p50 {Of(warm, 0.5):F1} ms, p99 {Of(warm, 0.99):F1} ms, max {warm[^1]:F1} ms; "
            + $"{errors % 1_000_000} errors, {errors / 1_000_000} players whose last writes were not all held");
        return errors == 0 ? 0 : 1;
    }

    private static int KillTrials(ServiceProcess server, int trials)
    {
        // The fixed seed gives the same sequence of waiting times in every run.
        var random = new Random(7);
        var failures = 0;
        for (var trial = 1; trial <= trials; trial++)
        {
            using var client = NewClient(server.Address);
            var writers = 50;
            // Fresh ids in each trial keep values from earlier trials out of the check.
            var ids = Enumerable.Range(0, writers).Select(_ => $"kill-{Guid.NewGuid():N}").ToArray();
            var tickets = Task.WhenAll(ids.Select(id => Login(client, id))).GetAwaiter().GetResult();
            var acknowledged = new int[writers];
            var stop = new CancellationTokenSource();
            var writing = Task.WhenAll(Enumerable.Range(0, writers).Select(async writer =>
            {
                // Numbers start at 1, so that 0 can stand for a writer with nothing acknowledged.
                for (var n = 1; !stop.IsCancellationRequested; n++)
                {
                    // The next number is sent only after this answer, so a writer has at most one
                    // write in flight. The check after the restart relies on that.
                    if (await Write(client, tickets[writer], "GameData", $"{n}"))
                    {
                        acknowledged[writer] = n;
                    }
                    else
                    {
                        // A failed write ends the writer. Going on to higher numbers would break
                        // the rule that the stored value is at most one ahead.
                        return;
                    }
                }
            }));
            // The kill comes 500 to 2499 ms after the writers start.
            Thread.Sleep(500 + random.Next(2000));
            server.Kill();
            stop.Cancel();
            // The writers must have ended before the acknowledged numbers are summed and compared.
            writing.GetAwaiter().GetResult();
            var total = acknowledged.Sum();
            server.Start();

            // A new client starts with no connections left over from the killed process.
            using var after = NewClient(server.Address);
            var lost = 0;
            for (var writer = 0; writer < writers; writer++)
            {
                var ticket = Login(after, ids[writer]).GetAwaiter().GetResult();
                var held = Read(after, ticket).GetAwaiter().GetResult();
                // A missing value counts as 0. With 41 acknowledged, a held 41 or 42 passes, while
                // 40 or 43 counts as lost.
                var value = int.Parse(held.GetValueOrDefault("GameData", "0"), System.Globalization.CultureInfo.InvariantCulture);

                // The one in flight when the process died may have been stored without its answer reaching the writer.
                if (value != acknowledged[writer] && value != acknowledged[writer] + 1)
                {
                    lost++;
                }
            }

            Console.WriteLine($"{server.Store} trial {trial}: killed after {total} acknowledged writes by {writers} writers; {lost} writers lost an acknowledged write");
            failures += lost;
        }

        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The high connection limit lets many players have requests open at the same time.
    /// </summary>
    private static HttpClient NewClient(string address) =>
        new(new SocketsHttpHandler { MaxConnectionsPerServer = 1000, PooledConnectionLifetime = TimeSpan.FromMinutes(5) }) { BaseAddress = new Uri(address), Timeout = TimeSpan.FromSeconds(30) };

    private static async Task<string> Login(HttpClient client, string id)
    {
        using var response = await client.PostAsJsonAsync("/Client/LoginWithCustomID", new LoginWithCustomIDRequest { CustomId = id, CreateAccount = true }, Wire);
        var answer = await response.Content.ReadFromJsonAsync<JsonElement>();
        return answer.GetProperty("data").GetProperty("SessionTicket").GetString()!;
    }

    /// <summary>
    /// Sends one record. An error status and a failed connection both give false, so callers need
    /// not tell a refusal from a dead service.
    /// </summary>
    private static async Task<bool> Write(HttpClient client, string ticket, string key, string value)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/Client/UpdateUserData")
        {
            Content = JsonContent.Create(new UpdateUserDataRequest { Data = new() { [key] = value }, Permission = UserDataPermission.Public }, options: Wire),
        };
        request.Headers.Add("X-Authorization", ticket);
        try
        {
            using var response = await client.SendAsync(request);
            return response.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    /// <summary>
    /// Flattens the answer, in which each key holds an object with the text under Value, into plain
    /// pairs of key and text.
    /// </summary>
    private static async Task<Dictionary<string, string>> Read(HttpClient client, string ticket)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/Client/GetUserData") { Content = JsonContent.Create(new GetUserDataRequest(), options: Wire) };
        request.Headers.Add("X-Authorization", ticket);
        using var response = await client.SendAsync(request);
        var answer = await response.Content.ReadFromJsonAsync<JsonElement>();
        return answer.GetProperty("data").GetProperty("Data").EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetProperty("Value").GetString()!);
    }

    /// <summary>
    /// Gives the argument after the name, or null when the name is absent or comes last, so that
    /// the caller's default applies.
    /// </summary>
    private static string? Option(string[] args, string name) => Array.IndexOf(args, name) is >= 0 and var at && at + 1 < args.Length ? args[at + 1] : null;

    /// <summary>The built service, run as players would reach it: its own process, on a loopback port.</summary>
    internal sealed class ServiceProcess : IDisposable
    {
        /// <summary>
        /// Shared by all starts of this instance, so the SQLite file outlives Kill; only Dispose
        /// deletes it.
        /// </summary>
        private readonly string folder = Directory.CreateTempSubdirectory("service-load-").FullName;
        private readonly string? postgres;
        private Process? process;

        public ServiceProcess(string? postgres)
        {
            this.postgres = postgres;
            Start();
        }

        /// <summary>
        /// The port is chosen once, before the constructor's body runs, so every Start listens at
        /// the same address.
        /// </summary>
        public string Address { get; } = $"http://127.0.0.1:{FreePort()}";

        public string Store => postgres is null ? "SQLite" : "PostgreSQL";

        /// <summary>
        /// Launches the service and blocks until it answers, so callers can send requests as soon
        /// as this returns.
        /// </summary>
        public void Start()
        {
            var root = AppContext.BaseDirectory;
            while (!File.Exists(Path.Combine(root, "Game.slnx")))
            {
                // The base directory ends in a slash, and without trimming it the first step up
                // would only remove that slash.
                root = Path.GetDirectoryName(root.TrimEnd('/'))!;
            }

            // The Release build of the server must already exist, as nothing here builds it.
            var dll = Path.Combine(root, "src", "Server", "bin", "Release", "net10.0", "Server.dll");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in (string[])[dll, "--urls", Address, "--Store:SqliteFile=" + Path.Combine(folder, "service.db"), "--Logging:LogLevel:Default=Error"])
            {
                start.ArgumentList.Add(arg);
            }

            if (postgres is not null)
            {
                start.ArgumentList.Add("--Store:Kind=postgres");
                start.ArgumentList.Add("--Store:Postgres=" + postgres);
            }

            process = Process.Start(start)!;
            // Output is read and dropped, because a redirected pipe that nobody empties can fill
            // up and block the service.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, line) => { if (line.Data is { } text) Console.Error.WriteLine(text); };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            using var probe = new HttpClient();
            // Up to 200 tries with 100 ms after each failure, so about 20 s of pauses. A refused
            // connection or an error status counts as not ready yet.
            for (var attempt = 0; attempt < 200; attempt++)
            {
                try
                {
                    probe.GetStringAsync(Address).GetAwaiter().GetResult();
                    return;
                }
                catch (HttpRequestException)
                {
                    Thread.Sleep(100);
                }
            }

            throw new InvalidOperationException("The service did not start.");
        }

        /// <summary>As a crash or a SIGKILL would: no shutdown of any kind.</summary>
        public void Kill()
        {
            process!.Kill();
            // Waits until the process is gone, so that a following Start or folder deletion does
            // not meet it still running.
            process.WaitForExit();
        }

        public void Dispose()
        {
            // A service that was killed or has exited by itself is not killed again.
            if (process is { HasExited: false })
            {
                Kill();
            }

            process?.Dispose();
            Directory.Delete(folder, true);
        }

        private static int FreePort()
        {
            // Port 0 asks the system for a free port. The listener closes on return, which leaves
            // that port for the service to bind.
            using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
            listener.Start();
            return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        }
    }
}
