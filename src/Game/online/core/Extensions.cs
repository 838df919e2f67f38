/*
 * Null, emptiness and type tests, JSON text for logging and comparing, and in-place copying and
 * merging of dictionaries and lists. The collection methods change the target they are handed and
 * return it, and may make a new one when it is null, so callers must go on with the returned
 * reference. Merging lists relies on the JSON text to decide whether two elements are the same.
 */
using System.Collections;

namespace kvLanternway;

public static class ObjectExtension
{
    /// <summary>
    /// An engine object that tests false counts as null too, although the reference is still there.
    /// </summary>
    public static bool IsNull(this object? obj) => obj is null || obj is EngineObject engineObject && !engineObject;

    public static bool IsNotNull(this object? obj) => !obj.IsNull();

    public static bool IsPrimitiveType(this object? obj) =>
        obj is short or ushort or int or uint or long or ulong or string or float or double or decimal or bool;

    public static bool isKVPObject(this object? obj) => obj is IDictionary;
}

public static class StringExtension
{
    public static bool IsNullOrEmpty(this string? checkString) => string.IsNullOrEmpty(checkString);

    public static bool HasValue(this string? checkString) => !string.IsNullOrEmpty(checkString);
}

public static class JsonExtensions
{
    public static string ToJson(object? dataForJsonString) => ToJson(dataForJsonString, true);

    public static string ToJson(object? dataForJsonString, bool isPrettyPrint) => dataForJsonString is null ? "{}" : Json.ToJson(dataForJsonString, isPrettyPrint);

    /// <summary>
    /// Chosen for an argument whose static type implements IDictionary. The text is compact, and a
    /// null gives the text null instead of {}.
    /// </summary>
    public static string ToJson(IDictionary dictionary) => System.Text.Json.JsonSerializer.Serialize(dictionary);
}

public static class KeyValuePairExtensions
{
    public static Dictionary<TKey, TValue> Copy<TKey, TValue>(Dictionary<TKey, TValue>? main, Dictionary<TKey, TValue>? copyFrom)
        where TKey : notnull
    {
        main ??= [];
        // Clearing comes before reading, so main and copyFrom must be different instances, or the
        // result is empty.
        main.Clear();
        foreach (var (key, value) in copyFrom ?? [])
        {
            main[key] = value;
        }

        return main;
    }

    /// <summary>
    /// With main {a:1, b:2} and copyFrom {b:3} the result is {a:1, b:3}, or just {b:3} when the
    /// flag is set. A null copyFrom leaves main's entries alone either way.
    /// </summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(Dictionary<TKey, TValue>? main, Dictionary<TKey, TValue>? copyFrom, bool removeIsSourceHasNotValue)
        where TKey : notnull
    {
        main ??= [];
        if (copyFrom is null)
        {
            return main;
        }

        if (removeIsSourceHasNotValue)
        {
            return Copy(main, copyFrom);
        }

        foreach (var (key, value) in copyFrom)
        {
            main[key] = value;
        }

        return main;
    }

    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(Dictionary<TKey, TValue>? mergeInTo, Dictionary<TKey, TValue>? copyFrom)
        where TKey : notnull => Merge(mergeInTo, copyFrom, false);
}

public static class ListArrayExtensions
{
    public static List<T>? Copy<T>(List<T>? copyTo, List<T>? copyFrom)
    {
        if (copyFrom is null)
        {
            return copyTo;
        }

        copyTo ??= [];
        copyTo.Clear();
        copyTo.TrimExcess();
        copyTo.AddRange(copyFrom.Where(element => element is not null));
        return copyTo;
    }

    /// <summary>Elements are matched by what they hold, never by identity.</summary>
    public static List<T> Merge<T>(List<T>? main, List<T>? dataToMerge)
    {
        main ??= [];
        foreach (var element in dataToMerge ?? [])
        {
            var text = JsonExtensions.ToJson(element);
            // Elements added earlier in the loop are searched as well, so merging [B, B] into [A]
            // gives [A, B].
            var index = main.FindIndex(held => JsonExtensions.ToJson(held) == text);
            if (index < 0)
            {
                main.Add(element);
            }
            else
            {
                main[index] = element;
            }
        }

        return main;
    }
}
