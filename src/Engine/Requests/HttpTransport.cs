/*
 * Carries one HTTP request from its message to a finished WebResponse, away from the main thread.
 * Transfer sends the message and waits for the headers alone, then asks the request for a stream
 * and has ReadBody fill it under a size limit. Two linked timers bound the work: the deadline
 * covers the whole transfer, and patience restarts with each chunk. Success hands the open stream
 * on in the response, while an exception closes it and becomes a failure with status 0.
 */
using System.Buffers;
using System.Net.Http.Headers;
using System.Threading;

namespace Engine;

/// <summary>The part of a request that runs off the main thread.</summary>
internal sealed class HttpTransport : IDisposable
{
    // A redirect could lead to any server, and the game's servers have no reason to send one.
    private readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    public async Task<WebResponse> Transfer(WebRequest request, Uri address)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(request.Cancellation);
        // Linked to the deadline, which is linked to the request's own token, so patience.Token
        // alone stops the transfer for any of the three reasons.
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token);
        Stream? body = null;
        try
        {
            deadline.CancelAfter(TimeSpan.FromSeconds(request.DeadlineSeconds));
            patience.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
            using var message = ToMessage(request, address);
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, patience.Token);
            // Without a Content-Length the request is told 0, which is only a hint for sizing the
            // stream.
            body = request.OpenBody(response.Content.Headers.ContentLength ?? 0);
            await ReadBody(response.Content, body, request, patience);
            var status = (int)response.StatusCode;
            return new WebResponse(status, body, response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (Exception exception)
        {
            // Nobody on this thread could catch it, and the caller is owed an answer whatever went wrong.
            body?.Dispose();
            // The deadline is asked first because its end cancels patience too. A cancelled
            // request also lands there, but Complete drops that answer.
            return WebResponse.Failure(
                deadline.IsCancellationRequested ? $"The request took longer than {request.DeadlineSeconds} s"
                : patience.IsCancellationRequested ? "Request timed out"
                : exception.Message);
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
            // HttpClient keeps headers about the body on the content and throws if they are added
            // to the message. On a GET there is no content, so they are dropped.
            var isAboutBody = name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase);
            (isAboutBody ? message.Content?.Headers : (HttpHeaders)message.Headers)?.Add(name, value);
        }

        return message;
    }

    /// <summary>Copies the body as it comes, so that only what the request allows is ever held.</summary>
    private static async Task ReadBody(HttpContent content, Stream body, WebRequest request, CancellationTokenSource patience)
    {
        var total = content.Headers.ContentLength;
        // An unknown length is null and compares as false here, which leaves the limit to the
        // count in the loop.
        if (total > request.LargestBody)
        {
            throw new IOException(request.TooLarge);
        }

        await using var stream = await content.ReadAsStreamAsync(patience.Token);
        var buffer = ArrayPool<byte>.Shared.Rent(16 << 10);
        try
        {
            var received = 0L;
            while (await stream.ReadAsync(buffer, patience.Token) is > 0 and var count)
            {
                received += count;
                if (received > request.LargestBody)
                {
                    throw new IOException(request.TooLarge);
                }

                await body.WriteAsync(buffer.AsMemory(0, count), patience.Token);
                // With 1000 of 4000 bytes received this is 0.25; it stays 0 while the total is
                // unknown.
                request.Progress = total is > 0 ? (float)received / total.Value : 0;
                // Each chunk buys another TimeoutSeconds, so a slow but steady body is ended only
                // by the deadline.
                patience.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
