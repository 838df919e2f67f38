/*
 * Changes and reports the player's coins, keys, stars, gold, two flip values and the power-up and
 * booster counts, all held in the progress record of GameProgressHandler. A public credit or debit
 * checks the amount, then passes the balance by reference to Credit, Debit or ChangeFlip, which
 * alters it, calls Save and invokes the matching event. Coins and keys first go through TotalOf or
 * TakeOut, so their totals by origin are already altered when Save runs. Listeners join through
 * the Register methods, which can call them at once with the present state. Only the event lists
 * and the GetPrevious values live here.
 */
namespace Game;

/// <summary>
/// The wallet. Every change is made in the save, saved, then announced; a debit the balance cannot cover changes
/// nothing, and neither does a credit or debit of a negative amount. A credit fills a balance up to
/// <see cref="LargestBalance"/> at most. Bought, advert and earned coins and keys are also kept apart, so that a debit
/// can say what it spent.
/// </summary>
public static class CurrencyHandler
{
    /// <summary>
    /// Credits compare their source with this text exactly, case included, to book coins or keys as
    /// bought. TotalOf sends a source that is neither this nor FromAdverts to the earned total.
    /// </summary>
    public const string Purchased = "iap_currency";
    public const string FromAdverts = "ad_currency";

    /// <summary>
    /// The most any balance or count holds. Nine digits fit every counter on screen, it is thousands of times what the
    /// biggest pack grants, and two balances added together still fit an int.
    /// </summary>
    public const int LargestBalance = 999_999_999;

    /// <summary>
    /// Raised by CreditCoins and DeductCoins, also when the amount is zero, as with a credit to a
    /// full balance. The event is static, so it keeps its subscribers alive until they are
    /// unregistered.
    /// </summary>
    public static event Action<CoinsUpdateParameters>? OnCoinsChangeEvent;

    /// <summary>
    /// Carries only the value after the change, with no amount, reason or previous total.
    /// </summary>
    public static event Action<int>? OnKeyFlipValueChangeEvent;

    public static event Action<int>? OnPlayerFlipValueChangeEvent;

    public static event Action<StarsUpdateParameters>? OnStarsChangeEvent;

    public static event Action<KeyUpdateParameters>? OnKeysChangeEvent;

    public static event Action<GoldUpdateParameters>? OnGoldChangeEvent;

    /// <summary>
    /// The index names the slot in PowerupData. previousTotal is 0 in credits, debits and
    /// registration calls alike, so a listener that needs the earlier count works it out from
    /// latestTotal, amount and isCredited.
    /// </summary>
    public static event Action<PowerupUpdateParameters>? OnPowerupChangeEvent;

    public static event Action<SelectableBoosterUpdateParameters>? OnSelectableBoosterChangeEvent;

    public static int GetCoins => Wallet.coins;

    public static int GetStars => Wallet.stars;

    public static int GetKeys => Wallet.keys;

    public static int GetGold => Wallet.gold;

    public static int GetPlayerFlipValue => Wallet.playerFlipValue;

    public static int GetKeyFlipValue => Wallet.keyFlipValue;

    /// <summary>
    /// Hands out the array this class itself writes through, so a count changed directly in it
    /// skips the cap, the save and the event.
    /// </summary>
    public static SelectableBoosterData[] BoosterData => Wallet.boostersData;

    public static PowerupData[] PowerupData => Wallet.powerupsData;

    /// <summary>The balances read at the start of the last change of each, refused debits included.</summary>
    public static int GetPreviousStarsAmount { get; set; }

    /// <summary>
    /// Starts at 0 and is not read from the save, so a callback made at registration before the
    /// first coin change reports a previousTotal of 0. A credit refused for a negative amount
    /// leaves it as it was.
    /// </summary>
    public static int GetPreviousCoinAmount { get; set; }

    public static int GetPreviousGoldAmount { get; set; }

    public static int GetPreviousKeyAmount { get; set; }

    /// <summary>
    /// Looked up at each use and not kept in a field, so the wallet follows whatever progress
    /// object GameProgressHandler holds at that moment.
    /// </summary>
    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    private static AnalyticsData Origins => GameProgressHandler.GameProgressData.analyticsData;

