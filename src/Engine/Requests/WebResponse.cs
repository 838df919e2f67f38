namespace Engine;

/// <summary>What a transfer brought. The request that takes it closes the body.</summary>
internal sealed record WebResponse(int StatusCode, Stream? Body, string? Error = null)
{
    public static WebResponse Ok(Stream? body) => new(200, body);

    public static WebResponse Failure(string error) => new(0, null, error);
}
