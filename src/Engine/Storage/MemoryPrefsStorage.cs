namespace Engine;

/// <summary>Hand the same one to a second host to restart a headless run.</summary>
public sealed class MemoryPrefsStorage : IPrefsStorage
{
    public string? Document { get; set; }

    public string? Unreadable { get; private set; }

    public string? Read() => Document;

    public void Write(string document) => Document = document;

    public string SetAside()
    {
        (Unreadable, Document) = (Document, null);
        return nameof(Unreadable);
    }
}
