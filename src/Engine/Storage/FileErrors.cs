namespace Engine;

/// <summary>For callers to whom a full disk or a locked file is a log line and not an exception.</summary>
public static class FileErrors
{
    /// <returns>What went wrong; none when nothing did.</returns>
    public static string? Of(Action useFiles)
    {
        try
        {
            useFiles();
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }
}
