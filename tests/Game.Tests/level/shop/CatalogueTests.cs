/*
 * Builds an InAppPurchaseScript from a catalogue string, through Screen, and checks the texts it
 * fills in and the goods it grants. A purchase goes in by row index; where a test calls Settle,
 * that answers a waiting payment and has InAppPurchaser deliver it. The counts are then compared
 * with those read before the purchase. The constructor hooks Record to the static success event,
 * and Dispose unhooks it before ending the host.
 */
using Platform;

namespace Game.Tests;

/// <summary>The older catalogue screen: its labels, its fallback to the built-in catalogue, and its grants through the store's record.</summary>
public sealed class CatalogueTests : IDisposable
{
    // Six coin packs, of which the first carries hammers, and one special pack.
    private static readonly string SevenPacks = $$"""{"skuDetails": [{"skuName": "coins_1", "coins": 100, "Hammer": 2}, {{string.Concat(Enumerable.Range(2, 5).Select(i => $$"""{"skuName": "coins_{{i}}", "coins": {{i * 100}}},"""))}} {"skuName": "special_1", "coins": 300, "Rainbow": 1, "PPlane": 2, "RocketNBomb": 3, "Hammer": 4}]}""";

    private readonly GameHost host = new();
    /// <summary>
    /// Filled by Record. Row is the catalogue index as text, so buying the first pack gives "0".
    /// </summary>
    private readonly List<(int Coins, ScoreSystem.States Kind, string Row)> successes = [];

    public CatalogueTests()
    {
        // Field initialisers run before the constructor body, so the host is already up when the
        // data path is read.
        ServerDataHandler.IAPDataLocalPath = Path.Combine(Application.PersistentDataPath, "IAPData.txt");
        InAppPurchaseScript.OnPurchaseSuccessEvent += Record;
    }

    public void Dispose()
    {
        // The event is static, so a listener left on it would keep this instance alive and be
        // called by later tests.
        InAppPurchaseScript.OnPurchaseSuccessEvent -= Record;
        host.Dispose();
    }

    /// <summary>
    /// Coin labels take rows 0 to 5 and special labels rows 6 to 11. Nine rows therefore fill six
    /// coin labels and three special ones, from rows 6, 7 and 8, while rows past the twelfth get no
    /// label.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(6, 6, 0)]
    [InlineData(7, 6, 1)]
    [InlineData(9, 6, 3)]
    [InlineData(11, 6, 5)]
    [InlineData(12, 6, 6)]
    [InlineData(20, 6, 6)]
    public void LabelsReadOnlyRowsThatExist(int rows, int coinLabels, int specialLabels)
    {
        var filled = InAppPurchaseScript.LabelRows(rows, 6).ToList();

        Assert.Equal(coinLabels, filled.Count);
        Assert.Equal(specialLabels, filled.Count(row => row.Special is not null));
        Assert.All(filled, row => Assert.True(row.Special is null || (row.Special == row.Coin + 6 && row.Special < rows)));
    }

    [Fact]
    public void AShortCatalogueFillsTheLabelsItHasWithoutFailing()
    {
        // Eight rows give six coin packs of 0 to 50 coins and two specials: row 6 with 60 coins
        // and row 7 with 7 hammers. The third special label has no row and must stay empty.
        var rows = string.Join(",", Enumerable.Range(0, 8).Select(i => $$"""{"skuName": "p{{i}}", "coins": {{i * 10}}, "Hammer": {{i}}}"""));
        var screen = Screen($$"""{"skuDetails": [{{rows}}]}""");

        Assert.Equal("50", screen.parsedCoinText[5].Text);
        Assert.Equal(("60", "7"), (screen.parsedValues[0].coins!.Text, screen.parsedValues[1].Hammer!.Text));
        Assert.Equal("", screen.parsedValues[2].coins!.Text);
    }

    [Fact]
    public void ACatalogueThatDoesNotParseIsReplacedByTheBuiltInOne()
    {
        // Old content is written first, so the test can tell that the stored copy is replaced as
        // well as the catalogue in memory. The stored copy is encrypted and has to be decrypted
        // before it is compared.
        File.WriteAllText(ServerDataHandler.IAPDataLocalPath, "stale");
        var screen = Screen("{ not json");

        var builtIn = Resources.LoadText("IAP/IAPData")!;
        Assert.Equal(builtIn, InAppPurchaseScript.IAPJSONData);
        Assert.Equal(builtIn, RijndaleEnc.Decrypt(File.ReadAllBytes(ServerDataHandler.IAPDataLocalPath), DownloadManager.JsonEncryptionKey));
        Assert.Equal(12, screen.skuDetailsObject!.skuDetails.Count);
        Assert.Equal("500", screen.parsedCoinText[0].Text);
        Assert.Equal("1", screen.parsedValues[0].Hammer!.Text);
    }

