namespace Game;

/// <summary>The older catalogue as stored: twelve packs, the coin packs first.</summary>
public sealed class SkuDetails1
{
    public List<SkuDetails> skuDetails = [];
}

/// <summary>One pack of the older catalogue.</summary>
public sealed class SkuDetails
{
    public string skuName = "";
    public int coins;
    public int Rainbow;
    public int PPlane;
    public int RocketNBomb;
    public int Hammer;
}

/// <summary>The labels of one special pack.</summary>
public sealed class ParsedSkuDetails
{
    public Label? coins;
    public Label? Rainbow;
    public Label? PPlane;
    public Label? RocketNBomb;
    public Label? Hammer;
}

/// <summary>
/// The older shop screen: grants a pack's coins and booster counts, through the store's record of what was granted.
/// </summary>
public sealed class InAppPurchaseScript : Component
{
    /// <summary>Marks this screen's purchases in the store, so the shop's delivery hands them here.</summary>
    public const string ProductPrefix = "legacy:";

    private const string CatalogueKey = "IAPJSONData";
    private const string BuiltInCatalogue = "IAP/IAPData";

    private static InAppPurchaseScript? registered;

    public SkuDetails1? skuDetailsObject;
    public Label[] parsedCoinText = [];
    public ParsedSkuDetails[] parsedValues = [];
    public SceneObject? rewardScreen;
    public Label? rewardScreenCoinText;
    public Label? rewardScreenRainbowText;
    public Label? rewardScreenHammerText;
    public Label? rewardScreenRocketText;
    public Label? rewardScreenPlaneText;
    public int startIndexForSpecialPacks = 6;

    public static event Action<int, ScoreSystem.States, string>? OnPurchaseSuccessEvent;

    public static InAppPurchaseScript? instance => registered ? registered : registered = Scenes.Find<InAppPurchaseScript>();

    public static int currentSkuID { get; set; }

    /// <summary>The catalogue, as the older loader stored it.</summary>
    public static string IAPJSONData
    {
        get => Prefs.GetString(CatalogueKey, "null");
        set => Prefs.SetString(CatalogueKey, value);
    }

    /// <summary>
    /// Which rows fill the labels: coin label i shows row i, special label i shows row i + start, where that row
    /// exists. A short catalogue leaves the rest of the special labels as they are.
    /// </summary>
    public static IEnumerable<(int Coin, int? Special)> LabelRows(int rows, int start)
    {
        for (var i = 0; i < start && i < rows; i++)
        {
            yield return (i, i + start < rows ? i + start : null);
        }
    }

