/*
 * Checks that a shop purchase is granted exactly once, whether it goes through at once, waits for
 * a level trial or is paid just before a restart, and that a failed one grants nothing. Start
 * brings a host to the STORE state over one shared memory storage. Restart disposes that host and
 * starts another on the same storage, which is how the tests play a relaunch of the game. With
 * developer mode off a tap on a pack grants it directly; with it on the TestStore panel waits for
 * Complete or Fail.
 */
using Platform;

namespace Game.Tests;

/// <summary>The shop on the home scene, and the test store behind it; the store's ledger and the save outlive restarts.</summary>
public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// Created once per test and handed to each host that Start builds, so the ledger and the save
    /// written under one host are there for the next.
    /// </summary>
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public ShopTests() => host = Start();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, "c0")]
    [InlineData(2, "c2")]
    [InlineData(3, "b0")]
    [InlineData(4, "b1")]
    [InlineData(6, "k1")]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    public void AFlatIndexRunsOverCoinThenBundleThenKeyPacks(int index, string? sku)
    {
        // Three coin packs, two bundles and two key packs give the ranges 0 to 2, 3 to 4 and 5 to
        // 6. Index 4 is 4 - 3 = 1 within the bundles, so b1, and 6 is 6 - 5 = 1 within the keys,
        // so k1. Both 7 and -1 lie outside and give null instead of throwing.
        IAPReadDataHandler.iapReadData = new IAPReadData
        {
            IAPCoinsData = [new() { SKUName = "c0" }, new() { SKUName = "c1" }, new() { SKUName = "c2" }],
            IAPBoostersData = [new() { SKUName = "b0" }, new() { SKUName = "b1" }],
            IAPKeyData = [new() { SKUName = "k0" }, new() { SKUName = "k1" }],
        };

        Assert.Equal(sku, InAppPurchaser.ProductAt(index));
    }

    [Fact]
    public void AChosenPackIsGrantedAtOnceAndOnlyOnceAlsoAcrossRestarts()
    {
        var coins = CurrencyHandler.GetCoins;
        host.TapOn("Buy_Coins_1");
        Assert.Null(Scenes.FindByName("TestStore"));
        Assert.Equal(coins + 2750, CurrencyHandler.GetCoins);
        Assert.True(Scenes.FindByName("Rewards")!.ActiveSelf);
        Assert.Equal("+2750", Scenes.FindByName("Reward_0")!.GetComponentInChildren<Label>()!.Text);

        Restart();
        Assert.Equal(coins + 2750, CurrencyHandler.GetCoins);

        // Even if the store forgot that it was handed back, the grant is not repeated.
        var ledger = Prefs.GetString(TestStore.LedgerKey).Replace("\"state\": 3", "\"state\": 1", StringComparison.Ordinal).Replace("\"state\":3", "\"state\":1", StringComparison.Ordinal);
        // The replacement covers the JSON with and without a blank after the colon, so it does not
        // depend on how the ledger was formatted. It has to be stored and saved before the
        // restart, as the next host reads it from there.
        Prefs.SetString(TestStore.LedgerKey, ledger);
        Prefs.Save();
        Restart();
        Assert.Equal(coins + 2750, CurrencyHandler.GetCoins);
    }

    [Fact]
    public void APackChosenWhileAnEditedLevelIsOnTrialArrivesWhenTheTrialEnds()
    {
        var coins = CurrencyHandler.GetCoins;
        // The component only has to exist in the scene to hold the grant back: the tap below
        // leaves the coins as they were.
        var trial = new SceneObject("Trial").AddComponent<EditedLevelTrial>();
        host.TapOn("Buy_Coins_1");
        Assert.Equal(coins, CurrencyHandler.GetCoins);

        // Removing the trial is what lets the purchase through; one step is enough for the coins
        // to arrive. The restart after it shows that the late grant is not repeated.
        EngineObject.Destroy(trial.SceneObject);
        host.Step();
        Assert.Equal(coins + 2750, CurrencyHandler.GetCoins);
        Restart();
        Assert.Equal(coins + 2750, CurrencyHandler.GetCoins);
    }

    [Fact]
    public void ABundlesBoosterCountsClearEveryPictureOnTheirLine()
    {
        var lines = Scenes.FindAll<Transform>().Where(node => node.Name == "Boosters").ToList();
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            // Pictures and texts are compared in world space, since their local rectangles have
            // different origins and scales.
            var pictures = line.SceneObject.GetComponentsInChildren<Image>().Select(picture => ((RectTransform)picture.Transform).WorldRect).ToList();
            var counts = line.SceneObject.GetComponentsInChildren<Label>();
            Assert.Equal(4, counts.Count);
            foreach (var count in counts)
            {
                Assert.NotEqual("", count.Text);
                var box = ((RectTransform)count.Transform).WorldRect;
                // World width over local width is the label's scale, needed because Measure
                // answers in local units. A label 100 wide locally and 50 wide in the world has
                // scale 0.5, so a text measuring 40 covers 20.
                var scale = box.Width / ((RectTransform)count.Transform).Rect.Width;
                var size = count.Layout.Measure() * scale;
                // Left-aligned text starts at the box's edge and any other alignment is taken as
                // centred: with the centre at 100 and a text 20 wide, it starts at 90. The text's
                // own extent is tested instead of the box, which may be wider than what is drawn.
                var left = count.Layout.Alignment == TextAlignment.Left ? box.X : box.Center.X - (size.X / 2);
                var ink = new Rect(left, box.Center.Y - (size.Y / 2), size.X, size.Y);
                Assert.All(pictures, picture => Assert.True(picture.Intersect(ink).IsEmpty, $"\"{count.Text}\" at {ink} runs into a picture at {picture}"));
            }
        }
    }

    [Fact]
    public void InDeveloperModeTheTestStoreGrantsOnlyACompletedPayment()
    {
        Restart(developerMode: true);
        var failures = new List<string>();
        InAppPurchaser.RegisterOnPurchaseFailEvent(change => failures.Add(change.productId));
        var keys = CurrencyHandler.GetKeys;
        host.TapOn("Buy_Keys_0");
        Assert.True(Scenes.FindByName("TestStore")!.ActiveSelf);
        host.TapOn("Fail");

        Assert.Equal(keys, CurrencyHandler.GetKeys);
        Assert.Equal(["keys_300"], failures);
        // Buying the same pack again shows that the failed attempt does not block a later one.
        host.TapOn("Buy_Keys_0");
        host.TapOn("Complete");
        Assert.Equal(keys + 300, CurrencyHandler.GetKeys);
        Restart(developerMode: true);
        Assert.Equal(keys + 300, CurrencyHandler.GetKeys);
    }

    [Fact]
    public void APaymentCompletedAsTheGameStoppedIsGrantedOnceAfterTheRestart()
    {
        Restart(developerMode: true);
        var (rainbows, hammers) = (CurrencyHandler.BoosterData[1].boostersCount, CurrencyHandler.PowerupData[0].powerupsCount);
        host.TapOn("Buy_Bundles_0");
        // Settles the payment in the store directly instead of tapping Complete, and restarts
        // without another step, so the old host has no further frame in which to handle it.
        TestStore.Settle(TestStore.Waiting!.transactionId, completed: true);

        // This restart leaves developer mode off, so the paid bundle must arrive with no panel to
        // answer. The second restart below checks that it is not added again.
        Restart();
        Assert.Equal((rainbows + 1, hammers + 1), (CurrencyHandler.BoosterData[1].boostersCount, CurrencyHandler.PowerupData[0].powerupsCount));
        Restart();
        Assert.Equal(rainbows + 1, CurrencyHandler.BoosterData[1].boostersCount);
    }

    [Fact]
    public void TheClassicPacksAreGrantedFromTheShop()
    {
        var rainbows = GlobalData.Rainbow;

        // The older loader runs in the loading scene, which this host skips.
        InAppPurchaseScript.IAPJSONData = Resources.LoadText("IAP/IAPData")!;
        DownloadManager.IsDownloaded = true;
        host.TapOn("OpenLegacyShop");
        host.TapOn("Buy_Legacy_Special_0");
        Assert.Equal(rainbows + 1, GlobalData.Rainbow);
        var rewards = Scenes.FindByName("LegacyRewards")!;
        Assert.True(rewards.ActiveSelf);
        // Back peels off one layer at a time: the first press hides the rewards and stays in
        // LEGACYSHOP, the second returns to STORE.
        host.PressBack();
        Assert.False(rewards.ActiveSelf);
        Assert.Equal(EState.LEGACYSHOP, StateMachineHandler.Instance.currentState);
        host.PressBack();
        Assert.Equal(EState.STORE, StateMachineHandler.Instance.currentState);
    }

    [Fact]
    public void AClassicPackCreditsItsCoinsOnceAlsoAcrossARestart()
    {
        var coins = CurrencyHandler.GetCoins;
        OpenClassicPacks();
        host.TapOn("Buy_Legacy_Special_1");
        Assert.Equal(coins + 2750, CurrencyHandler.GetCoins);
        Assert.Equal("2750", Scenes.Find<InAppPurchaseScript>()!.rewardScreenCoinText!.Text);
        Restart();
        Assert.Equal(coins + 2750, CurrencyHandler.GetCoins);

        // Paid as the game stopped: credited once after the restart, with no catalogue screen built yet.
        Restart(developerMode: true);
        // The restart ends in STORE, so the classic screen has to be opened again before its packs
        // can be tapped.
        OpenClassicPacks();
        host.TapOn("Buy_Legacy_Coins_0");
        TestStore.Settle(TestStore.Waiting!.transactionId, completed: true);
        Restart();
        // The 2750 comes from the first purchase, carried over in the save, and the 500 from the
        // payment settled before the restart.
        Assert.Equal(coins + 2750 + 500, CurrencyHandler.GetCoins);
        Restart();
        Assert.Equal(coins + 2750 + 500, CurrencyHandler.GetCoins);
    }

    [Fact]
    public void AFailedClassicPaymentCreditsNoCoins()
    {
        Restart(developerMode: true);
        var coins = CurrencyHandler.GetCoins;
        OpenClassicPacks();
        host.TapOn("Buy_Legacy_Coins_2");
        host.TapOn("Fail");
        // Restarting after the failure makes sure the next start does not pick the payment up as
        // one still to be credited.
        Restart();
        Assert.Equal(coins, CurrencyHandler.GetCoins);
    }

    /// <summary>
    /// The prefix "legacy:" selects the wording for classic packs. An id that matches no pack still
    /// gets a readable name, "A classic pack" with the prefix and "A pack" without it.
    /// </summary>
    [Theory]
    [InlineData("coins_2750", "2750 coins · $4.99")]
    [InlineData("bundle_starter", "Bundle: 800 coins and boosters · $1.99")]
    [InlineData("keys_300", "300 keys · $0.99")]
    [InlineData("legacy:coins_500", "Classic pack: 500 coins")]
    [InlineData("legacy:special_2", "Classic booster pack 2: 2750 coins and boosters")]
    [InlineData("legacy:gone", "A classic pack")]
    [InlineData("gone", "A pack")]
    public void TheTestStorePanelNamesThePackAsThePlayerReadsIt(string productId, string name)
    {
        InAppPurchaseScript.IAPJSONData = Resources.LoadText("IAP/IAPData")!;

        Assert.Equal(name, InAppPurchaser.ProductName(productId));
    }

    [Fact]
    public void BackClosesTheRewardsFirstThenTheShop()
    {
        host.TapOn("Buy_Coins_0");

        var shop = (StoreState)StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(EState.STORE)!;
        Assert.True(shop.rewardPopup!.ActiveSelf);
        host.PressBack();
        Assert.False(shop.rewardPopup.ActiveSelf);
        Assert.Equal(EState.STORE, StateMachineHandler.Instance.currentState);
        host.PressBack();
        Assert.NotEqual(EState.STORE, StateMachineHandler.Instance.currentState);
    }

    /// <summary>
    /// Needs the shop on screen, because it taps a button there; call it after Start or Restart.
    /// </summary>
    private void OpenClassicPacks()
    {
        // The older loader runs in the loading scene, which this host skips.
        InAppPurchaseScript.IAPJSONData = Resources.LoadText("IAP/IAPData")!;
        DownloadManager.IsDownloaded = true;
        host.TapOn("OpenLegacyShop");
    }

    private GameHost Start(bool developerMode = false)
    {
        var started = new GameHost(options => options with { PrefsStorage = storage, Seed = 4 });
        // Set once the host exists and before the scene loads, so the home scene comes up under
        // the wanted mode.
        GameSettings.Current.developerMode = developerMode;
        Scenes.Load(GameScenes.Home);
        started.Step();
        // The scene picks its own first state; forcing STORE before that has settled could be
        // overridden or cut into a transition.
        started.StepUntil(() => StateMachineHandler.Instance && StateMachineHandler.Instance.currentState != EState.NONE && !StateMachineHandler.Instance.IsInTransition, 600);
        started.StepSeconds(0.5f);
        StateMachineHandler.Instance.ChangeState(EState.STORE, true, true, true, 0);
        started.StepSeconds(0.8f);
        return started;
    }

    /// <summary>
    /// The old host is disposed before the new one is built, so the two never run side by side.
    /// Developer mode falls back to off unless it is asked for again.
    /// </summary>
    private void Restart(bool developerMode = false)
    {
        host.Dispose();
        host = Start(developerMode);
    }
}
