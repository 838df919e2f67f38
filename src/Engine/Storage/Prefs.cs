namespace Engine;

/// <summary>
/// The preference store: integers, floats and texts by key, kept between runs. A key holds one value of one
/// type; reading it as another type gives the fallback.
/// </summary>
public static class Prefs
{
    private static PrefsStore Store => Host.Current.Prefs;

    /// <summary>How often a failed write is tried again while nothing changes.</summary>
    public const float RetrySeconds = 10;

    /// <summary>Everything that has gone wrong with them during this run.</summary>
    public static PrefsFaults Faults => Store.Faults;

    public static bool HasKey(string key) => Store.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Store.Get(key) as string ?? fallback;

    /// <summary>Flags are the integers 1 and 0.</summary>
    public static bool GetBool(string key, bool fallback = false) => Store.Get(key) is int value ? value == 1 : fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void DeleteKey(string key) => Store.Set(key, null);

    public static void DeleteAll() => Store.Clear();

    /// <summary>Makes the changes durable now. The host also does so after every frame that changed something, and on quitting.</summary>
    public static void Save() => Store.Flush();

    /// <summary>Makes several changes as one: nothing is written meanwhile, and an exception undoes them all.</summary>
    public static void Transaction(Action changes) => Store.Transaction(changes);
}
