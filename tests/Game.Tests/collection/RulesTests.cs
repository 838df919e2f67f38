/*
 * Checks what buying, placing and decorating write to the saved record, by calling the rules
 * directly instead of tapping through the screens. Buying opens a slot and then its zone, placing
 * fills slots until the zone is decorated, and a decorated zone leads to the reward panel. Restart
 * opens the stage again on the same storage; a zone held from before it is the old record, so the
 * tests read Collection again to see what was saved.
 */
namespace Game.Tests;

/// <summary>Purchases and placements on the saved record, and the zone reward they lead to.</summary>
public sealed class RulesTests : IDisposable
{
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public RulesTests() => host = CollectionStage.Open(storage);

    public void Dispose() => host.Dispose();

    private static SecondaryMetaData Collection => GameProgressHandler.GameProgressData.secondaryMetaData;

    private static MetaTwoDataController Rules => CollectionStage.Rules;

    [Fact]
    public void BuyingUnlocksTheSlotThenCompletesItThenTheZoneAndADuplicateChangesNothing()
    {
        var unlocked = new List<(string, string, int)>();
        MetaTwoDataController.OnFirstZoneUnlockedEvent += (status, zone, index) => unlocked.Add((status, zone, index));
        var zone = Collection.zones[1];

        Rules.BuyTreasure(zone.categories[0].treasures[0]);
        // The second purchase of the same treasure must neither raise the unlock event again nor
        // add a second entry to the zone's list.
        Rules.BuyTreasure(zone.categories[0].treasures[0]);
        Assert.Equal([("start", zone.zoneName, 1)], unlocked);
        // The slot is unlocked by its first treasure but not complete, because its other treasures
        // are still unbought.
        Assert.Equal((true, true, false), (zone.isUnlocked, zone.categories[0].isItemUnlocked, zone.categories[0].isCompletelyUnlocked));
        Assert.Single(zone.categoryTreasureIndicesList);

        // Starts with the treasure that is already bought, so the duplicate rule is exercised once
        // more here.
        foreach (var treasure in zone.categories[0].treasures)
        {
            Rules.BuyTreasure(treasure);
        }

        Assert.True(zone.categories[0].isCompletelyUnlocked);
        // A zone needs only one bought treasure in each slot to be complete. It must stay
        // incomplete up to the purchase in the very last slot.
        foreach (var category in zone.categories.Skip(1))
        {
            Assert.False(zone.isCompletelyUnlocked);
            Rules.BuyTreasure(category.treasures[0]);
        }

        Assert.True(zone.isCompletelyUnlocked);
        Restart();
        // The first slot gave three entries and each other slot one, so n slots give 3 + (n - 1) =
        // n + 2. The duplicates added none.
        Assert.Equal((true, zone.categories.Count + 2), (Collection.zones[1].isCompletelyUnlocked, Collection.zones[1].categoryTreasureIndicesList.Count));
        // The current zone is the one after zone 1, although nothing was bought in zone 0.
        Assert.Equal(2, Collection.gacha.currentZoneIndex);
    }

    [Fact]
    public void AChestAppliesItsTreasuresInOrderAndAnnouncesOnce()
    {
        var announced = new List<bool>();
        MetaTwoDataController.TreasureBoughtEvent += announced.Add;
        // These are new objects built from the saved treasures, so the rules have to find the
        // saved ones through the indices.
        var treasures = Collection.zones[0].categories.Take(3).Select(category => new TreasureData(category.treasures[0])).ToList();

        Rules.OnTreasuresBoughtEvent(treasures, isChest: true);

        // Three treasures raise one event, which carries the chest flag.
        Assert.Equal([true], announced);
        Assert.Equal([0, 1, 2], Collection.zones[0].categoryTreasureIndicesList.Select(entry => entry.categoryIndex));
    }

