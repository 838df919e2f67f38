namespace Engine;

/// <summary>Plain log lines, handed to the host's sink.</summary>
public static class Log
{
    public static bool Enabled
    {
        get => Host.Current.IsLogEnabled;
        set => Host.Current.IsLogEnabled = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (Enabled)
        {
            Host.Current.Options.LogSink(new LogLine(level, message));
        }
    }
}
