namespace Engine;

/// <summary>Where <see cref="Prefs"/> keeps its one document between runs.</summary>
public interface IPrefsStorage
{
    /// <summary>None when nothing has been written yet.</summary>
    string? Read();

    /// <summary>Replaces the document whole, or not at all.</summary>
    void Write(string document);

    /// <summary>Keeps an unreadable document where no write will touch it.</summary>
    /// <returns>Where it went, for the log.</returns>
    string SetAside();
}