    /// <summary>
    /// Books the credit twice: in the balance, and in the origin total that source selects. The
    /// sign check has to come first, because Room clamps to amount as its upper bound and
    /// Math.Clamp throws when that is below zero.
    /// </summary>
    public static void CreditCoins(int amount, string source, string sourceSubtype)
    {
        if (IsNegative(amount, "coins"))
        {
            return;
        }

        GetPreviousCoinAmount = Wallet.coins;
        // Cut before the origin total is raised, so that total never gains more than the balance
        // does, and listeners hear what was really added. With 999,999,990 coins a credit of 25
        // becomes 9; at the cap it becomes 0 and is still saved and announced.
        amount = Room(Wallet.coins, amount);
        AddTo(ref TotalOf(source, ref Origins.iapCoins, ref Origins.adCoins, ref Origins.gameCoins), amount);
        // previousTotal has to be read here, because Credit raises the balance before it fills in
        // the other fields.
        var change = new CoinsUpdateParameters { sourceSubtype = sourceSubtype, previousTotal = Wallet.coins };
        Credit(ref Wallet.coins, amount, source, change, OnCoinsChangeEvent);
    }

    /// <summary>
    /// A debit of 0 succeeds: it returns true and is saved and announced with an amount of 0.
    /// </summary>
    public static bool DeductCoins(int amount, string source, string sourceSubType)
    {
        GetPreviousCoinAmount = Wallet.coins;
        // The balance is compared first, so a plain shortage is refused without an error in the
        // log; IsNegative logs when a negative amount gets past that test.
        if (Wallet.coins < amount || IsNegative(amount, "coins"))
        {
            return false;
        }

        // The three parts can add up to less than amount, since the check above looks at the
        // balance and not at the origin totals.
        var (iap, ad, game) = TakeOut(amount, ref Origins.iapCoins, ref Origins.adCoins, ref Origins.gameCoins);
        var change = new CoinsUpdateParameters
        {
            sourceSubtype = sourceSubType,
            previousTotal = Wallet.coins,
            coinDebitSecondaryWalletParameters = new(iap, ad, game),
        };
        Debit(ref Wallet.coins, amount, source, change, OnCoinsChangeEvent);
        return true;
    }

    public static void CreditKeys(int amount, string source, string subSource)
    {
        if (IsNegative(amount, "keys"))
        {
            return;
        }

        GetPreviousKeyAmount = Wallet.keys;
        amount = Room(Wallet.keys, amount);
        // The total is chosen by source alone; subSource is only passed on to listeners.
        AddTo(ref TotalOf(source, ref Origins.iapKeys, ref Origins.adKeys, ref Origins.gameKeys), amount);
        var change = new KeyUpdateParameters { sourceSubtype = subSource, previousTotal = Wallet.keys };
        Credit(ref Wallet.keys, amount, source, change, OnKeysChangeEvent);
    }

    /// <summary>The origins of the keys change before the save, so that the save holds them too.</summary>
    public static bool DeductKeys(int amount, string source, string sourceSubtype, string purchaseDetails)
    {
        GetPreviousKeyAmount = Wallet.keys;
        if (Wallet.keys < amount || IsNegative(amount, "keys"))
        {
            return false;
        }

        // Must stay behind the refusal check, because TakeOut lowers the origin totals at once and
        // nothing here puts them back.
        var (iap, ad, game) = TakeOut(amount, ref Origins.iapKeys, ref Origins.adKeys, ref Origins.gameKeys);
        var change = new KeyUpdateParameters
        {
            sourceSubtype = sourceSubtype,
            purchaseDetails = purchaseDetails,
            previousTotal = Wallet.keys,
            keysDebitSecondaryWalletParameters = new(iap, ad, game),
        };
        Debit(ref Wallet.keys, amount, source, change, OnKeysChangeEvent);
        return true;
    }

    /// <summary>
    /// No origin totals are kept for stars, so only the balance itself changes.
    /// </summary>
    public static void CreditStars(int amount)
    {
        if (!IsNegative(amount, "stars"))
        {
            GetPreviousStarsAmount = Wallet.stars;
            Credit(ref Wallet.stars, Room(Wallet.stars, amount), "", new StarsUpdateParameters { previousTotal = Wallet.stars }, OnStarsChangeEvent);
        }
    }

    /// <summary>
    /// CanTaskUpgradable passes this result on as its answer, so false has to mean that no stars
    /// were taken.
    /// </summary>
    public static bool DeductStars(int amount)
    {
        GetPreviousStarsAmount = Wallet.stars;
        return TryDebit(ref Wallet.stars, amount, "stars", new StarsUpdateParameters { previousTotal = Wallet.stars }, OnStarsChangeEvent);
    }

