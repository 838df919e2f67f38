namespace Engine;

/// <summary>For callers to whom a full disk or a locked file is a log line and not an exception.</summary>
public static class FileErrors
{
    // The codes of Linux and macOS, then those of Windows.
    private static readonly int[] DiskFull = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];
    private static readonly int[] InUse = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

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

    /// <summary>No space is left, or the user's share of it is used up.</summary>
    public static bool IsDiskFull(Exception exception) => exception is IOException && DiskFull.Contains(exception.HResult);

    /// <summary>Another process holds the file.</summary>
    public static bool IsInUse(Exception exception) => exception.GetType() == typeof(IOException) && InUse.Contains(exception.HResult);
}
