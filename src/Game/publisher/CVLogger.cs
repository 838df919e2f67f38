namespace Calverin;

/// <summary>The publisher SDK's log, on the engine's. A message of several lines goes out as that many lines, so that no line of the log holds a line feed.</summary>
public static class CVLogger
{
    public static void Log(string message, bool logOnMainThread = false) => Array.ForEach(message.Split('\n'), Engine.Log.Info);

    public static void LogWarning(string message, bool logOnMainThread = false) => Array.ForEach(message.Split('\n'), Engine.Log.Warning);

    public static void LogError(string message, bool logOnMainThread = false) => Array.ForEach(message.Split('\n'), Engine.Log.Error);

    public static IEnumerator<Wait> LogDeferred(string message) => Deferred(message, CalverinSDK.SandboxModeNow);

    public static IEnumerator<Wait> LogWarningDeferred(string message) => Deferred(message, CalverinSDK.SandboxModeNow);

    public static IEnumerator<Wait> LogErrorDeferred(string message) => Deferred(message, true);

    private static IEnumerator<Wait> Deferred(string message, bool isShown)
    {
        if (message.Length > 0 && isShown)
        {
            Engine.Log.Info("[" + ((float)Time.Unscaled).ToString(System.Globalization.CultureInfo.InvariantCulture) + "] " + message);
        }

        yield return Wait.Frame;
    }
}
