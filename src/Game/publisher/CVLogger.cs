namespace Calverin;

/// <summary>The publisher SDK's log, on the engine's.</summary>
public static class CVLogger
{
    public static void Log(string message, bool logOnMainThread = false) => Engine.Log.Info(message);

    public static void LogWarning(string message, bool logOnMainThread = false) => Engine.Log.Warning(message);

    public static void LogError(string message, bool logOnMainThread = false) => Engine.Log.Error(message);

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