    [Fact]
    public void ACoinPackIsGrantedAtOnceOnlyOnceAndWithoutTheRewardPanel()
    {
        var screen = Screen(SevenPacks);
        // Read after Screen has loaded the progress, so that only the purchase can change these
        // values.
        var (hammers, coins) = (GlobalData.Hammer, CurrencyHandler.GetCoins);

        screen.PurchaseProduct(0);
        Settle(completed: true);
        Assert.Equal((hammers + 2, coins + 100), (GlobalData.Hammer, CurrencyHandler.GetCoins));
        Assert.Equal([(100, ScoreSystem.States.IAP, "0")], successes);
        Assert.False(screen.rewardScreen!.ActiveSelf);
    }

    [Fact]
    public void ASpecialPackAddsEveryCountAndShowsTheRewardPanelWhichBackCloses()
    {
        var screen = Screen(SevenPacks);
        var before = (GlobalData.Rainbow, GlobalData.PPlane, GlobalData.RocketBomb, GlobalData.Hammer);

        // Row 6 is special_1, the first row after the six coin packs. The counts are checked
        // without a call to Settle, so the grant has to happen within PurchaseProduct.
        screen.PurchaseProduct(6);

        Assert.Equal((before.Rainbow + 1, before.PPlane + 2, before.RocketBomb + 3, before.Hammer + 4), (GlobalData.Rainbow, GlobalData.PPlane, GlobalData.RocketBomb, GlobalData.Hammer));
        Assert.True(screen.rewardScreen!.ActiveSelf);
        Assert.Equal(("300", "3", "2"), (screen.rewardScreenCoinText!.Text, screen.rewardScreenRocketText!.Text, screen.rewardScreenPlaneText!.Text));
        host.PressBack();
        Assert.False(screen.rewardScreen.ActiveSelf);
    }

    [Fact]
    public void APaymentFailedOnTheDevelopersPanelGrantsNothing()
    {
        var screen = Screen(SevenPacks);
        var hammers = GlobalData.Hammer;
        // In developer mode the payment waits for an answer, which Settle gives as failed. The
        // waiting list proves that a payment was asked for; without it, an unchanged count could
        // also mean that the purchase never began.
        GameSettings.Current.developerMode = true;
        var waiting = new List<StorePurchase>();
        InAppPurchaser.OnPaymentRequestedEvent += waiting.Add;

        screen.PurchaseProduct(6);
        Settle(completed: false);
        // Unhooked before the asserts, so that a failing one does not leave the listener on the
        // static event.
        InAppPurchaser.OnPaymentRequestedEvent -= waiting.Add;

        Assert.Single(waiting);
        Assert.Equal(hammers, GlobalData.Hammer);
        Assert.Empty(successes);
    }

    private static Label NewLabel() => RectTransform.Create("Label").SceneObject.AddComponent<Label>();

    /// <summary>
    /// The static catalogue, the download flag and the progress are set before the screen component
    /// is added. The six coin labels and six special entries match the six used by the label rows.
    /// </summary>
    private static InAppPurchaseScript Screen(string catalogue)
    {
        InAppPurchaseScript.IAPJSONData = catalogue;
        DownloadManager.IsDownloaded = true;
        new SceneObject("Progress").AddComponent<GameProgressHandler>();
        GameProgressHandler.LoadData();
        var root = new SceneObject("Catalogue");
        root.AddComponent<InAppPurchaser>();
        root.AddComponent<OnBack>();
        var reward = new SceneObject("Reward");
        // Starts hidden, so a panel found active later was opened by a purchase.
        reward.SetActive(false);
        return root.AddComponent<InAppPurchaseScript>(screen =>
        {
            screen.parsedCoinText = [.. Enumerable.Range(0, 6).Select(_ => NewLabel())];
            screen.parsedValues = [.. Enumerable.Range(0, 6).Select(_ => new ParsedSkuDetails { coins = NewLabel(), Rainbow = NewLabel(), PPlane = NewLabel(), RocketNBomb = NewLabel(), Hammer = NewLabel() })];
            screen.rewardScreen = reward;
            (screen.rewardScreenCoinText, screen.rewardScreenRainbowText, screen.rewardScreenHammerText, screen.rewardScreenRocketText, screen.rewardScreenPlaneText) = (NewLabel(), NewLabel(), NewLabel(), NewLabel(), NewLabel());
        });
    }

    /// <summary>
    /// The payment is settled only if one is waiting, but DeliverCompleted runs in either case. A
    /// pack granted twice would show up in the coin pack test as more than 2 hammers and 100 coins.
    /// </summary>
    private static void Settle(bool completed)
    {
        if (TestStore.Waiting is { } waiting)
        {
            TestStore.Settle(waiting.transactionId, completed);
        }

        Scenes.Find<InAppPurchaser>()!.DeliverCompleted();
    }

    private void Record(int coins, ScoreSystem.States kind, string row) => successes.Add((coins, kind, row));
}