    /// <summary>Grants a store purchase made on this screen; false when the name is not one of its packs.</summary>
    public static bool GrantPurchase(string productId)
    {
        if (!productId.StartsWith(ProductPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        // A screen not yet shown has parsed nothing; the stored catalogue still names the pack.
        var catalogue = instance is { skuDetailsObject: { } shown } ? shown : Parse(IAPJSONData);
        var sku = productId[ProductPrefix.Length..];
        var row = catalogue?.skuDetails.FindIndex(pack => pack.skuName == sku) ?? -1;
        if (row < 0)
        {
            Log.Error($"IAP unknown pack:\t{Log.Escaped(sku)}");
            return true;
        }

        currentSkuID = row;
        AddPurchasedItems(catalogue!, row, instance);
        return true;
    }

    /// <summary>The name a player reads for one of this screen's packs, or null when the id is not one.</summary>
    public static string? PackName(string productId)
    {
        if (!productId.StartsWith(ProductPrefix, StringComparison.Ordinal))
        {
            return null;
        }

        var sku = productId[ProductPrefix.Length..];
        var catalogue = instance is { skuDetailsObject: { } shown } ? shown : Parse(IAPJSONData);
        var row = catalogue?.skuDetails.FindIndex(pack => pack.skuName == sku) ?? -1;
        if (row < 0)
        {
            return Localization.Get("legacy.name_unknown");
        }

        var start = instance ? instance!.startIndexForSpecialPacks : 6;
        var coins = catalogue!.skuDetails[row].coins;
        return row >= start ? Localization.Format("legacy.name_special", row - start + 1, coins) : Localization.Format("legacy.name_coins", coins);
    }

    public void ParseIAPData()
    {
        var text = IAPJSONData;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (!Json.TryFromJson<SkuDetails1>(text, out var parsed, out var error))
        {
            Log.Error($"IAP Parsing Error:\t{error}");
            var cache = ServerDataHandler.IAPDataLocalPath;
            if (cache.Length > 0 && File.Exists(cache))
            {
                File.Delete(cache);
            }

            text = Resources.LoadText(BuiltInCatalogue) ?? "";
            if (cache.Length > 0)
            {
                DownloadManager.WriteEncrypted(cache, text);
            }

            IAPJSONData = text;
            Json.TryFromJson(text, out parsed, out _);
        }

        skuDetailsObject = parsed;
        if (parsed is not { skuDetails.Count: > 0 } catalogue)
        {
            return;
        }

        foreach (var (coin, special) in LabelRows(catalogue.skuDetails.Count, startIndexForSpecialPacks))
        {
            if (coin < parsedCoinText.Length)
            {
                parsedCoinText[coin].Text = Count(catalogue.skuDetails[coin].coins);
            }

            if (special is { } row && coin < parsedValues.Length)
            {
                var (pack, labels) = (catalogue.skuDetails[row], parsedValues[coin]);
                labels.coins?.Text = Count(pack.coins);
                labels.Hammer?.Text = Count(pack.Hammer);
                labels.PPlane?.Text = Count(pack.PPlane);
                labels.Rainbow?.Text = Count(pack.Rainbow);
                labels.RocketNBomb?.Text = Count(pack.RocketNBomb);
            }
        }
    }

    /// <summary>Grants the pack through the store, which records it so that it is granted once.</summary>
    public void PurchaseProduct(int index)
    {
        if (skuDetailsObject?.skuDetails is not { } rows || index < 0 || index >= rows.Count)
        {
            return;
        }

        currentSkuID = index;
        InAppPurchaser.RequestPayment(ProductPrefix + rows[index].skuName);
    }

    public void CloseRewardScreen()
    {
        OnBack.OnBackButtonClickedEvent -= CloseRewardScreen;
        rewardScreen?.SetActive(false);
    }

    protected override void Awake() => registered = this;

    protected override void OnEnable()
    {
        if (DownloadManager.IsDownloaded)
        {
            ParseIAPData();
        }
        else
        {
            DownloadManager.OnDownloadedEvent += ParseIAPData;
        }
    }

    protected override void OnDisable()
    {
        OnBack.OnBackButtonClickedEvent -= CloseRewardScreen;
        DownloadManager.OnDownloadedEvent -= ParseIAPData;
    }

    protected override void OnDestroy()
    {
        if (registered == this)
        {
            registered = null;
        }
    }

    private static SkuDetails1? Parse(string text) => Json.TryFromJson<SkuDetails1>(text, out var parsed, out _) ? parsed : null;

    private static string Count(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void AddPurchasedItems(SkuDetails1 catalogue, int row, InAppPurchaseScript? screen)
    {
        var pack = catalogue.skuDetails[row];
        var start = screen ? screen!.startIndexForSpecialPacks : 6;
        if (row >= start && screen && screen!.rewardScreen is { } panel)
        {
            screen.rewardScreenCoinText?.Text = Count(pack.coins);
            screen.rewardScreenRainbowText?.Text = Count(pack.Rainbow);
            screen.rewardScreenHammerText?.Text = Count(pack.Hammer);
            screen.rewardScreenRocketText?.Text = Count(pack.RocketNBomb);
            screen.rewardScreenPlaneText?.Text = Count(pack.PPlane);
            panel.SetActive(true);

            // Back belongs to the panel only while it is shown, so that otherwise it closes the screen.
            OnBack.OnBackButtonClickedEvent -= screen.CloseRewardScreen;
            OnBack.OnBackButtonClickedEvent += screen.CloseRewardScreen;
        }

        // The coins are credited here, in the grant that is recorded once, rather than left to whoever hears the event.
        CurrencyHandler.CreditCoins(pack.coins, CurrencyHandler.Purchased, ProductPrefix + pack.skuName);
        OnPurchaseSuccessEvent?.Invoke(pack.coins, ScoreSystem.States.IAP, Count(row));
        GlobalData.Rainbow += pack.Rainbow;
        GlobalData.PPlane += pack.PPlane;
        GlobalData.RocketBomb += pack.RocketNBomb;
        GlobalData.Hammer += pack.Hammer;
    }
}
