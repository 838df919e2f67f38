/*
 * Small helpers without state: the device clock in seconds since the Unix epoch, push token text,
 * and dictionary copying and merging.
 */
namespace Calverin;

public static class CVUtils
{
    public static double GetCurrentEpocTime() => (Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Bytes 0A and FF give "0AFF".
    /// </summary>
    public static string IosBytePushTokenToString(byte[]? bytes) => bytes is { Length: > 0 } ? Convert.ToHexString(bytes) : "";

    public static Dictionary<TKey, TValue> Copy<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : notnull => new(map);

    /// <summary>On equal keys the earlier map wins.</summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(Dictionary<TKey, TValue> source, params Dictionary<TKey, TValue>?[] maps)
        where TKey : notnull
    {
        // Works on a copy, so source stays unchanged and its values win over those in maps; null
        // maps are skipped.
        var merged = new Dictionary<TKey, TValue>(source);
        foreach (var map in maps)
        {
            foreach (var (key, value) in map ?? [])
            {
                merged.TryAdd(key, value);
            }
        }

        return merged;
    }
}
