/*
 * Converts a JsonElement to a requested type by recursion. Read picks a branch by type, and maps,
 * lists and records call it again for their contents. Misfits surface as exceptions, which
 * Json.TryRead turns into an error text.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>Throws when a value does not fit its field.</summary>
internal static class JsonValueReader
{
    /// <param name="existing">A record to fill in place of a new one.</param>
    /// <param name="owner">The record of the member being read, and <paramref name="name"/> its name: for the log.</param>
    public static object? Read(JsonElement element, Type type, object? existing = null, Type? owner = null, string name = "")
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(object))
        {
            return ReadAny(element);
        }

        if (element.ValueKind == JsonValueKind.Null)
        {
            // Reached for list items, map values and the root; ReadRecord skips null members
            // itself.
            return existing ?? Blank(type);
        }

        if (type.IsAssignableTo(typeof(IConvertible)))
        {
            return ReadScalar(element, type, owner, name);
        }

        if (type.IsAssignableTo(typeof(IDictionary)))
        {
            return ReadMap(element, type);
        }

        return type.IsAssignableTo(typeof(IList)) ? ReadList(element, type, owner, name) : ReadRecord(element, type, existing);
    }

    private static object Blank(Type type) =>
        type == typeof(string) ? "" : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0) : RecordShape.Of(type).Create();

    /// <summary>
    /// Numbers that fit a long stay whole, others become double: 3 is a long, 3.5 a double. The
    /// cast to object keeps the long from being widened to double.
    /// </summary>
    private static object? ReadAny(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadMap(element, typeof(Dictionary<string, object?>)),
        JsonValueKind.Array => ReadList(element, typeof(List<object?>), null, ""),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : (object)element.GetDouble(),
        JsonValueKind.Null => null,
        _ => element.GetBoolean(),
    };

    private static object ReadScalar(JsonElement element, Type type, Type? owner, string name)
    {
        if (element.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
        {
            throw new JsonException($"Expected {type.Name}, found {element.ValueKind}.");
        }

        var value = ReadAny(element)!;
        // Text converts too, so "12" fits an int field. Enums are read from a name, matched by
        // case, or from a whole number; a fractional one throws.
        var read = !type.IsEnum ? Convert.ChangeType(value, type, CultureInfo.InvariantCulture)
            : value is string text ? Enum.Parse(type, text)
            : Enum.ToObject(type, value);
        // ChangeType rounds halves to even, so 2.5 becomes 2 and 3.5 becomes 4, each with a
        // warning; 2.0 becomes 2 silently.
        if (value is double fraction && Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64 && fraction != Math.Floor(fraction))
        {
            Log.Warning($"{owner?.Name}.{name} {element.GetRawText()} is no whole number, so it is read as {read}.");
        }

        return read;
    }

    private static IDictionary ReadMap(JsonElement element, Type type)
    {
        var map = (IDictionary)Blank(type);
        // The type itself must have key and value arguments, in that order.
        var types = type.GenericTypeArguments;
        foreach (var member in element.EnumerateObject())
        {
            var name = member.Name;
            var key = types[0].IsEnum ? Enum.Parse(types[0], name) : Convert.ChangeType(name, types[0], CultureInfo.InvariantCulture);
            // With a repeated key the last value wins.
            map[key] = Read(member.Value, types[1], owner: type, name: name);
        }

        return map;
    }

    private static IList ReadList(JsonElement element, Type type, Type? owner, string name)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // An array has a fixed size, so it is created at full length and filled by index, while a
        // list grows by Add. Either way the result is new: existing items are not merged.
        var list = type.IsArray ? Array.CreateInstanceFromArrayType(type, element.GetArrayLength()) : (IList)Blank(type);
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            if (type.IsArray)
            {
                list[index++] = Read(item, itemType, owner: owner, name: name);
            }
            else
            {
                list.Add(Read(item, itemType, owner: owner, name: name));
            }
        }

        return list;
    }

    private static object ReadRecord(JsonElement element, Type type, object? existing)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"Expected an object for {type.Name}, found {element.ValueKind}.");
        }

        var shape = RecordShape.Of(type);
        var record = existing ?? shape.Create();
        // Walks the record's fields, not the JSON's members, so unknown names are ignored and
        // absent or null ones keep their present value. A throw midway leaves earlier fields set;
        // Json.TryOverwrite guards against that by first reading into a fresh record.
        foreach (var (name, field) in shape.Fields)
        {
            if (element.TryGetProperty(name, out var member) && member.ValueKind != JsonValueKind.Null)
            {
                // The current value is passed along so that a nested record is filled in place.
                field.SetValue(record, Read(member, field.FieldType, field.GetValue(record), type, name));
            }
        }

        return record;
    }
}
