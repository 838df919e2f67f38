/*
 * Moves values between two record types by pairing their instance fields, public and private, by
 * name; a field without a partner is passed over. Copy walks the pairs and hands a value whose
 * field types differ to Rebuild, which works through arrays, lists and nested records and comes
 * back to Copy for each record. The pairs are worked out once per pair of types and kept in a
 * plain Dictionary, so calls must not overlap on several threads.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Game;

/// <summary>
/// Copies a record into one of another type by field name. Fields of the same type are shared; others are rebuilt,
/// without running their constructors.
/// </summary>
public static class CopyHelper
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<(Type From, Type To), (FieldInfo From, FieldInfo To)[]> Pairings = [];

    public static void Copy(object? from, object? to)
    {
        if (from is null || to is null)
        {
            throw new ArgumentNullException(nameof(from), "The object you are copying from or to cannot be null");
        }

        if (ReferenceEquals(from, to))
        {
            return;
        }

        foreach (var (source, target) in PairFields(from.GetType(), to.GetType()))
        {
            var value = source.GetValue(from);
            if (source.FieldType == target.FieldType)
            {
                // An int[] on both sides ends up as one array held by both records, so a later
                // change to an element shows in both.
                target.SetValue(to, value);
            }
            else if (value is not null || source.FieldType.IsArray || IsGenericList(source.FieldType))
            {
                // A null array or list is written over whatever the target held, while a null
                // nested record of a differing type leaves the target's own value standing.
                target.SetValue(to, Rebuild(value, target.FieldType));
            }
        }
    }

    /// <summary>Into a record made by its constructor, whose values stand where nothing is copied.</summary>
    [return: NotNullIfNotNull(nameof(from))]
    public static T? Copy<T>(object? from)
        where T : class, new()
    {
        if (from is null)
        {
            return null;
        }

        var to = new T();
        Copy(from, to);
        return to;
    }

    /// <summary>Into a blank record.</summary>
    public static object Copy(Type toType, object from)
    {
        // Field initialisers do not run either: a type whose field starts at -1 gets 0 there
        // unless the source has a field of that name.
        var to = RuntimeHelpers.GetUninitializedObject(toType);
        Copy(from, to);
        return to;
    }

    public static bool IsGenericList(Type oType) => oType.IsConstructedGenericType && oType.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Arrays also implement IList, so their case has to come first. What reaches the last case is
    /// taken for a nested record and copied field by field.
    /// </summary>
    private static object? Rebuild(object? value, Type toType) => value switch
    {
        null => null,
        Array array => RebuildArray(array, toType),
        IList list => RebuildList(list, toType),
        Enum when toType == typeof(int) => Convert.ToInt32(value, CultureInfo.InvariantCulture),
        int when toType.IsEnum => Enum.ToObject(toType, value),
        _ => Copy(toType, value),
    };

    private static Array RebuildArray(Array from, Type toType)
    {
        // Takes the array type itself, so an array can only be rebuilt into an array field, not
        // into a list.
        var to = Array.CreateInstanceFromArrayType(toType, from.Length);
        for (var i = 0; i < from.Length; i++)
        {
            to.SetValue(Rebuild(from.GetValue(i), toType.GetElementType()!), i);
        }

        return to;
    }

    private static IList RebuildList(IList from, Type toType)
    {
        var to = (IList)Activator.CreateInstance(toType)!;
        // The target has to be a generic list type such as List<int>, whose first type argument
        // says what each item becomes.
        var itemType = toType.GenericTypeArguments[0];
        foreach (var item in from)
        {
            to.Add(Rebuild(item, itemType));
        }

        return to;
    }

    private static (FieldInfo From, FieldInfo To)[] PairFields(Type from, Type to)
    {
        if (!Pairings.TryGetValue((from, to), out var pairs))
        {
            // GetFields leaves out the private fields of base types, so those are not copied.
            Pairings[(from, to)] = pairs =
                [.. from.GetFields(InstanceFields).Join(to.GetFields(InstanceFields), source => source.Name, target => target.Name, ValueTuple.Create)];
        }

        return pairs;
    }
}
