namespace Engine;

/// <summary>Hand the same one to a second host to restart a headless run.</summary>
public sealed class MemoryPrefsStorage : IPrefsStorage
{
    public string? Document { get; set; }

    public string? Previous { get; set; }

    /// <summary>Every document set aside, in order.</summary>
    public List<string> Unreadable { get; } = [];

    public string? Read(int generation) => generation == IPrefsStorage.Current ? Document : Previous;

    public void Write(string document) => (Previous, Document) = (Document ?? Previous, document);

    public string SetAside(int generation)
    {
        Unreadable.Add(Read(generation) ?? "");
        if (generation == IPrefsStorage.Current)
        {
            Document = null;
        }
        else
        {
            Previous = null;
        }

        return $"{nameof(Unreadable)}[{Unreadable.Count - 1}]";
    }
}