    [Fact]
    public void PlacingFillsASlotOnceAReplacementUninstallsTheOldOneAndTheLastSlotDecoratesTheZone()
    {
        var zone = Collection.zones[3];
        // The arguments are zone, slot and treasure index. Progress counts filled slots, so the
        // first placement makes it 1.
        Rules.SaveAcceptedTreasure(3, 0, 0);
        Assert.Equal((1f, true), (zone.progress, zone.isItemRecentlyAdded));

        Rules.SaveAcceptedTreasure(3, 0, 2);
        Restart();
        zone = Collection.zones[3];
        // Progress stays at 1, because the replacement went into a slot that was already filled.
        // Treasure 0 gives up its installed mark and the slot now points to treasure 2.
        Assert.Equal((1f, false, true, 2), (zone.progress, zone.categories[0].treasures[0].isInstalled, zone.categories[0].treasures[2].isInstalled, zone.categories[0].addedTreasure!.index));

        // Slot 0 is filled already, so the loop starts at 1. The zone must not count as decorated
        // before the last slot is filled.
        for (var slot = 1; slot < zone.categories.Count; slot++)
        {
            Assert.False(zone.isDecorated);
            Rules.SaveAcceptedTreasure(3, slot, 0);
        }

        Assert.True(zone.isDecorated);
    }

    [Fact]
    public void ADecoratedZonePaysItsRowOnceAndARestartOpensNothingMore()
    {
        Decorate(2);
        // Read after decorating, so that the difference found later is the reward alone.
        var (coins, stars) = (GameProgressHandler.GameProgressData.gameData.coins, GameProgressHandler.GameProgressData.gameData.stars);
        var completed = new List<(string, string, int)>();
        ZoneRewardState.OnZoneCompleteEvent += (status, zone, index) => completed.Add((status, zone, index));

        // Leaves the zone's index in ZoneRewardState.completedZoneIndex, which has to be set
        // before the panel is opened.
        Rules.OnCheckForZoneDecorationEvent(2);
        Assert.Equal(2, ZoneRewardState.completedZoneIndex);
        var reward = OpenReward();
        // The reward table is indexed by zone, so zone 2 is paid from row 2.
        var row = IAPReadDataHandler.iapReadData!.GratificationRewardData[2];
        Assert.Equal((coins + row.Coins, stars + row.Stars), (GameProgressHandler.GameProgressData.gameData.coins, GameProgressHandler.GameProgressData.gameData.stars));
        Assert.Equal([("Complete", Collection.zones[2].zoneName, 2)], completed);
        Assert.Equal(3, reward.currentRewardIndex);

        // The flag went to the disk before the credits: opened again, or after a restart, it pays nothing.
        reward.SceneObject.SetActive(false);
        reward.SceneObject.SetActive(true);
        reward.ShowPanel(false);
        Restart();
        Assert.True(Collection.zones[2].isZoneRewardStateShown);
        Assert.Equal(coins + row.Coins, GameProgressHandler.GameProgressData.gameData.coins);
        Assert.False(InventoryState.showZoneReward);
    }

    /// <summary>
    /// Any one treasure per slot is enough to decorate a zone, so the first is placed in each.
    /// </summary>
    private static void Decorate(int zoneIndex)
    {
        for (var slot = 0; slot < Collection.zones[zoneIndex].categories.Count; slot++)
        {
            Rules.SaveAcceptedTreasure(zoneIndex, slot, 0);
        }
    }

    private ZoneRewardState OpenReward()
    {
        var panel = new SceneObject("reward") { };
        // The object is off while the component is added and gets its arrays, so the panel opens
        // only once they are in place. Each array has three empty places, and no image or text is
        // needed in the scene.
        panel.SetActive(false);
        var reward = panel.AddComponent<ZoneRewardState>(state => (state.rewardsImage, state.boostersPowerupsText) = ([null, null, null], [null, null, null]));
        panel.SetActive(true);
        reward.ShowPanel(false);
        host.Step();
        return reward;
    }

    private void Restart()
    {
        host.Dispose();
        host = CollectionStage.Open(storage);
    }
}