    public static void CreditGold(int amount)
    {
        if (!IsNegative(amount, "gold"))
        {
            GetPreviousGoldAmount = Wallet.gold;
            Credit(ref Wallet.gold, Room(Wallet.gold, amount), "", new GoldUpdateParameters { previousTotal = Wallet.gold }, OnGoldChangeEvent);
        }
    }

    public static bool DeductGold(int amount)
    {
        GetPreviousGoldAmount = Wallet.gold;
        return TryDebit(ref Wallet.gold, amount, "gold", new GoldUpdateParameters { previousTotal = Wallet.gold }, OnGoldChangeEvent);
    }

    /// <summary>
    /// ChangeFlip gets only the part that still fits under the cap. No previous value is noted for
    /// either flip value.
    /// </summary>
    public static void CreditPlayerFlipValue(int amount)
    {
        if (!IsNegative(amount, "progress value"))
        {
            ChangeFlip(ref Wallet.playerFlipValue, Room(Wallet.playerFlipValue, amount), OnPlayerFlipValueChangeEvent);
        }
    }

    /// <summary>
    /// The order of the tests matters, as the last operand makes the change. With a value of 5, an
    /// amount of 8 stops at the first test, while 3 leaves 2 and returns true.
    /// </summary>
    public static bool DeductFlipValue(int amount) =>
        Wallet.playerFlipValue >= amount && !IsNegative(amount, "progress value") && ChangeFlip(ref Wallet.playerFlipValue, -amount, OnPlayerFlipValueChangeEvent);

    public static void CreditKeyFlipValue(int amount)
    {
        if (!IsNegative(amount, "key progress value"))
        {
            ChangeFlip(ref Wallet.keyFlipValue, Room(Wallet.keyFlipValue, amount), OnKeyFlipValueChangeEvent);
        }
    }

    public static bool DeductKeyFlipValue(int amount) =>
        Wallet.keyFlipValue >= amount && !IsNegative(amount, "key progress value") && ChangeFlip(ref Wallet.keyFlipValue, -amount, OnKeyFlipValueChangeEvent);

    /// <summary>
    /// Zero and negative amounts are ignored without a log entry and before index is used, so an
    /// index out of range throws only when there is something to credit. The slot's isUnlocked is
    /// not looked at.
    /// </summary>
    public static void CreditPowerups(int index, int amount, string creditedAt)
    {
        if (amount > 0)
        {
            // A reference to the count inside the saved slot; with a plain local copy Credit would
            // raise the copy and the save would stay unchanged.
            ref var count = ref Wallet.powerupsData[index].powerupsCount;
            Credit(ref count, Room(count, amount), creditedAt, new() { index = index }, OnPowerupChangeEvent);
        }
    }

    /// <summary>
    /// Unlike the credit, a debit of 0 is saved and announced. The slot is looked up before the
    /// amount is checked, so an index out of range throws whatever the amount is.
    /// </summary>
    public static bool DebitPowerups(int index, int amount) =>
        TryDebit(ref Wallet.powerupsData[index].powerupsCount, amount, "power-ups", new PowerupUpdateParameters { index = index }, OnPowerupChangeEvent);

    public static void CreditSelectableBoosters(int index, int amount, string creditedAt)
    {
        if (amount > 0)
        {
            ref var count = ref Wallet.boostersData[index].boostersCount;
            Credit(ref count, Room(count, amount), creditedAt, new() { index = index }, OnSelectableBoosterChangeEvent);
        }
    }

    /// <summary>Pays for boosters used at a level start. By difference, so that a count credited meanwhile is kept.</summary>
    public static bool DebitSelectableBoosters(int index, int amount) =>
        TryDebit(ref Wallet.boostersData[index].boostersCount, amount, "boosters", new SelectableBoosterUpdateParameters { index = index }, OnSelectableBoosterChangeEvent);

    /// <summary>Pays a room task; gold pays for none.</summary>
    public static bool CanTaskUpgradable(ECurrencyType currency, int amount, string taskName = "") => currency switch
    {
        ECurrencyType.STAR => DeductStars(amount),
        ECurrencyType.COIN => DeductCoins(amount, "task", taskName),
        _ => false,
    };

    /// <summary>
    /// With triggerCallback only the new listener is called, so it can show the present balance
    /// without disturbing the others. That notice has amount 0 and isCredited false, and must not
    /// be taken for a debit.
    /// </summary>
    public static void RegisterOnCoinChangeEvent(Action<CoinsUpdateParameters> callback, bool triggerCallback)
    {
        OnCoinsChangeEvent += callback;
        if (triggerCallback)
        {
            callback(new() { latestTotal = Wallet.coins, previousTotal = GetPreviousCoinAmount });
        }
    }

