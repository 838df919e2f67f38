namespace Engine;

/// <summary>Facts about the running application and its device.</summary>
public static class Application
{
    public static string Version => Host.Current.Options.Version;

    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static string SystemLanguage => Host.Current.Options.SystemLanguage;

    public static string PersistentDataPath => Directory.CreateDirectory(Host.Current.Options.DataDirectory).FullName;

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => Host.Current.IsQuitRequested = true;
}
