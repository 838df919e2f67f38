using Platform;

namespace Game;

public sealed class IAPUpdateParameters
{
    public string productId = "";
    public float price;
    public int totalPurchaseCompleted;
    public float localPrice;
}

/// <summary>
/// Grants the economy table's packs. Nothing on this machine takes money, so a chosen pack's payment completes at
/// once; a pack is granted exactly once all the same: the grant and the record of it are saved together before the
/// store is told.
/// </summary>
public sealed class InAppPurchaser : Component
{
    public const string GrantedKey = "GrantedPurchases";

    public Dictionary<string, string> localPriceWithProductId = [];

    private bool deliveredAtStart;

    public static event Action<IAPUpdateParameters>? OnPurchaseStartEvent;

    public static event Action<IAPUpdateParameters>? OnPurchaseSuccessEvent;

    public static event Action<IAPUpdateParameters>? OnPurchaseFailEvent;

    public static event Action<int[]>? OnRewardAddedEvent;

    /// <summary>In developer mode, a purchase waits for the test store's panel to complete or fail it.</summary>
    public static event Action<StorePurchase>? OnPaymentRequestedEvent;

    public static InAppPurchaser? Instance { get; private set; }

    public static IStore Store { get; set; } = TestStore.Instance;

    public static List<CoinPackData> CoinPacksData => IAPReadDataHandler.iapReadData?.IAPCoinsData ?? [];

    public static List<BoosterPackData> BoosterPacksData => IAPReadDataHandler.iapReadData?.IAPBoostersData ?? [];

    public static List<IAPKeyData> KeyPacksData => IAPReadDataHandler.iapReadData?.IAPKeyData ?? [];

    public static void RegisterOnPurchaseSuccessEvent(Action<IAPUpdateParameters> callback) => OnPurchaseSuccessEvent += callback;

    public static void UnregisterOnPurchaseSuccessEvent(Action<IAPUpdateParameters> callback) => OnPurchaseSuccessEvent -= callback;

    public static void RegisterOnPurchaseFailEvent(Action<IAPUpdateParameters> callback) => OnPurchaseFailEvent += callback;

    public static void UnregisterOnPurchaseFailEvent(Action<IAPUpdateParameters> callback) => OnPurchaseFailEvent -= callback;

    public static void RegisterOnPurchaseStartEvent(Action<IAPUpdateParameters> callback) => OnPurchaseStartEvent += callback;

    public static void UnregisterOnPurchaseStartEvent(Action<IAPUpdateParameters> callback) => OnPurchaseStartEvent -= callback;

    /// <summary>The pack at a flat index over coin, booster and key packs, in that order.</summary>
    public static string? ProductAt(int index)
    {
        var (coins, boosters, keys) = (CoinPacksData, BoosterPacksData, KeyPacksData);
        return index < 0 ? null
            : index < coins.Count ? coins[index].SKUName
            : index < coins.Count + boosters.Count ? boosters[index - coins.Count].SKUName
            : index < coins.Count + boosters.Count + keys.Count ? keys[index - coins.Count - boosters.Count].SKUName
            : null;
    }

    /// <summary>The name a player reads for a product on the store's panel, never the store's own id.</summary>
    public static string ProductName(string productId)
    {
        var name = InAppPurchaseScript.PackName(productId)
            ?? (CoinPacksData.Find(p => p.SKUName == productId) is { } coins ? Localization.Format("store.name_coins", coins.Coins)
            : KeyPacksData.Find(p => p.SKUName == productId) is { } keys ? Localization.Format("store.name_keys", keys.Coins)
            : BoosterPacksData.Find(p => p.SKUName == productId) is { } pack ? (pack.Title.Length > 0 ? pack.Title : Localization.Format("store.name_bundle", pack.Coins))
            : Localization.Get("store.name_unknown"));
        return Instance && Instance!.localPriceWithProductId.TryGetValue(productId, out var price) && price.Length > 0 ? $"{name} · {price}" : name;
    }

    public void SetLocalizePrice()
    {
        localPriceWithProductId.Clear();
        foreach (var (sku, price) in CoinPacksData.Select(p => (p.SKUName, p.Price))
            .Concat(BoosterPacksData.Select(p => (p.SKUName, p.Price))).Concat(KeyPacksData.Select(p => (p.SKUName, p.Price))))
        {
            localPriceWithProductId.TryAdd(sku, price);
        }
    }

    /// <summary>Grants the pack at a flat index, through the store.</summary>
    public void BuyProductID(int index)
    {
        if (ProductAt(index) is not { } sku)
        {
            return;
        }

        OnPurchaseStartEvent?.Invoke(new() { productId = sku, price = 0 });
        RequestPayment(sku);
    }

