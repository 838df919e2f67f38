using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Unicode;
using System.Threading;

namespace Engine;

/// <summary>One GET or POST to an http, https or file address. It ends on the main thread and never throws.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The request disposes its cancellation when the transfer is over, so whoever sends it has nothing to dispose.")]
public class WebRequest(string url)
{
    private readonly CancellationTokenSource cancellation = new();
    private Action<WebRequest>? onDone;
    private volatile float progress;

    public string Url => url;

    /// <summary>With a body the request is a POST.</summary>
    public byte[]? Body { get; init; }

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>Real seconds without a byte from the server after which the request fails.</summary>
    public float TimeoutSeconds { get; init; } = 15;

    /// <summary>Real seconds after which the request fails however the server trickles: a byte now and then keeps <see cref="TimeoutSeconds"/> at bay.</summary>
    public float DeadlineSeconds { get; init; } = 120;

    /// <summary>The most bytes of body that are taken; with more the request fails.</summary>
    public long LargestBody { get; init; } = 1 << 20;

    /// <summary>Otherwise the request is cancelled when the scene it was sent in unloads.</summary>
    public bool SurvivesSceneLoads { get; init; }

    public bool IsDone { get; private set; }

    /// <summary>None when the request succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>0 when no server answered.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The response body, which an error status may have too.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>None when the body is not UTF-8 text.</summary>
    public string? Text => Utf8.IsValid(Bytes) ? Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF') : null;

    /// <summary>The downloaded share of the body, from 0 to 1.</summary>
    public float Progress
    {
        get => progress;
        internal set => progress = value;
    }

    internal CancellationToken Cancellation => cancellation.Token;

    internal string TooLarge => $"The response is larger than the {LargestBody} bytes allowed.";

    /// <summary>Calls back early in a frame, never from inside this call.</summary>
    public WebRequest Send(Action<WebRequest>? onDone = null)
    {
        this.onDone = onDone;
        Host.Current.Requests.Send(this);
        return this;
    }

    /// <summary>Ends the request without calling back.</summary>
    public void Cancel()
    {
        if (!IsDone)
        {
            (IsDone, Error, onDone) = (true, "Cancelled", null);
            cancellation.Cancel();
        }
    }

    /// <summary>An answer that needs no transfer.</summary>
    internal virtual WebResponse? FromCache() => null;

    /// <summary>Where the body goes as it arrives. It may be called off the main thread.</summary>
    /// <param name="expectedLength">What the server or the file says, or 0.</param>
    internal virtual Stream OpenBody(long expectedLength) => new MemoryStream((int)Math.Clamp(expectedLength, 0, Math.Min(LargestBody, Array.MaxLength)));

    internal void Complete(WebResponse response)
    {
        using var body = response.Body;

        // The transfer is over, so nothing reads the token again, and a cancellation after this point does nothing.
        cancellation.Dispose();
        if (IsDone)
        {
            return;
        }

        (IsDone, StatusCode, Bytes) = (true, response.StatusCode, body is MemoryStream memory ? WholeBuffer(memory) : []);

        // What the server said must not be able to forge a line of the log.
        Error = Log.Escaped(response.Error ?? Accept(body));
        Progress = Error is null ? 1 : Progress;
        Host.Current.Guard(onDone, this, Log.AddressOf(Url));
    }

    /// <summary>A body whose length was told fills its buffer exactly, which then needs no copy.</summary>
    private static byte[] WholeBuffer(MemoryStream memory) =>
        memory.TryGetBuffer(out var used) && used.Offset == 0 && used.Count == used.Array!.Length ? used.Array : memory.ToArray();

    /// <summary>Takes the body of a successful transfer, and returns what is wrong with it.</summary>
    private protected virtual string? Accept(Stream? body) => null;
}
