namespace Game;

/// <summary>The time service's answer. Values count by their text form; one that is absent or makes no sense gives none.</summary>
internal sealed class ServerControlDocument(Dictionary<string, object?> entries)
{
    public bool? Flag(string key) => Read<bool>(key);

    public int? Number(string key) => Read<int>(key);

    private T? Read<T>(string key)
        where T : struct, IParsable<T>
    {
        if (entries.GetValueOrDefault(key)?.ToString() is not { } text)
        {
            return null;
        }

        if (T.TryParse(text, null, out var value))
        {
            return value;
        }

        Log.Error($"The server-control entry \"{key}\" is ignored: \"{Log.Escaped(text)}\" is no {typeof(T).Name}.");
        return null;
    }
}
