using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Engine;

internal static class JsonValueWriter
{
    // Absent records are written as default ones, which a record that holds its own type would do for ever.
    private const int DeepestDefaultRecord = 10;

    public static void Write(Utf8JsonWriter writer, object? value, Type type)
    {
        // Order matters: a string is also IConvertible and IEnumerable, and a dictionary is also
        // IEnumerable, so the narrower cases must come first.
        switch (value)
        {
            case null: WriteAbsent(writer, type); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case int number: writer.WriteNumberValue(number); break;
            case float number when float.IsFinite(number): writer.WriteNumberValue(number); break;
            case double number when double.IsFinite(number): writer.WriteNumberValue(number); break;
            // NaN and the infinities fail the guards above and land here as text, since JSON has
            // no number for them.
            case float or double or char or DateTime: writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
            case IConvertible number: writer.WriteNumberValue(number.ToDecimal(CultureInfo.InvariantCulture)); break;
            case IDictionary map: WriteMap(writer, map); break;
            case IEnumerable items: WriteList(writer, items); break;
            // A declared type other than object wins over the runtime one, so fields that only a
            // derived class adds are left out.
            default: WriteRecord(writer, value, type == typeof(object) ? value.GetType() : type); break;
        }
    }

    private static void WriteAbsent(Utf8JsonWriter writer, Type type)
    {
        if (type == typeof(string))
        {
            writer.WriteStringValue("");
        }
        else if (type.IsArray)
        {
            WriteList(writer, Array.Empty<object>());
        }
        else if (type == typeof(object) || type.IsValueType || type.IsAbstract || writer.CurrentDepth > DeepestDefaultRecord)
        {
            // With a record that holds its own type, nulls at depths 1 to 10 become nested objects
            // and the one at depth 11 ends the chain as null.
            writer.WriteNullValue();
        }
        else
        {
            Write(writer, RecordShape.Of(type).Create(), type);
        }
    }

    private static void WriteMap(Utf8JsonWriter writer, IDictionary map)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            writer.WritePropertyName(Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!);
            Write(writer, entry.Value, typeof(object));
        }

        writer.WriteEndObject();
    }

    private static void WriteList(Utf8JsonWriter writer, IEnumerable items)
    {
        var type = items.GetType();
        // An int[] or a List<int> gives int; other sequences give object, so their null items are
        // written as null.
        var itemType = type.GetElementType() ?? (items is IList && type.GenericTypeArguments is [var only] ? only : typeof(object));
        writer.WriteStartArray();
        foreach (var item in items)
        {
            Write(writer, item, itemType);
        }

        writer.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record, Type type)
    {
        writer.WriteStartObject();
        foreach (var (name, field) in RecordShape.Of(type).Fields)
        {
            writer.WritePropertyName(name);
            Write(writer, field.GetValue(record), field.FieldType);
        }

        writer.WriteEndObject();
    }
}
