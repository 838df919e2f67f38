using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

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
    public static Func<Stream, Task> Answer(byte[] body, int status = 200, int? claimedLength = null)
    {
        var head = $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\nContent-Length: {claimedLength ?? body.Length}\r\nConnection: close\r\n\r\n";
        byte[] answer = [.. Encoding.ASCII.GetBytes(head), .. body];
        return stream => stream.WriteAsync(answer).AsTask();
    }

    public static Func<Stream, Task> Answer(string body, int status = 200) => Answer(Encoding.UTF8.GetBytes(body), status);

    /// <summary>Says nothing until the client gives up.</summary>
    public static Task Silence(Stream stream) => stream.CopyToAsync(Stream.Null);

    public void Dispose() => listener.Dispose();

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

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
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
