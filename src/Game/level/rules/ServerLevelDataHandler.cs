namespace Game;

/// <summary>
/// Reads the downloaded level table and tunes each built-in level below <see cref="GlobalConstants.TOTAL_LEVELS"/> with
/// its row as it loads. A row with a mistake is reported once and tunes nothing, so the level keeps its own values.
/// </summary>
public sealed class ServerLevelDataHandler : Component
{
    private const int TargetsPerRow = 3;

    public ServerLevelDataHolder? serverLevelDataHolder;
    public bool isDeserialized;

    /// <summary>The row that the last tuning used.</summary>
    public ServerLevelData serverLevelData = new();

    /// <summary>The rows of the current table that tune nothing.</summary>
    private readonly HashSet<ServerLevelData> rejected = [];

    /// <summary>The text of the current table: every scene load reads the files again, and mostly finds them unchanged.</summary>
    private string? tableText;

    /// <summary>The first handler created; none before.</summary>
    public static ServerLevelDataHandler? Instance { get; private set; }

    /// <summary>The rows of the table; 0 before one has been read.</summary>
    public static int TotalLevel => Instance && Instance.serverLevelDataHolder is { } table ? table.TotalLevel : 0;

    public void DeserializeData()
    {
        var text = DownloadHandler.Instance ? DownloadHandler.Instance.levelsData : null;
        if (string.IsNullOrEmpty(text) || text == tableText)
        {
            return;
        }

        if (!Json.TryFromJson<Dictionary<string, object?>>(text, out var members, out var error)
            || members.GetValueOrDefault(nameof(ServerLevelDataHolder.ServerLevelsData)) is not List<object?> rows)
        {
            Log.Error("Exception while serializing levels data. Exception details are : " + Log.Escaped(error ?? "there are no rows."));
            return;
        }

        rejected.Clear();
        serverLevelDataHolder = new ServerLevelDataHolder { ServerLevelsData = [.. rows.Select(ReadRow)] };
        (isDeserialized, tableText) = (true, text);
    }

    public void DeserializeData(EFile eFile)
    {
        if (eFile == EFile.LEVELSDATA)
        {
            DeserializeData();
        }
    }

    /// <summary>Tunes the loaded level in place, so that it stays tuned for the rest of the run.</summary>
    public void OverrideLevelDataWithServerValues(LevelData? levelData)
    {
        if (!isDeserialized || levelData is null || serverLevelDataHolder is not { } table)
        {
            return;
        }

        serverLevelData = new ServerLevelData();
        if (table.TotalLevel < levelData.LevelNo || Array.Find(table.ServerLevelsData, row => row.LevelNo == levelData.LevelNo) is not { } row)
        {
            return;
        }

        serverLevelData = row;
        if (rejected.Contains(row) || BoardsMismatch(levelData, row) is { } mistake && Reject(row, mistake))
        {
            return;
        }

        levelData.MaxMoves = row.Moves;
        levelData.levelSpawingProbabilities = LevelsDataExtensions.DeserializeToSpawnData(row.SpawningProbability);
        levelData.rewardStars = row.Stars;
        levelData.rewardCoins = row.RewardCoins;
        levelData.Difficuilty = row.Difficuilty;
        StringToTarget(levelData, row);
    }

    /// <summary>Replaces the level's goals with the row's three, or each board's with its share of them.</summary>
    public void StringToTarget(LevelData levelData, ServerLevelData serverLevelData)
    {
        string[] texts = [serverLevelData.TargetOne ?? "", serverLevelData.TargetTwo ?? "", serverLevelData.TargetThree ?? ""];
        if (!texts[0].Contains(TargetText.BoardSeparator))
        {
            levelData.Targets.Clear();
            levelData.Targets.AddRange(texts.Select(DeserializeStringToTarget));
            return;
        }

        var shares = texts.Select(text => text.Split(TargetText.BoardSeparator)).ToArray();
        foreach (var (board, holder) in levelData.activeIndicesHolders.Index())
        {
            holder.SubTargets.Clear();
            holder.SubTargets.AddRange(shares.Select(share => DeserializeStringToTarget(share[board])));
        }
    }

    public TargetItem DeserializeStringToTarget(string targetString) => TargetText.Parse(targetString);

    protected override void Awake()
    {
        if (Instance && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        DeserializeData();
    }

    protected override void OnEnable()
    {
        DownloadHandler.OnReadLocalData += DeserializeData;
        DownloadHandler.OnDownloadedServerData += DeserializeData;
    }

    protected override void OnDisable()
    {
        DownloadHandler.OnReadLocalData -= DeserializeData;
        DownloadHandler.OnDownloadedServerData -= DeserializeData;
    }

    /// <summary>Goals for several boards fit only a level of as many boards or fewer, whose boards are its own.</summary>
    private static string? BoardsMismatch(LevelData level, ServerLevelData row)
    {
        if (row.TargetOne?.Contains(TargetText.BoardSeparator) != true)
        {
            return null;
        }

        var boards = level.activeIndicesHolders.Count is var count && count > 0 && level.activeIndicesHolders[0].SubTargets != level.Targets ? count : 0;
        var fewest = new[] { row.TargetOne, row.TargetTwo, row.TargetThree }.Min(text => (text ?? "").Split(TargetText.BoardSeparator).Length);
        return boards == 0 ? "it has goals for several boards, and the level has one"
            : fewest < boards ? $"it has goals for {fewest} boards, and the level has {boards}"
            : null;
    }

    private static string? FaultOf(ServerLevelData row)
    {
        foreach (var text in (ReadOnlySpan<string?>)[row.TargetOne, row.TargetTwo, row.TargetThree])
        {
            if (string.IsNullOrEmpty(text))
            {
                return $"it needs {TargetsPerRow} goals";
            }

            foreach (var goal in text.Split(TargetText.BoardSeparator))
            {
                if (!TargetText.TryParse(goal, out _, out var fault))
                {
                    return fault;
                }
            }
        }

        return row.Moves is < 1 or > IAPTableCheck.LargestMoves ? $"{row.Moves} moves are not 1 to {IAPTableCheck.LargestMoves}"
            : !Enum.IsDefined(row.Difficuilty) ? $"{(int)row.Difficuilty} is no difficulty"
            : row.Stars is < 0 or > IAPTableCheck.LargestAmount || row.RewardCoins is < 0 or > IAPTableCheck.LargestAmount ? $"its rewards are not 0 to {IAPTableCheck.LargestAmount}"
            : null;
    }

    private ServerLevelData ReadRow(object? member, int index)
    {
        var error = "it is not a record";
        if (member is not Dictionary<string, object?> || !Json.TryFromJson<ServerLevelData>(Json.ToJson(member), out var row, out error))
        {
            Log.Error($"Row {index + 1} of the level table is dropped: {Log.Escaped(error)}");
            return new ServerLevelData();
        }

        if (FaultOf(row) is { } fault)
        {
            Reject(row, fault);
        }

        return row;
    }

    /// <returns>True.</returns>
    private bool Reject(ServerLevelData row, string mistake)
    {
        if (rejected.Add(row))
        {
            Log.Error($"The level table's row for level {row.LevelNo} is dropped, and the level keeps its own values: {Log.Escaped(mistake)}.");
        }

        return true;
    }
}
