namespace Engine;

internal sealed record WebResponse(int StatusCode, byte[] Bytes, string? Error = null)
{
    public static WebResponse Ok(byte[] bytes) => new(200, bytes);

    public static WebResponse Failure(string error) => new(0, [], error);
}
