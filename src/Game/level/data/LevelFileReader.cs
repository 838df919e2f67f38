namespace Game;

/// <summary>Turns a built-in level file into a level, or into log lines that say what is wrong with it.</summary>
public static class LevelFileReader
{
    public const string Extension = ".json";

    public static bool Exists(string path) => Resources.FindFile(path, Extension) is not null;

    /// <summary>None for a missing file, quietly, and for one that cannot be played, with the reasons in the log.</summary>
    public static LevelData? Read(string path)
    {
        if (Resources.FindFile(path, Extension) is not { } file)
        {
            return null;
        }

        var name = path + Extension;
        if (LevelFile.Parse(File.ReadAllText(file), name, out var rows, out var error) is not { } level)
        {
            Log.Error($"{name} cannot be read: {error}");
            return null;
        }

        return LevelFileCheck.IsPlayable(name, level, rows) ? level : null;
    }
}
