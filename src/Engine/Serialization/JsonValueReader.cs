using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>Throws when a value does not fit its field.</summary>
internal static class JsonValueReader
{
    /// <param name="existing">A record to fill in place of a new one.</param>
    public static object? Read(JsonElement element, Type type, object? existing = null)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(object))
        {
            return ReadAny(element);
        }

        if (element.ValueKind == JsonValueKind.Null)
        {
            return existing ?? Blank(type);
        }

        if (type.IsAssignableTo(typeof(IConvertible)))
        {
            return ReadScalar(element, type);
        }

        if (type.IsAssignableTo(typeof(IDictionary)))
        {
            return ReadMap(element, type);
        }

        return type.IsAssignableTo(typeof(IList)) ? ReadList(element, type) : ReadRecord(element, type, existing);
    }

    private static object Blank(Type type) =>
        type == typeof(string) ? "" : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0) : RecordShape.Of(type).Create();

    private static object? ReadAny(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadMap(element, typeof(Dictionary<string, object?>)),
        JsonValueKind.Array => ReadList(element, typeof(List<object?>)),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : (object)element.GetDouble(),
        JsonValueKind.Null => null,
        _ => element.GetBoolean(),
    };

    private static object ReadScalar(JsonElement element, Type type)
    {
        if (element.ValueKind is JsonValueKind.Object or JsonValueKind.Array)
        {
            throw new JsonException($"Expected {type.Name}, found {element.ValueKind}.");
        }

        var value = ReadAny(element)!;
        return !type.IsEnum ? Convert.ChangeType(value, type, CultureInfo.InvariantCulture)
            : value is string name ? Enum.Parse(type, name)
            : Enum.ToObject(type, value);
    }

    private static IDictionary ReadMap(JsonElement element, Type type)
    {
        var map = (IDictionary)Blank(type);
        var types = type.GenericTypeArguments;
        foreach (var member in element.EnumerateObject())
        {
            var key = types[0].IsEnum ? Enum.Parse(types[0], member.Name) : Convert.ChangeType(member.Name, types[0], CultureInfo.InvariantCulture);
            map[key] = Read(member.Value, types[1]);
        }

        return map;
    }

    private static IList ReadList(JsonElement element, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var list = type.IsArray ? Array.CreateInstanceFromArrayType(type, element.GetArrayLength()) : (IList)Blank(type);
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            if (type.IsArray)
            {
                list[index++] = Read(item, itemType);
            }
            else
            {
                list.Add(Read(item, itemType));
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
        foreach (var (name, field) in shape.Fields)
        {
            if (element.TryGetProperty(name, out var member) && member.ValueKind != JsonValueKind.Null)
            {
                field.SetValue(record, Read(member, field.FieldType, field.GetValue(record)));
            }
        }

        return record;
    }
}
