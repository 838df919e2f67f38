namespace Engine;

/// <summary>
/// Where <see cref="Prefs"/> keeps its document between runs: the current generation (0) and the one it replaced (1).
/// </summary>
public interface IPrefsStorage
{
    public const int Current = 0;
    public const int Previous = 1;

    /// <summary>None when there is no document of that generation.</summary>
    string? Read(int generation);

    /// <summary>Makes the current document the previous one and this one current, each whole or not at all.</summary>
    void Write(string document);

    /// <summary>The same as <see cref="Write(string)"/>, given as UTF-8; a storage that keeps bytes need not make the text.</summary>
    void Write(ReadOnlySpan<byte> document) => Write(System.Text.Encoding.UTF8.GetString(document));

    /// <summary>Keeps an unreadable document where no write will touch it.</summary>
    /// <returns>Where it went, for the log.</returns>
    string SetAside(int generation);

    /// <summary>Keeps other runs from writing here while this one lasts.</summary>
    /// <returns>False when another run holds it already.</returns>
    bool Claim() => true;
}
