using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>The collection's draw and purchase on the shipped table, mid-game, with the save on a real preferences file.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class CollectionBenchmarks
{
    private readonly List<TreasureData> chest = new(8);
    private GameHost host = null!;
    private CollectTreasuresUIController flow = null!;
    private CatalogueChest chestOfFive = null!;

    private static SecondaryMetaData Collection => GameProgressHandler.GameProgressData.secondaryMetaData;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(options => options with { PrefsStorage = null });
        host.OpenScene(() =>
        {
            CollectionScene.Build();
            var rules = new SceneObject("rules");
            rules.AddComponent<MetaTwoDataController>();
            rules.AddComponent<GachaController>();
            rules.AddComponent<MetaTwoInputHandler>();
            flow = new SceneObject("collect").AddComponent<CollectTreasuresUIController>();
            chestOfFive = new SceneObject("chest").AddComponent<CatalogueChest>(chest => chest.isMultipleTreasureChest = true);
        });
        host.Step();

        // Three zones with a treasure of every slot: the draw is on the last, and its widest pools take the other three.
        var rules = Scenes.Find<MetaTwoDataController>()!;
        foreach (var zone in Collection.zones.Take(3))
        {
            zone.categories.ForEach(category => rules.BuyTreasure(category.treasures[0]));
        }

        GachaController.gacha!.probabilityHandler = new GachaProbabilityHandler(new GachaProbabilities
        {
            oneStarProbability = 60, twoStarProbability = 30, threeStarProbability = 10, duplicateProbability = 20, repeatProbability = 10,
        });
        Scenes.Find<GachaController>()!.InitGacha();
        Prefs.Save();
        ChestOfFive();
        Purchase();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Five treasures, the lucky slot among them, each from a freshly rolled pool.</summary>
    [Benchmark]
    public void ChestOfFive()
    {
        chest.Clear();
        for (var position = 0; position < 5; position++)
        {
            chest.Add(GachaController.GetTreasureForChest(position == 2, chestOfFive.highestRarity, chest)!);
        }
    }

    /// <summary>The collection's record stored, without the write to the disk.</summary>
    [Benchmark]
    public static void RecordSave() => GameProgressHandler.SaveData<SecondaryMetaData>();

    /// <summary>The same without the write to the disk, which every save shares.</summary>
    [Benchmark]
    public void PurchaseInMemory()
    {
        GameProgressHandler.GameProgressData.gameData.keys = 10_000;
        flow.OnCollectTreasureFromCatalogue(Collection.gacha.catalogueTreasures[0]);
        flow.Commit();
    }

    /// <summary>A card bought at the reveal's end: the keys, the treasure, the new card, and the write to the disk.</summary>
    [Benchmark]
    public void Purchase()
    {
        GameProgressHandler.GameProgressData.gameData.keys = 10_000;
        flow.OnCollectTreasureFromCatalogue(Collection.gacha.catalogueTreasures[0]);
        flow.Commit();
        Prefs.Save();
    }
}
