namespace Game;

public interface ISerializer
{
    string? Serialize<T>(T? value);

    /// <summary>An empty text gives the type's default; a malformed one gives it too, but is logged and not readable.</summary>
    T? Deserialize<T>(string? text, out bool isReadable);
}
