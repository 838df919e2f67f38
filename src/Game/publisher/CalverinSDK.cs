namespace Game;

/// <summary>The publisher SDK. It does not start without its configuration, and this build ships none.</summary>
public static class CalverinSDK
{
    public static void Initialize() => Log.Error("SDK not configured - exiting Calverin SDK init");
}
