using System.Globalization;
using System.Runtime.Serialization;

namespace Game;

/// <summary>Records as JSON objects, primitives as their own text ("3", "True").</summary>
public sealed class JsonSerializer : ISerializer
{
    public string? Serialize<T>(T? value)
    {
        if (!typeof(T).IsDefined(typeof(SerializableAttribute), inherit: false) && !typeof(T).IsAssignableTo(typeof(ISerializable)))
        {
            Log.Error("A serializable Type is required");
            return null;
        }

        return value is null ? null : typeof(T).IsPrimitive ? Convert.ToString(value, CultureInfo.InvariantCulture) : Json.ToJson(value);
    }

    public T? Deserialize<T>(string? text, out bool isReadable)
    {
        isReadable = true;
        if (string.IsNullOrEmpty(text))
        {
            return default;
        }

        // A primitive's text is not always JSON, but the JSON reader converts any string to the type asked for.
        if (!Json.TryFromJson<T>(typeof(T).IsPrimitive ? Json.ToJson(text) : text, out var value, out var error))
        {
            isReadable = false;
            Log.Error($"A stored {typeof(T).Name} is malformed: {error}");
        }

        return value;
    }
}
