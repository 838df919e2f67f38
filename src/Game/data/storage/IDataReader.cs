namespace Game;

public interface IDataReader
{
    bool DataExists(string key);

    /// <summary>None when the entry is missing or unreadable.</summary>
    string? ReadData(string key);

    /// <summary>Moves an entry that made no sense to where the next write will not destroy it, if the storage has such a place.</summary>
    void SetAside(string key)
    {
    }
}