    /// <summary>
    /// Removes a callback only if it has the same method and target as the one registered; anything
    /// else is ignored silently.
    /// </summary>
    public static void UnRegisterOnCoinChangeEvent(Action<CoinsUpdateParameters> callback) => OnCoinsChangeEvent -= callback;

    public static void RegisterOnStarChangeEvent(Action<StarsUpdateParameters> callback, bool triggerCallback)
    {
        OnStarsChangeEvent += callback;
        if (triggerCallback)
        {
            callback(new() { latestTotal = Wallet.stars, previousTotal = GetPreviousStarsAmount });
        }
    }

    public static void UnRegisterOnStarChangeEvent(Action<StarsUpdateParameters> callback) => OnStarsChangeEvent -= callback;

    public static void RegisterOnKeysChangeEvent(Action<KeyUpdateParameters> callback, bool triggerCallback)
    {
        OnKeysChangeEvent += callback;
        if (triggerCallback)
        {
            callback(new() { latestTotal = Wallet.keys, previousTotal = GetPreviousKeyAmount });
        }
    }

    public static void UnRegisterOnKeysChangeEvent(Action<KeyUpdateParameters> callback) => OnKeysChangeEvent -= callback;

    public static void RegisterOnGoldChangeEvent(Action<GoldUpdateParameters> callback, bool triggerCallback)
    {
        OnGoldChangeEvent += callback;
        if (triggerCallback)
        {
            callback(new() { latestTotal = Wallet.gold, previousTotal = GetPreviousGoldAmount });
        }
    }

    public static void UnRegisterOnGoldChangeEvent(Action<GoldUpdateParameters> callback) => OnGoldChangeEvent -= callback;

    /// <summary>
    /// The immediate call looks just like a change, since both pass nothing but the value.
    /// </summary>
    public static void RegisterOnPlayerflipValueChangeEvent(Action<int> callback, bool triggerCallback)
    {
        OnPlayerFlipValueChangeEvent += callback;
        if (triggerCallback)
        {
            callback(Wallet.playerFlipValue);
        }
    }

    public static void UnRegisterOnPlayerFlipValueChangeEvent(Action<int> callback) => OnPlayerFlipValueChangeEvent -= callback;

    public static void RegisterOnKeyflipValueChangeEvent(Action<int> callback, bool triggerCallback)
    {
        OnKeyFlipValueChangeEvent += callback;
        if (triggerCallback)
        {
            callback(Wallet.keyFlipValue);
        }
    }

    public static void UnRegisterOnKeyFlipValueChangeEvent(Action<int> callback) => OnKeyFlipValueChangeEvent -= callback;

    /// <summary>
    /// One notice describes one slot, so a new listener is called once for each, in index order.
    /// triggerCallback is part of the loop condition, so false skips the loop.
    /// </summary>
    public static void RegisterOnPowerupChangeEvent(Action<PowerupUpdateParameters> callback, bool triggerCallback)
    {
        OnPowerupChangeEvent += callback;
        for (var i = 0; triggerCallback && i < Wallet.powerupsData.Length; i++)
        {
            callback(new() { index = i, latestTotal = Wallet.powerupsData[i].powerupsCount });
        }
    }

    public static void UnRegisterOnPowerupChangeEvent(Action<PowerupUpdateParameters> callback) => OnPowerupChangeEvent -= callback;

    public static void RegisterOnBoosterChangeEvent(Action<SelectableBoosterUpdateParameters> callback, bool triggerCallback)
    {
        OnSelectableBoosterChangeEvent += callback;
        for (var i = 0; triggerCallback && i < Wallet.boostersData.Length; i++)
        {
            callback(new() { index = i, latestTotal = Wallet.boostersData[i].boostersCount });
        }
    }

    public static void UnRegisterOnBoosterChangeEvent(Action<SelectableBoosterUpdateParameters> callback) => OnSelectableBoosterChangeEvent -= callback;

    /// <summary>Takes a debit out of the bought, then the advert, then the earned wallet; what they cannot cover stays unattributed.</summary>
    public static (int Purchased, int FromAdverts, int Earned) TakeOut(int amount, ref int purchased, ref int fromAdverts, ref int earned)
    {
        // Example: 50 out of 30 bought, 15 advert and 100 earned gives (30, 15, 5) and leaves 0, 0
        // and 95. With only 2 earned it gives (30, 15, 2), and the last 3 belong to no origin.
        var remaining = amount;
        var iap = TakeFrom(ref purchased, ref remaining);
        var ad = remaining > 0 ? TakeFrom(ref fromAdverts, ref remaining) : 0;
        var game = remaining > 0 ? TakeFrom(ref earned, ref remaining) : 0;
        return (iap, ad, game);
    }

