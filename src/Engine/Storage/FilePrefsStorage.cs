namespace Engine;

public sealed class FilePrefsStorage(string directory) : IPrefsStorage
{
    public string FilePath { get; } = Path.Combine(directory, "prefs.json");

    public string? Read() => File.Exists(FilePath) ? File.ReadAllText(FilePath) : null;

    public void Write(string document) => AtomicFile.WriteText(FilePath, document);

    public string SetAside()
    {
        var free = Enumerable.Range(1, int.MaxValue).Select(number => $"{FilePath}.unreadable{number}").First(path => !File.Exists(path));
        File.Move(FilePath, free);
        return free;
    }
}
