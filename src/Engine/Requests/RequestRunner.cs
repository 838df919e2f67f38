/*
 * Starts requests, tracks those still running and brings their answers back to the host. Send
 * picks the source: the request's own cache, HTTP on a worker task, or a local file read on the
 * spot. Whatever the source, the answer goes through Deliver, which posts the completion to the
 * host instead of calling it directly. The list of running requests lets a scene change or
 * disposal cancel what is left.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A host's requests in flight.</summary>
internal sealed class RequestRunner(Host host) : IDisposable
{
    private readonly List<WebRequest> running = [];

    // Made on first use: the HTTP stack is slow to load, and a run on local files never needs it.
    private HttpTransport? http;

    public void Send(WebRequest request)
    {
        running.Add(request);
        if (request.FromCache() is { } cached)
        {
            Deliver(request, cached);
        }
        else if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var address))
        {
            Deliver(request, WebResponse.Failure("Malformed address"));
        }
        else if (address.Scheme is "http" or "https")
        {
            SendOverHttp(request, address);
        }
        else
        {
            // Read here and not on another thread, so that the answer always comes in the same frame.
            Deliver(request, address.IsFile && request.Body is null ? ReadFile(request, address) : WebResponse.Failure("Unsupported address"));
        }
    }

    /// <summary>
    /// FindAll returns a new list, so Cancel can remove from the running one while this is walked.
    /// </summary>
    public void CancelSceneRequests() => running.FindAll(request => !request.SurvivesSceneLoads).ForEach(Cancel);

    public void Dispose()
    {
        // Walks a copy, as Cancel shrinks the list, and ends the transfers before their client is
        // disposed.
        Array.ForEach(running.ToArray(), Cancel);
        http?.Dispose();
    }

    private static WebResponse ReadFile(WebRequest request, Uri address)
    {
        Stream? body = null;
        var buffer = ArrayPool<byte>.Shared.Rent(16 << 10);
        try
        {
            using var file = File.OpenRead(address.LocalPath);
            if (file.Length > request.LargestBody)
            {
                return WebResponse.Failure(request.TooLarge);
            }

            // From here the stream belongs to this method until Ok hands it over, so each failure
            // below has to dispose it.
            body = request.OpenBody(file.Length);

            // Counted as it is read: a device file claims no length and never ends.
            var read = 0L;
            while (file.Read(buffer) is > 0 and var count)
            {
                read += count;
                if (read > request.LargestBody)
                {
                    body.Dispose();
                    return WebResponse.Failure(request.TooLarge);
                }

                body.Write(buffer, 0, count);
            }

            return WebResponse.Ok(body);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            body?.Dispose();
            return WebResponse.Failure(exception.Message);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A transfer runs off the main thread and comes back through Host.Post.")]
    private void SendOverHttp(WebRequest request, Uri address)
    {
        var transport = http ??= new HttpTransport();
        Task.Run(async () =>
        {
            var response = await transport.Transfer(request, address);
            // A cancelled transfer says nothing about the server. The token must be read before
            // Deliver, because Complete disposes its source and asking for the token would then
            // throw.
            if (!request.Cancellation.IsCancellationRequested)
            {
                // An HTTP 500 counts as answered; only status 0, which Transfer gives for an
                // exception, does not.
                host.Post(() => host.Connectivity.Note(address, wasAnswered: response.StatusCode != 0));
            }

            Deliver(request, response);
        });
    }

    /// <summary>
    /// Posting keeps the callback out of Send, even for a cached answer. A request cancelled
    /// meanwhile is still completed, which closes the body and releases its token source.
    /// </summary>
    private void Deliver(WebRequest request, WebResponse response) => host.Post(() =>
    {
        running.Remove(request);
        request.Complete(response);
    });

    private void Cancel(WebRequest request)
    {
        request.Cancel();
        running.Remove(request);
    }
}
