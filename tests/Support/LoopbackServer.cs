using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Task = System.Threading.Tasks.Task;

namespace TestSupport;

/// <summary>A small HTTP server on a free loopback port: scripted answers by path, else the files of a folder, else 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string? folder;

    public LoopbackServer(string? folder = null)
    {
        this.folder = folder;
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        _ = Task.Run(AcceptAll);
    }

    public string Address { get; }

    /// <summary>Each writes its raw answer to the connection, which is closed afterwards.</summary>
    public ConcurrentDictionary<string, Func<Stream, Task>> Routes { get; } = [];

    /// <summary>In the order of arrival.</summary>
    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <param name="claimedLength">More than the body's length makes a truncated answer.</param>
    public static Func<Stream, Task> Answer(byte[] body, int status = 200, long? claimedLength = null)
    {
        byte[] answer = [.. Head(status, $"Content-Length: {claimedLength ?? body.Length}"), .. body];
        return stream => stream.WriteAsync(answer).AsTask();
    }

    public static Func<Stream, Task> Answer(string body, int status = 200) => Answer(Encoding.UTF8.GetBytes(body), status);

    /// <summary>Sends the client on to another address.</summary>
    public static Func<Stream, Task> Redirect(string location, int status = 302) =>
        stream => stream.WriteAsync(Head(status, $"Location: {location}", "Content-Length: 0")).AsTask();

    /// <summary>The head at once, then one byte of the body at each interval: never silent for long, done only after an age.</summary>
    public static Func<Stream, Task> Drip(TimeSpan interval, int length = 1000) => async stream =>
    {
        await stream.WriteAsync(Head(200, $"Content-Length: {length}"));
        for (var sent = 0; sent < length; sent++)
        {
            await Task.Delay(interval);
            await stream.WriteAsync("x"u8.ToArray());
            await stream.FlushAsync();
        }
    };

    /// <summary>A body of no stated length that goes on until the client leaves, or for a gigabyte; each chunk sent is counted.</summary>
    public static Func<Stream, Task> Endless(Action<int> onSent) => async stream =>
    {
        await stream.WriteAsync(Head(200));
        var chunk = new byte[64 << 10];
        for (var sent = 0L; sent < 1L << 30; sent += chunk.Length)
        {
            await stream.WriteAsync(chunk);
            onSent(chunk.Length);
        }
    };

    /// <summary>Answers the path as before, but only once <paramref name="gate"/> has completed: an order the network may give.</summary>
    public void HoldBack(string path, Task gate)
    {
        var answer = Routes.GetValueOrDefault(path) ?? AnswerFromFolder(path);
        Routes[path] = async stream =>
        {
            await gate;
            await answer(stream);
        };
    }

    /// <summary>Says nothing until the client gives up.</summary>
    public static Task Silence(Stream stream) => stream.CopyToAsync(Stream.Null);

    public void Dispose() => listener.Dispose();

    private static byte[] Head(int status, params string[] headers) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {(HttpStatusCode)status}\r\n{string.Concat(headers.Select(header => header + "\r\n"))}Connection: close\r\n\r\n");

    private static async Task<Request> ReadRequest(Stream stream)
    {
        // One character per byte, so that the body's length can be counted in either.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var first = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>();
        while ((await reader.ReadLineAsync())?.Split(": ", 2) is [var name, var value])
        {
            headers[name] = value;
        }

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        return new Request(first[0], first[1], headers, new string(body));
    }

    private async Task AcceptAll()
    {
        while (true)
        {
            _ = Serve(await listener.AcceptTcpClientAsync());
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var request = await ReadRequest(client.GetStream());
            Requests.Enqueue(request);
            await (Routes.GetValueOrDefault(request.Path) ?? AnswerFromFolder(request.Path))(client.GetStream());
        }
    }

    private Func<Stream, Task> AnswerFromFolder(string path) =>
        folder is not null && File.Exists(folder + path) ? Answer(File.ReadAllBytes(folder + path)) : Answer("Not here", 404);

    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, string Body);
}
