using System.Text;

namespace Platform.Online;

/// <summary>
/// Events on their way to the service: kept in a file until the service has recorded them, sent in batches. It is
/// driven off the frame, one call at a time. The file never holds more than <paramref name="mostKept"/> events: when
/// the game stays offline long enough, the oldest go first.
/// </summary>
public sealed class EventUplink(string file, string clientId, int mostKept = EventUplink.DefaultMostKept)
{
    public const int DefaultMostKept = 5000;
    public const int BatchSize = 100;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    private List<string>? pending;

    public int Pending => Kept.Count;

    /// <summary>Events lost to the bound since this uplink started.</summary>
    public int Dropped { get; private set; }

    private List<string> Kept => pending ??= Read();

    /// <summary>Adds serialised events, one JSON object each, to the end of the queue.</summary>
    public void Keep(IReadOnlyList<string> events)
    {
        if (events.Count == 0)
        {
            return;
        }

        Kept.AddRange(events);
        if (Kept.Count > mostKept)
        {
            Dropped += Kept.Count - mostKept;
            Kept.RemoveRange(0, Kept.Count - mostKept);
            Write();
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.AppendAllLines(file, events);
        }
    }

    /// <summary>Sends what is kept, a batch at a time, until all is sent or the service cannot be reached. The number sent.</summary>
    public int Send(string address)
    {
        if (address.Length == 0)
        {
            return 0;
        }

        var sent = 0;
        while (Kept.Count > 0)
        {
            var count = Math.Min(BatchSize, Kept.Count);
            if (!Post(address, Body(clientId, Kept, count)))
            {
                break;
            }

            Kept.RemoveRange(0, count);
            sent += count;
        }

        if (sent > 0)
        {
            Write();
        }

        return sent;
    }

    public static string Body(string clientId, IReadOnlyList<string> events, int count)
    {
        var body = new StringBuilder(64 + (count * 512));
        body.Append("{\"ClientId\":\"").Append(clientId).Append("\",\"Events\":[");
        for (var i = 0; i < count; i++)
        {
            body.Append(i > 0 ? "," : "").Append(events[i]);
        }

        return body.Append("]}").ToString();
    }

    private static bool Post(string address, string body)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, address.TrimEnd('/') + "/Analytics/Events") { Content = new StringContent(body, Encoding.UTF8, "application/json") };
            using var answer = Http.Send(request);

            // A batch the service refuses as malformed would be refused again: it is let go rather than block the rest.
            return answer.IsSuccessStatusCode || (int)answer.StatusCode is 400 or 413;
        }
        catch (HttpRequestException)
        {
            return false;
        }
        catch (TaskCanceledException)
        {
            return false;
        }
    }

    private List<string> Read()
    {
        try
        {
            var lines = File.Exists(file) ? File.ReadAllLines(file).Where(line => line.StartsWith('{') && line.EndsWith('}')).ToList() : [];
            return lines.Count > mostKept ? lines[^mostKept..] : lines;
        }
        catch (IOException)
        {
            return [];
        }
    }

    private void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var temporary = file + ".new";
        File.WriteAllLines(temporary, Kept);
        File.Move(temporary, file, true);
    }
}
