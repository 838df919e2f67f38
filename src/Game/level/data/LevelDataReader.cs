namespace Game;

/// <summary>
/// Loads levels: the built-in file of the number, tuned by the downloaded level table, and from
/// <see cref="GlobalConstants.TOTAL_LEVELS"/> on an endless level, which replays a built-in one chosen by difficulty.
/// Every load calls back at once, or not at all when the level cannot be played.
/// </summary>
public static class LevelDataReader
{
    public const string Path = "Levels/Level_";

    /// <summary>The position in <see cref="taskDifficultyValues"/> of the next endless level.</summary>
    public const string SequenceKey = "SequenceStringNumber";

    /// <summary>The difficulties that endless levels follow, in turn.</summary>
    public static readonly int[] taskDifficultyValues = [0, 4, 1, 3, 1, 4, 1, 3, 1, 4, 1, 3];

    /// <summary>The endless level chosen and not yet won, so that the menus and the board agree on it; 0 for none.</summary>
    public static int StoreInfinteLevel;

    public static void LoadLevel(int levelNo, Action<LevelData> OnFinish)
    {
        if (levelNo >= GlobalConstants.TOTAL_LEVELS)
        {
            SelectInfiniteLevel(OnFinish);
        }
        else
        {
            LoadLevelFromRes(Path, levelNo, OnFinish);
        }
    }

    public static void LoadLevelFromRes(string path, int levelNo, Action<LevelData> OnFinish)
    {
        if (Fetch(path, levelNo) is not { } level)
        {
            return;
        }

        if (ServerLevelDataHandler.Instance)
        {
            ServerLevelDataHandler.Instance.OverrideLevelDataWithServerValues(level);
        }

        OnFinish(LevelValidator.WithEnoughKinds(level));
    }

    /// <summary>Endless levels play as the file has them, without the downloaded tuning.</summary>
    public static void SelectInfiniteLevel(Action<LevelData> callback)
    {
        StoreInfinteLevel = FetchLevelNumberFromDifficutly();
        if (StoreInfinteLevel == 0)
        {
            Log.Error("There is no built-in level that an endless level could replay.");
            return;
        }

        FetchLevelFromRes(Path, StoreInfinteLevel, level => callback(LevelValidator.WithEnoughKinds(level)));
    }

    public static int FetchLevelNumberFromDifficutly()
    {
        if (StoreInfinteLevel != 0)
        {
            return StoreInfinteLevel;
        }

        var (stored, played) = (Prefs.GetInt(SequenceKey), Prefs.GetString(LevelsDataExtensions.LevelPlayedKey));
        var candidates = EndlessCandidates();
        var choice = InfiniteLevelChoice.Choose(candidates, taskDifficultyValues, stored, played, static count => Rng.Range(0, count));

        // A file that cannot be played is left out, or the player would be sent home from it for good.
        while (choice.LevelNo != 0 && FetchLevelFromRes(Path, choice.LevelNo) is null)
        {
            candidates.RemoveAll(candidate => candidate.LevelNo == choice.LevelNo);
            choice = InfiniteLevelChoice.Choose(candidates, taskDifficultyValues, stored, played, static count => Rng.Range(0, count));
        }

        if (choice.Sequence != stored)
        {
            Prefs.SetInt(SequenceKey, choice.Sequence);
        }

        if (choice.ClearsPlayed)
        {
            Prefs.SetString(LevelsDataExtensions.LevelPlayedKey, "");
        }

        return choice.LevelNo;
    }

    public static void FetchLevelFromRes(string path, int levelNo, Action<LevelData> OnFinish)
    {
        if (Fetch(path, levelNo) is { } level)
        {
            OnFinish(level);
        }
    }

    /// <summary>None when the file is missing, or cannot be played, which is logged once.</summary>
    public static LevelData? FetchLevelFromRes(string path, int levelNo) => Resources.Load(path + levelNo, LevelFileReader.Read);

    /// <summary>How many built-in levels there are, numbered from 1 without gaps.</summary>
    public static int CountBuiltInLevels(string path = Path)
    {
        var count = 0;
        while (LevelFileReader.Exists(path + (count + 1)))
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// The built-in levels before the last row of the level table, or all of them before one has been read. Only the
    /// number and the difficulty of each are read here: a whole level is read once it is chosen.
    /// </summary>
    private static List<LevelHeader> EndlessCandidates()
    {
        var last = ServerLevelDataHandler.TotalLevel is > 0 and var rows ? rows - 1 : CountBuiltInLevels();
        var candidates = new List<LevelHeader>(last);
        for (var levelNo = 1; levelNo <= last; levelNo++)
        {
            if (LevelFileReader.ReadHeader(Path + levelNo) is { } header)
            {
                candidates.Add(header);
            }
        }

        return candidates;
    }

    private static LevelData? Fetch(string path, int levelNo)
    {
        if (FetchLevelFromRes(path, levelNo) is { } level)
        {
            return level;
        }

        if (!LevelFileReader.Exists(path + levelNo))
        {
            Log.Error($"{path}{levelNo}{LevelFileReader.Extension} is missing: there is no such level.");
        }

        return null;
    }
}
