/*
 * Stores a record's serialized text, which may be null, by key.
 */
namespace Game;

public interface IDataWriter
{
    bool DataExists(string key);

    void WriteData(string key, string? data);
}