    /// <summary>Begins a payment and completes it at once; in developer mode the test store's panel settles it instead, so that failures can be tried.</summary>
    public static void RequestPayment(string productId)
    {
        var purchase = Store.Begin(productId);
        if (GameSettings.Current.developerMode && OnPaymentRequestedEvent is { } panel)
        {
            panel(purchase);
            return;
        }

        TestStore.Settle(purchase.transactionId, completed: true);
        Instance?.DeliverCompleted();
    }

    /// <summary>Grants every completed payment not yet granted, also one paid for before the game was last closed, and hands each back to the store.</summary>
    public void DeliverCompleted()
    {
        // A trial's progress is put back when it ends, and a pack granted into it would be lost.
        if (GameProgressHandler.IsTrial)
        {
            return;
        }

        foreach (var purchase in Store.Unconsumed)
        {
            var granted = Granted();
            if (!granted.Contains(purchase.transactionId))
            {
                Prefs.Transaction(() =>
                {
                    granted.Add(purchase.transactionId);
                    Prefs.SetString(GrantedKey, string.Join(',', granted));
                    if (!InAppPurchaseScript.GrantPurchase(purchase.productId))
                    {
                        OnPurchaseScuccess(purchase.productId);
                    }
                });
            }

            Store.Consume(purchase.transactionId);
        }
    }

    /// <summary>A payment failed on the test store's panel: nothing is granted.</summary>
    public static void ReportFailure(string productId) => OnPurchaseFailEvent?.Invoke(new() { productId = productId });

    /// <summary>Grants a pack; a name that matches none grants nothing.</summary>
    public void OnPurchaseScuccess(string productId)
    {
        int[] rewards;
        if (CoinPacksData.Find(p => p.SKUName == productId) is { } coins)
        {
            CurrencyHandler.CreditCoins(coins.Coins, CurrencyHandler.Purchased, productId);
            rewards = [coins.Coins, 0, 0, 0, 0, 0];
        }
        else if (KeyPacksData.Find(p => p.SKUName == productId) is { } keys)
        {
            var amount = int.TryParse(keys.Coins, System.Globalization.CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            CurrencyHandler.CreditKeys(amount, CurrencyHandler.Purchased, productId);
            rewards = [0, 0, 0, 0, 0, amount];
        }
        else if (BoosterPacksData.Find(p => p.SKUName == productId) is { } pack)
        {
            CurrencyHandler.CreditCoins(pack.Coins, CurrencyHandler.Purchased, productId);
            CurrencyHandler.CreditSelectableBoosters(0, pack.DrillNBomb, "iap");
            CurrencyHandler.CreditSelectableBoosters(1, pack.Rainbow, "iap");
            CurrencyHandler.CreditSelectableBoosters(2, pack.Rocket, "iap");
            CurrencyHandler.CreditPowerups(0, pack.Hammer, "iap");
            rewards = [pack.Coins, pack.DrillNBomb, pack.Rainbow, pack.Rocket, pack.Hammer, 0];
        }
        else
        {
            return;
        }

        // The record waits for the rate, off the frame; without one no record goes out, but the pack stays granted.
        if (OnPurchaseSuccessEvent is not null && localPriceWithProductId.TryGetValue(productId, out var label) && ExchangeRates.CurrencyOf(label) is { } code)
        {
            var local = PriceOf(label);
            ExchangeRates.GetExchangeRate(code, "USD", rate =>
            {
                if (rate is { } dollars)
                {
                    OnPurchaseSuccessEvent?.Invoke(new() { productId = productId, localPrice = local, price = local * dollars });
                }
            });
        }

        OnRewardAddedEvent?.Invoke(rewards);
    }

    protected override void Awake()
    {
        if (!Instance)
        {
            Instance = this;
        }
    }

    protected override void OnEnable()
    {
        IAPReadDataHandler.OnInappDataDeserializedEvent += OnTableRead;
        if (IAPReadDataHandler.iapReadData is not null)
        {
            OnTableRead();
        }
    }

    protected override void OnDisable() => IAPReadDataHandler.OnInappDataDeserializedEvent -= OnTableRead;

    protected override void Update()
    {
        if (!deliveredAtStart && GameProgressHandler.IsProgressLoaded && IAPReadDataHandler.iapReadData is not null)
        {
            deliveredAtStart = true;
            DeliverCompleted();
        }
    }

    private static HashSet<string> Granted() => [.. Prefs.GetString(GrantedKey).Split(',', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>The amount of a label such as "$4.99".</summary>
    private static float PriceOf(string label) =>
        label.Length > 1 && float.TryParse(label.AsSpan(1), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    private void OnTableRead()
    {
        SetLocalizePrice();
    }
}
