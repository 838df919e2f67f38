using System.Net.Http.Headers;
using System.Threading;

namespace Engine;

/// <summary>The part of a request that runs off the main thread.</summary>
internal sealed class HttpTransport : IDisposable
{
    // Bodies are kept in memory, so a server must not be able to send one without end.
    private const int LargestBody = 128 << 20;

    private readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebResponse> Transfer(WebRequest request, Uri address)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(request.Cancellation);
        try
        {
            patience.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
            using var message = ToMessage(request, address);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, patience.Token);
            var body = await ReadBody(response.Content, request, patience);
            var status = (int)response.StatusCode;
            return new WebResponse(status, body, response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (Exception exception)
        {
            // Nobody on this thread could catch it, and the caller is owed an answer whatever went wrong.
            return WebResponse.Failure(patience.IsCancellationRequested ? "Request timed out" : exception.Message);
        }
    }

    public void Dispose() => client.Dispose();

    private static HttpRequestMessage ToMessage(WebRequest request, Uri address)
    {
        var message = new HttpRequestMessage(request.Body is null ? HttpMethod.Get : HttpMethod.Post, address)
        {
            Content = request.Body is null ? null : new ByteArrayContent(request.Body),
        };
        foreach (var (name, value) in request.Headers)
        {
            var isAboutBody = name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase);
            (isAboutBody ? message.Content?.Headers : (HttpHeaders)message.Headers)?.Add(name, value);
        }

        return message;
    }

    private static async Task<byte[]> ReadBody(HttpContent content, WebRequest request, CancellationTokenSource patience)
    {
        await using var stream = await content.ReadAsStreamAsync(patience.Token);
        using var body = new MemoryStream();
        var buffer = new byte[16 << 10];
        while (await stream.ReadAsync(buffer, patience.Token) is > 0 and var count)
        {
            body.Write(buffer, 0, count);
            if (body.Length > LargestBody)
            {
                throw new IOException("The response is too large.");
            }

            request.Progress = content.Headers.ContentLength is long total and > 0 ? (float)body.Length / total : 0;
            patience.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
        }

        return body.ToArray();
    }
}
