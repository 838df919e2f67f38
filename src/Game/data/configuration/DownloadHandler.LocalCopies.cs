/*
 * Fills the handler's text fields from the device, preferring a usable local copy and falling back
 * to the text built into the app. ReadLocalData walks ConfigFile.All, and each fallback also
 * rewrites the local file and sets the held version to the built-in one. Held versions live in
 * cachedBaseData and are saved as JSON in the preferences, so GetSavedVersionCodes has to run
 * before ReadLocalData.
 */
namespace Game;

// The copies on the device, their versions, and the texts that readers take.
public sealed partial class DownloadHandler
{
    private const string CachedVersionsKey = "CachedServerVersionData";

    public string? dailyRewardData;
    public string? timerRewardData;
    public string? iapData;
    public string? levelsData;
    public string? seasonOneTaskData;
    public string? seasonTwoTaskData;
    public string? seasonThreeTaskData;
    public string? gachaProbability;

    public string CachedServerBaseDataString
    {
        get => Prefs.GetString(CachedVersionsKey);
        set => Prefs.SetString(CachedVersionsKey, value);
    }

    private static BaseData ReadBuiltInVersions() => Json.FromJson<BaseData>(ConfigFile.ReadBuiltIn(ConfigFile.VersionRecordPath)) ?? new BaseData();

    /// <returns>What went wrong, if anything did.</returns>
    private static string? WriteFile(ConfigFile file, string text) => FileErrors.Of(() => AtomicFile.WriteText(file.LocalPath, text));

    /// <summary>None when there is no copy that the file's reader could use.</summary>
    private static string? ReadLocalCopy(ConfigFile file)
    {
        string? text = null;
        // FileErrors.Of gives null on success, so FindFault sees only text that was really read. A
        // missing file skips all this and returns null without a log line.
        if (File.Exists(file.LocalPath) && (FileErrors.Of(() => text = File.ReadAllText(file.LocalPath)) ?? file.FindFault(text)) is { } error)
        {
            Log.Error($"The local copy {file.LocalPath} gives way to the built-in one: {Log.Escaped(error)}");
            return null;
        }

        return text;
    }

    private void GetSavedVersionCodes() => cachedBaseData = Json.FromJson<BaseData>(CachedServerBaseDataString) ?? ReadBuiltInVersions();

    private void SaveVersionDataInCache() => CachedServerBaseDataString = Json.ToJson(cachedBaseData);

    private void ReadLocalData()
    {
        foreach (var file in ConfigFile.All)
        {
            TextOf(file.Id) = ReadLocalCopy(file) ?? RestoreBuiltInCopy(file);
            OnReadLocalData?.Invoke(file.Id);
        }

        // Set before the call below, so a callback registered while the progress loads can already
        // be triggered.
        isLocalDataRead = true;
        GameProgressHandler.OnReadLocalDataFinished();
    }

    private string RestoreBuiltInCopy(ConfigFile file)
    {
        // The held version follows the copy, or the newer file that was lost would never be fetched again.
        var version = ReadBuiltInVersions().VersionOf(file.Id);
        // With version 7 held and 5 built in, 5 is saved, and a server still at 7 then counts as
        // changed.
        if (cachedBaseData.VersionOf(file.Id) != version)
        {
            cachedBaseData.VersionOf(file.Id) = version;
            SaveVersionDataInCache();
        }

        var text = ConfigFile.ReadBuiltIn(file.Path);
        if (WriteFile(file, text) is { } error)
        {
            Log.Error($"The local copy {file.LocalPath} could not be written: {error}");
        }

        return text;
    }

    /// <summary>
    /// Returns a reference to the field itself, so assigning to the call stores the text in this
    /// handler.
    /// </summary>
    private ref string? TextOf(EFile file) => ref ConfigFile.Of(file).Text(this);
}
