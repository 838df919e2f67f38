namespace Game;

public static class LevelDataReader
{
    private const string Path = "Levels/Level_";

    /// <summary>Calls back at once. After the last built-in level, the numbers start over with the first.</summary>
    public static void LoadLevel(int levelNo, Action<LevelData> OnFinish)
    {
        if ((FetchLevelFromRes(Path, levelNo) ?? FetchLevelFromRes(Path, Wrapped(levelNo))) is { } level)
        {
            OnFinish(LevelValidator.WithEnoughKinds(level));
        }
        else
        {
            Log.Error($"Level {levelNo} cannot be loaded.");
        }
    }

    /// <summary>None when the file is missing or malformed.</summary>
    public static LevelData? FetchLevelFromRes(string path, int levelNo) =>
        Resources.Load(path + levelNo, static file => Resources.LoadText(file) is { } text ? LevelFile.Parse(text) : null);

    private static int Wrapped(int levelNo)
    {
        var count = 1;
        while (FetchLevelFromRes(Path, count + 1) is not null)
        {
            count++;
        }

        return ((Math.Max(levelNo, 1) - 1) % count) + 1;
    }
}