    /// <summary>
    /// Lowers the wallet and remaining by the smaller of the two, so the next call sees only what
    /// is still to be paid. A wallet at or below zero gives 0 and is left alone.
    /// </summary>
    private static int TakeFrom(ref int wallet, ref int remaining)
    {
        if (wallet <= 0)
        {
            return 0;
        }

        var taken = Math.Min(wallet, remaining);
        (wallet, remaining) = (wallet - taken, remaining - taken);
        return taken;
    }

    /// <summary>
    /// The caller has already set previousTotal and the fields special to the currency; the shared
    /// ones are filled here. Nothing is capped here, so amount must have been through Room.
    /// </summary>
    private static void Credit<T>(ref int balance, int amount, string reason, T change, Action<T>? listeners)
        where T : AnalyticsUpdateParameters
    {
        balance += amount;
        (change.isCredited, change.amount, change.reason, change.latestTotal) = (true, amount, reason, balance);
        Save();
        // Comes last, so a listener that reads the wallet finds the new balance, and one that
        // throws cannot prevent the call to Save.
        listeners?.Invoke(change);
    }

    /// <summary>
    /// Makes no check of its own: the caller must know that the balance covers amount, or it would
    /// drop below zero.
    /// </summary>
    private static void Debit<T>(ref int balance, int amount, string reason, T change, Action<T>? listeners)
        where T : AnalyticsUpdateParameters
    {
        balance -= amount;
        (change.isCredited, change.amount, change.reason, change.latestTotal) = (false, amount, reason, balance);
        Save();
        listeners?.Invoke(change);
    }

    /// <summary>
    /// The shared debit for whatever has no origin totals: stars, gold, power-ups and boosters. The
    /// text in what is used only for the error message.
    /// </summary>
    private static bool TryDebit<T>(ref int balance, int amount, string what, T change, Action<T>? listeners)
        where T : AnalyticsUpdateParameters
    {
        if (balance < amount || IsNegative(amount, what))
        {
            return false;
        }

        // Power-ups and boosters report 0 here to match their credits, which leave previousTotal
        // unset. For the others the balance is still untouched at this point.
        change.previousTotal = change is PowerupUpdateParameters or SelectableBoosterUpdateParameters ? 0 : balance;
        Debit(ref balance, amount, "", change, listeners);
        return true;
    }

    /// <summary>
    /// The amount is signed: credits pass what fits, debits pass their amount negated. The constant
    /// true lets a debit end its chain of conditions with this call.
    /// </summary>
    private static bool ChangeFlip(ref int value, int amount, Action<int>? listeners)
    {
        value += amount;
        Save();
        listeners?.Invoke(value);
        return true;
    }

    /// <summary>
    /// The wallet changes only the player's balances and where they came from, so only those two records are written:
    /// a credit is then cheap enough to save every time. Both reach the disk in the same write at the end of the frame.
    /// </summary>
    private static void Save()
    {
        GameProgressHandler.SaveData<GameData>();
        GameProgressHandler.SaveData<AnalyticsData>();
    }

    /// <summary>What of <paramref name="amount"/> still fits in the balance.</summary>
    private static int Room(int balance, int amount) => (int)Math.Clamp((long)LargestBalance - balance, 0, amount);

    /// <summary>
    /// The sum is made as a long, so it cannot wrap round before the cap applies: 999,999,995 plus
    /// 10 ends at 999,999,999.
    /// </summary>
    private static void AddTo(ref int total, int amount) => total = (int)Math.Min((long)total + amount, LargestBalance);

    /// <summary>A negative credit would take, and a negative debit give: both are mistakes of their caller, or of a table.</summary>
    private static bool IsNegative(int amount, string what)
    {
        if (amount < 0)
        {
            Log.Error($"A change of {amount} {what} is refused: amounts are never negative.");
        }

        return amount < 0;
    }

    /// <summary>
    /// Returns a reference, so AddTo writes straight into the chosen total. An unknown or
    /// differently cased source counts as earned.
    /// </summary>
    private static ref int TotalOf(string source, ref int purchased, ref int fromAdverts, ref int earned) =>
        ref source == Purchased ? ref purchased : ref source == FromAdverts ? ref fromAdverts : ref earned;
}
