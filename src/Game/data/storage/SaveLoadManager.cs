namespace Game;

/// <summary>Records kept as plain JSON under a plain preference key.</summary>
public static class SaveLoadManager
{
    public static void Save(object record, string name) => Prefs.SetString(name, Json.ToJson(record));

    /// <summary>None when the entry is missing or malformed.</summary>
    public static T? Load<T>(string name)
        where T : class => Json.FromJson<T>(Prefs.GetString(name));
}
