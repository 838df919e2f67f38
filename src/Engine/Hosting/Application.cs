namespace Engine;

/// <summary>Facts about the running application and its device.</summary>
public static class Application
{
    public static string Version => Host.Current.Options.Version;

    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static NetworkReachability InternetReachability => Host.Current.Connectivity.Status;

    public static string SystemLanguage => Host.Current.Options.SystemLanguage;

    /// <summary>
    /// Made when first asked for. One that cannot be made is named all the same: what is written there fails as
    /// any file may, and <see cref="Prefs.Faults"/> tells.
    /// </summary>
    public static string PersistentDataPath
    {
        get
        {
            var folder = Path.GetFullPath(Host.Current.Options.DataDirectory);
            _ = FileErrors.Of(() => Directory.CreateDirectory(folder));
            return folder;
        }
    }

    /// <summary>A random id, made on first use and kept in the preferences.</summary>
    public static string DeviceId
    {
        get
        {
            if (!Prefs.HasKey(nameof(DeviceId)))
            {
                Prefs.SetString(nameof(DeviceId), Guid.NewGuid().ToString("N"));
            }

            return Prefs.GetString(nameof(DeviceId));
        }
    }

    /// <summary>For files that may be lost at any time. It need not exist yet.</summary>
    public static string TemporaryCachePath => Path.Combine(PersistentDataPath, "Cache");

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => Host.Current.IsQuitRequested = true;
}
