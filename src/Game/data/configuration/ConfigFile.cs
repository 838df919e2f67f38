namespace Game;

/// <summary>
/// A configuration file. Its path is the same in the bucket, in the data directory and under content/. A new file is a
/// row of <see cref="All"/>, beside its fields in the version record and in the download handler.
/// </summary>
/// <param name="Version">Its field in the version record.</param>
/// <param name="Text">Its field in the download handler, where its readers take the text.</param>
/// <param name="RequiredKeys">What its reader cannot do without: each must hold a number or at least one row.</param>
public sealed record ConfigFile(EFile Id, string Path, ConfigFile.VersionField Version, ConfigFile.TextField Text, params string[] RequiredKeys)
{
    public const string VersionRecordPath = "Server/ServerData.txt";

    /// <summary>The most bytes a download of one of these files may have. They are a few kilobytes, and the largest that ships is 5 KB.</summary>
    public const int LargestLength = 256 << 10;

    public delegate ref string VersionField(BaseData versions);

    public delegate ref string? TextField(DownloadHandler handler);

    /// <summary>In the order in which they are read and downloaded.</summary>
    public static IReadOnlyList<ConfigFile> All { get; } =
    [
        new(EFile.DAILYREWARD, "DailyReward/Data.txt", v => ref v.dailyRewardVersion, h => ref h.dailyRewardData, "Category_1", "Category_2", "Category_3"),
        new(EFile.EVENTS, "Events/Data.txt", v => ref v.timerRewardVersion, h => ref h.timerRewardData, "BasicData", "Events", "Rewards") { Reader = ChallengeEvents.ReadDataHandler.FindFault },
        new(EFile.IAP, "IAP/Data.txt", v => ref v.iapVersion, h => ref h.iapData,
            "IAPCoinsData", "LivesPurchaseData", "ExtraMovesPurchaseData", "GratificationRewardData") { Reader = IAPReadDataHandler.FindFault },
        new(EFile.LEVELSDATA, "Levels/Data.txt", v => ref v.levelsVersion, h => ref h.levelsData, "ServerLevelsData") { MayHaveNoRows = true },
        new(EFile.SEASONONETASKDATA, "RoomMeta/Primary/SeasonOne/TaskData.txt", v => ref v.seasonOneTaskDataVersion, h => ref h.seasonOneTaskData,
            "KitchenRoomTaskData", "KidsRoomTaskData", "MusicRoomTaskData", "BalconyRoomData") { Reader = RoomReadDataHandler.FindFault<SeasonOneData> },
        new(EFile.SEASONTWOTASKDATA, "RoomMeta/Primary/SeasonTwo/TaskData.txt", v => ref v.seasonTwoTaskDataVersion, h => ref h.seasonTwoTaskData,
            "LivingRoomTaskData", "BathRoomTaskData", "OfficeRoomTaskData", "BedRoomTaskData") { Reader = RoomReadDataHandler.FindFault<SeasonTwoData> },
        new(EFile.GACHAPROBABILITY, "RoomMeta/Secondary/GachaProbabilities.txt", v => ref v.gachaProbabilityVersion, h => ref h.gachaProbability,
            "currentZoneProbability", "oneStarProbability", "twoStarProbability", "threeStarProbability") { Reader = SecondaryMeta.GachaProbabilityHandler.FindFault },
        new(EFile.SEASONTHREETASKDATA, "RoomMeta/Primary/SeasonThree/TaskData.txt", v => ref v.seasonThreeTaskDataVersion, h => ref h.seasonThreeTaskData,
            "MoroccanCourtyardTaskData", "FitnessRoomTaskData") { IsDownloaded = false, Reader = RoomReadDataHandler.FindFault<SeasonThreeData> },
    ];

    /// <summary>
    /// The last text of each file that its reader could use. Every scene load reads the files again, mostly to find them
    /// as they were, and checking one is a parse of it.
    /// </summary>
    private static readonly Dictionary<EFile, string> Usable = [];

    public bool IsDownloaded { get; private init; } = true;

    public string LocalPath => System.IO.Path.Combine(Application.PersistentDataPath, Path);

    private bool MayHaveNoRows { get; init; }

    /// <summary>A trial parse into the reader's own records, for a file that has them.</summary>
    private Func<string, string?>? Reader { get; init; }

    /// <exception cref="ArgumentOutOfRangeException">The identifier names no configuration file.</exception>
    public static ConfigFile Of(EFile id)
    {
        foreach (var file in All)
        {
            if (file.Id == id)
            {
                return file;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(id), id, "There is no such configuration file.");
    }

    public static string ReadBuiltIn(string path) => Resources.LoadText(System.IO.Path.ChangeExtension(path, null)) ?? "";

    /// <summary>Why the file's reader could not use the text; none when it can.</summary>
    public string? FindFault(string? text)
    {
        if (text is null)
        {
            return "It is not text.";
        }

        lock (Usable)
        {
            if (Usable.TryGetValue(Id, out var usable) && usable == text)
            {
                return null;
            }
        }

        if (!Json.TryFromJson<Dictionary<string, object?>>(text, out var members, out var error))
        {
            return error;
        }

        var fault = Array.Find(RequiredKeys, key => !IsUsable(members.GetValueOrDefault(key))) is { } missing
            ? $"It has no usable \"{missing}\"."
            : Reader?.Invoke(text);
        if (fault is null)
        {
            lock (Usable)
            {
                Usable[Id] = text;
            }
        }

        return fault;
    }

    private bool IsUsable(object? value) => value is List<object?> rows
        ? (rows.Count > 0 || MayHaveNoRows) && rows.TrueForAll(row => row is Dictionary<string, object?>)
        : value is long or double;
}
