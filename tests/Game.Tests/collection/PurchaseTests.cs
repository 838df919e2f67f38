/*
 * Buys chests, cards and shuffles in the collection scene and checks the keys and treasures,
 * mostly after a restart from the same storage. StartChest or StartCard opens a reveal, and Tap
 * moves it on until CollectState is None; payment and treasures arrive together at its end.
 * Restart replaces the host, flow and chest, so scene objects found earlier belong to a scene that
 * is gone. Collection, Keys and Bought read the current progress at each use and so follow the
 * restart.
 */
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>Purchases in the collection scene, with a restart from the stored save after every step.</summary>
public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// StartChest writes this price into the chest, so the sums do not depend on a price set
    /// elsewhere.
    /// </summary>
    private const int ChestPrice = 90;
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host = null!;
    private CollectTreasuresUIController flow = null!;
    private CatalogueChest chest = null!;
    private bool isMultiple;

    public PurchaseTests() => Open();

    public void Dispose() => host.Dispose();

    private static SecondaryMetaData Collection => GameProgressHandler.GameProgressData.secondaryMetaData;

    private static int Keys => GameProgressHandler.GameProgressData.gameData.keys;

    private static int Bought => Collection.zones.Sum(zone => zone.categories.Sum(category => category.treasures.Count(treasure => treasure.isBought)));

    [Fact]
    public void TheFirstVisitBuildsTheVillaWithItsFirstCardAndAFullCatalogue()
    {
        Assert.Equal(21, Collection.zones[0].categories.Count);
        Assert.Equal(3, Collection.gacha.catalogueTreasures.Count);
        Assert.True(Collection.gacha.catalogueTreasures[0].IsSameAs(Collection.zones[0].categories[0].treasures[0]));
        // The cards are reduced to their indices, which can be compared by value with the cards
        // loaded after the restart.
        var cards = Collection.gacha.catalogueTreasures.Select(card => (card.zoneIndex, card.categoryIndex, card.index)).ToList();

        Restart();
        Assert.Equal(cards, Collection.gacha.catalogueTreasures.Select(card => (card.zoneIndex, card.categoryIndex, card.index)));
        Assert.Equal(21, Collection.zones[0].categories.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChestIsPaidAndRecordedInOneStepAndARestartAtAnyStepLosesNeitherKeysNorTreasures(bool multiple)
    {
        isMultiple = multiple;
        var count = multiple ? chest.multipleChestTreasureCount : 1;
        var keys = Keys;
        // A chest of n treasures is still open and unpaid after n taps, so the stops run from 0 up
        // to and including n. A single chest is stopped twice, before any tap and after one.
        var taps = count;

        // A restart after the purchase starts, and after each tap but the last: nothing was paid, nothing given.
        for (var stop = 0; stop <= taps; stop++)
        {
            StartChest();
            for (var tap = 0; tap < stop; tap++)
            {
                Tap();
            }

            Restart();
            Assert.Equal((keys, 0), (Keys, Bought));
        }

        StartChest();
        // Copied, so that the checks after the reveal do not depend on the flow's own list.
        var drawn = flow.Treasures.ToList();
        Assert.Equal(count, drawn.Distinct().Count());
        while (flow.CollectState != CollectState.None)
        {
            Tap();
        }

        Restart();
        Assert.Equal(keys - ChestPrice, Keys);
        // The drawn objects date from before the restart, so their indices are used to find the
        // same treasures in the reloaded record.
        Assert.All(drawn, treasure => Assert.True(Collection.zones[treasure.zoneIndex].categories[treasure.categoryIndex].treasures[treasure.index].isBought));
        Assert.All(drawn, treasure => Assert.False(treasure.ExistsIn(Collection.gacha.catalogueTreasures)));
    }

    [Fact]
    public void ACardIsPaidAtTheRevealsEndAndItsPlaceTakenByANewCard()
    {
        var keys = Keys;
        var card = Collection.gacha.catalogueTreasures[0];
        var (second, third) = (Collection.gacha.catalogueTreasures[1], Collection.gacha.catalogueTreasures[2]);
        var reported = new List<string>();
        CollectTreasuresUIController.OnTreasurePurchasedEvent += (source, item, detail) => reported.Add($"{source} {item} {detail}");

        StartCard(0);
        Assert.Equal((keys, 0), (Keys, Bought));
        Assert.Empty(reported);
        // A single tap ends a card's reveal, while a chest of one treasure is still unpaid at that
        // point.
        Tap();
        Assert.Equal(keys - card.cost, Keys);

        Restart();
        Assert.Equal((keys - card.cost, 1), (Keys, Bought));
        Assert.Equal([$"store Planter_Clay Planter z0_r1"], reported);
        Assert.Equal(3, Collection.gacha.catalogueTreasures.Count);
        // The two cards left move up a place and keep their order. The new card goes in at the
        // end, not into the gap at position 0.
        Assert.True(Collection.gacha.catalogueTreasures[0].IsSameAs(second) && Collection.gacha.catalogueTreasures[1].IsSameAs(third));
        Assert.False(card.ExistsIn(Collection.gacha.catalogueTreasures));
    }

    [Fact]
    public void ClosingTheRevealOrKeysSpentMeanwhileBuyNothingAndTakeNothing()
    {
        var keys = Keys;
        StartChest();
        flow.Treasures.Clear();
        Assert.Equal(0, Bought);

        // StartChest switches the flow's object off and on, so this purchase starts afresh after
        // the emptied reveal.
        StartChest();
        // Leaves 89 keys, one below the price, after the purchase has already started. The balance
        // therefore has to be checked again when the reveal ends, not only at the start.
        CurrencyHandler.DeductKeys(Keys - ChestPrice + 1, "test", "", "");
        while (flow.CollectState != CollectState.None)
        {
            Tap();
        }

        Restart();
        Assert.Equal((ChestPrice - 1, 0), (Keys, Bought));
        // Guards the setup: the player could afford the chest at first, so it was the later
        // spending that stopped the purchase.
        Assert.True(keys > ChestPrice);
    }

    [Fact]
    public void AChestNeedsItsWholePriceAndDrawsNothingWithoutIt()
    {
        // Leaves 89 keys, so the purchase must stop before any treasure is drawn.
        CurrencyHandler.DeductKeys(Keys - (ChestPrice - 1), "test", "", "");
        chest.keyCost = ChestPrice;
        chest.StartPurchase();
        Assert.Empty(chest.chestTreasures);

        // Brings the balance to exactly 90. A balance equal to the price is enough, and it ends at
        // zero.
        CurrencyHandler.CreditKeys(1, "game_currency", "");
        chest.StartPurchase();
        flow.OnPopupOpened();
        while (flow.CollectState != CollectState.None)
        {
            Tap();
        }

        Assert.Equal((0, 1), (Keys, Bought));
    }

    [Fact]
    public void APaidShuffleTakesItsPriceWithTheNewCardsAndNothingWithoutTheKeys()
    {
        var shuffle = Scenes.Find<CatalogueUIController>()!;
        var keys = Keys;
        Assert.True(shuffle.TryShuffle());
        var cards = Collection.gacha.catalogueTreasures.Select(card => (card.zoneIndex, card.categoryIndex, card.index)).ToList();
        Restart();
        Assert.Equal(keys - shuffle.shufflePrice, Keys);
        Assert.Equal(cards, Collection.gacha.catalogueTreasures.Select(card => (card.zoneIndex, card.categoryIndex, card.index)));

        // One key is left, which is below the shuffle's price. The controller is looked up again
        // because the restart rebuilt the scene.
        CurrencyHandler.DeductKeys(Keys - 1, "test", "", "");
        Assert.False(Scenes.Find<CatalogueUIController>()!.TryShuffle());
        Assert.Equal(1, Keys);
    }

    private void StartChest()
    {
        (chest.isMultipleTreasureChest, chest.keyCost) = (isMultiple, ChestPrice);
        // Switching the object off and on closes a reveal left over from an earlier call, so
        // StartChest can be used several times in one test.
        flow.SceneObject.SetActive(false);
        flow.SceneObject.SetActive(true);
        chest.StartPurchase();
        flow.OnPopupOpened();
    }

    private void StartCard(int position)
    {
        var card = Scenes.FindAll<CatalogueTreasure>().First(card => card.index == position);
        card.InitCatalogueTreasure();
        card.StartPurchase();
        flow.OnPopupOpened();
    }

    private void Tap()
    {
        // One frame runs after each tap, so the flow can act on it before its state is read again.
        flow.OnTap();
        host.Step();
    }

    private void Restart()
    {
        // The old host goes first, because both hosts' scenes and progress are reached through the
        // same statics.
        host.Dispose();
        Open();
    }

    private void Open()
    {
        host = CollectionStage.Open(storage);
        (flow, chest) = (CollectionStage.Flow, CollectionStage.Chest);
    }
}
