using System.Diagnostics.CodeAnalysis;
using Stored = Game.DataToMultipleKeysAdapter.DataWithMultipleKeys;

namespace Bench;

/// <summary>
/// A full save of ten rooms taken apart: the records copied into their stored shapes, written as JSON, enciphered
/// with their keys, set in the store, and the document written to its file. Each step is fed the previous one's output.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class SaveStepsBenchmarks
{
    private GameHost host = null!;
    private (string Key, object Record)[] records = [];
    private (string Key, object Stored)[] stored = [];
    private (string Key, string Json)[] texts = [];
    private (string Key, string Value)[][] enciphered = [];
    private string document = "";
    private string folder = "";
    private FilePrefsStorage storage = null!;
    private int turn;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(options => options with { PrefsStorage = null });
        new SceneObject().AddComponent<GameProgressHandler>();
        var progress = GameProgressHandler.GameProgressData;
        SampleProgress.Fill(progress);
        GameProgressHandler.SaveData();
        Prefs.Save();

        List<(string, object)> all =
        [
            (nameof(GameData), progress.gameData), (nameof(PrimaryMetaData), progress.primaryMetaData),
            (nameof(AnalyticsData), progress.analyticsData), (nameof(ActiveEventsData), progress.activeEvents),
            (nameof(SecondaryMetaData), progress.secondaryMetaData),
        ];
        foreach (var (season, seasonData) in progress.primaryMetaData.seasonsData.Index())
        {
            all.AddRange(seasonData.roomsData.Select((room, index) => (DataToMultipleKeysAdapter.RoomKey(season, index), (object)room)));
        }

        records = [.. all];
        stored = CopyToStoredShapes();
        texts = [.. stored.Select(entry => (entry.Key, Json.ToJson(entry.Stored)))];

        // Two sets of values, so that every store of them changes every key.
        enciphered =
        [
            [.. texts.Select(entry => (EncryptDecryptData.GetEncryptedString(entry.Key)!, EncryptDecryptData.EncryptData(entry.Json, EncryptDecryptData.strPassword)!))],
            [.. texts.Select(entry => (EncryptDecryptData.GetEncryptedString(entry.Key)!, EncryptDecryptData.EncryptData(entry.Json + " ", EncryptDecryptData.strPassword)!))],
        ];

        folder = Directory.CreateTempSubdirectory("save-steps").FullName;
        storage = new FilePrefsStorage(folder);
        document = File.ReadAllText(Path.Combine(host.Options.DataDirectory, "prefs.json"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        storage.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public (string, object)[] CopyToStoredShapes() =>
        [.. records.Select(entry => (entry.Key, entry.Record switch
        {
            GameData record => (object)CopyHelper.Copy<Stored.GameData>(record),
            PrimaryMetaData record => CopyHelper.Copy<Stored.PrimaryMetaData>(record),
            AnalyticsData record => CopyHelper.Copy<Stored.AnalyticsData>(record),
            ActiveEventsData record => CopyHelper.Copy<Stored.ActiveEventsData>(record),
            SecondaryMetaData record => CopyHelper.Copy<Stored.SecondaryMetaData>(record),
            RoomData record => CopyHelper.Copy<Stored.RoomData>(record),
            _ => throw new InvalidOperationException(),
        }))];

    [Benchmark]
    public int Serialise() => stored.Sum(entry => Json.ToJson(entry.Stored).Length);

    [Benchmark]
    public int EncipherKeysAndValues() =>
        texts.Sum(entry => EncryptDecryptData.GetEncryptedString(entry.Key)!.Length + EncryptDecryptData.EncryptData(entry.Json, EncryptDecryptData.strPassword)!.Length);

    /// <summary>In one transaction, as a save does; the document is not written.</summary>
    [Benchmark]
    public void SetInStore()
    {
        var values = enciphered[turn++ % 2];
        Prefs.Transaction(() =>
        {
            foreach (var (key, value) in values)
            {
                Prefs.SetString(key, value);
            }
        });
    }

    /// <summary>The document made from the store, hashed and written, as at the end of the frame.</summary>
    [Benchmark]
    public void WriteDocument()
    {
        Prefs.SetInt("bench", turn++);
        Prefs.Save();
    }

    /// <summary>Only the file write of a document already made: the previous one kept, the new one flushed, the folder flushed.</summary>
    [Benchmark]
    public void WriteFile() => storage.Write(document);
}
