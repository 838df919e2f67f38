/*
 * Checks credits and debits made through CurrencyHandler: the balances, the split of coins and
 * keys by origin, and the change events. A test subscribes a list, makes its changes, compares the
 * events received, then calls Restart and compares the balances. Restart disposes the game and
 * starts another on the same MemoryPrefsStorage, which outlives the host. A new game holds 500
 * coins, 300 keys and no stars, and the expected figures build on that.
 */
namespace Game.Tests;

/// <summary>The wallet on a running game; each change is read back from the store after a restart.</summary>
public sealed class WalletTests : IDisposable
{
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public WalletTests() => host = Start();

    /// <summary>
    /// Looked up at each access, so that after Restart it gives the data of the new game and not an
    /// object kept from the old one.
    /// </summary>
    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    private static AnalyticsData Origins => GameProgressHandler.GameProgressData.analyticsData;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A debit of 40 with 30 bought and 50 advert coins takes 30 and 10, and nothing earned. The
    /// origins need not add up to the total: a debit of 600 empties all three, 580 in sum, and
    /// still succeeds because 1000 coins are held.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 0, 500, 30, 0, 70)]
    [InlineData(100, 0, 0, 0, 0, 0, 0)]
    [InlineData(40, 30, 50, 500, 30, 10, 0)]
    [InlineData(600, 30, 50, 500, 30, 50, 500)]
    public void ADebitComesOutOfBoughtThenAdvertThenEarnedCoins(int debit, int iap, int ad, int game, int fromIap, int fromAd, int fromGame)
    {
        (Wallet.coins, Origins.iapCoins, Origins.adCoins, Origins.gameCoins) = (1000, iap, ad, game);
        var changes = new List<CoinsUpdateParameters>();
        // With false, registering reports nothing by itself, so the list holds only the changes
        // made afterwards.
        CurrencyHandler.RegisterOnCoinChangeEvent(changes.Add, false);

        Assert.True(CurrencyHandler.DeductCoins(debit, "life", ""));

        var change = Assert.Single(changes);
        Assert.Equal(new CoinDebitSecondaryWalletParameters(fromIap, fromAd, fromGame), change.coinDebitSecondaryWalletParameters);
        Assert.Equal((false, debit, 1000, 1000 - debit, "life"), (change.isCredited, change.amount, change.previousTotal, change.latestTotal, change.reason));
        Restart();
        Assert.Equal((1000 - debit, iap - fromIap, ad - fromAd, game - fromGame), (Wallet.coins, Origins.iapCoins, Origins.adCoins, Origins.gameCoins));
    }

    [Fact]
    public void AShortDebitChangesNothingButTheRememberedTotalAndAnEqualOneLeavesNothing()
    {
        var changes = new List<AnalyticsUpdateParameters>();
        CurrencyHandler.RegisterOnCoinChangeEvent(changes.Add, false);
        CurrencyHandler.RegisterOnStarChangeEvent(changes.Add, false);

        // One coin more than the 500 held: the debit is refused without an event, yet
        // GetPreviousCoinAmount then gives 500.
        Assert.False(CurrencyHandler.DeductCoins(501, "life", ""));
        Assert.False(CurrencyHandler.DeductStars(1));
        Assert.Empty(changes);
        Assert.Equal((500, 500), (Wallet.coins, CurrencyHandler.GetPreviousCoinAmount));

        // A debit of zero succeeds and is announced with amount 0, which is why two events are
        // expected below.
        Assert.True(CurrencyHandler.DeductCoins(0, "life", ""));
        Assert.True(CurrencyHandler.DeductCoins(500, "life", ""));
        Assert.Equal([0, 500], changes.Select(change => change.amount));
        Restart();
        Assert.Equal(0, Wallet.coins);
    }

    [Fact]
    public void KeysBoughtThenSpentAreSavedWithWhereTheyCameFrom()
    {
        CurrencyHandler.CreditKeys(50, CurrencyHandler.Purchased, "keys_300");
        CurrencyHandler.CreditKeys(20, CurrencyHandler.FromAdverts, "");
        var changes = new List<KeyUpdateParameters>();
        CurrencyHandler.RegisterOnKeysChangeEvent(changes.Add, false);

        // With 50 bought and 20 advert keys, a debit of 60 takes 50 and 10. That leaves 10 advert
        // keys, and 300 + 70 - 60 = 310 in total.
        Assert.True(CurrencyHandler.DeductKeys(60, "chest", "zone", "gold chest"));
        Assert.Equal(new KeysDebitSecondaryWalletParameters(50, 10, 0), Assert.Single(changes).keysDebitSecondaryWalletParameters);

        // Kept by the debit's own save, not by some later one.
        Restart();
        Assert.Equal((310, 0, 10), (Wallet.keys, Origins.iapKeys, Origins.adKeys));
    }

    [Fact]
    public void EachCreditIsSavedAsItIsMadeAndAnnouncedWithTheTotalsAround()
    {
        var stars = new List<StarsUpdateParameters>();
        // With true, the current total is reported at once, which accounts for the first expected
        // entry, (false, 0, 0).
        CurrencyHandler.RegisterOnStarChangeEvent(stars.Add, true);
        CurrencyHandler.CreditStars(2);
        CurrencyHandler.CreditCoins(25, "game_currency", "match3_completion");
        CurrencyHandler.CreditPowerups(1, 0, "test");
        CurrencyHandler.DebitSelectableBoosters(1, 1);

        Assert.Equal([(false, 0, 0), (true, 0, 2)], stars.Select(change => (change.isCredited, change.previousTotal, change.latestTotal)));
        Restart();
        // The power-up credit of 0 leaves slot 1 at its starting 3, while the booster debit of 1
        // takes slot 1 from 3 to 2.
        Assert.Equal((2, 525, 3, 2), (Wallet.stars, Wallet.coins, Wallet.powerupsData[1].powerupsCount, Wallet.boostersData[1].boostersCount));
    }

    [Fact]
    public void NegativeAmountsAreRefusedBothWaysAndChangeNothing()
    {
        // A list of object can take the events of all six registrations, so one Empty check covers
        // them.
        var changes = new List<object>();
        CurrencyHandler.RegisterOnCoinChangeEvent(changes.Add, false);
        CurrencyHandler.RegisterOnKeysChangeEvent(changes.Add, false);
        CurrencyHandler.RegisterOnStarChangeEvent(changes.Add, false);
        CurrencyHandler.RegisterOnPowerupChangeEvent(changes.Add, false);
        CurrencyHandler.RegisterOnBoosterChangeEvent(changes.Add, false);
        CurrencyHandler.RegisterOnPlayerflipValueChangeEvent(value => changes.Add(value), false);

        CurrencyHandler.CreditCoins(-1000, CurrencyHandler.Purchased, "coins_500");
        CurrencyHandler.CreditKeys(-1, "game_currency", "");
        CurrencyHandler.CreditStars(-1);
        CurrencyHandler.CreditPlayerFlipValue(-10);
        CurrencyHandler.CreditPowerups(0, -2, "test");
        // Subtracting a negative amount would raise the balance, so a debit has to refuse it just
        // as a credit does.
        bool[] debits =
        [
            CurrencyHandler.DeductCoins(-450, "life", ""), CurrencyHandler.DeductKeys(-1, "store", "", ""), CurrencyHandler.DeductStars(-1),
            CurrencyHandler.DeductFlipValue(-10), CurrencyHandler.DebitPowerups(0, -2), CurrencyHandler.DebitSelectableBoosters(0, -2),
        ];

        Assert.All(debits, Assert.False);
        Assert.Empty(changes);
        Restart();
        // These are the starting balances, read back after the restart.
        Assert.Equal((500, 300, 0, 1250, 3, 3), (Wallet.coins, Wallet.keys, Wallet.stars, Wallet.playerFlipValue, Wallet.powerupsData[0].powerupsCount, Wallet.boostersData[0].boostersCount));
        Assert.Equal((0, 0), (Origins.iapCoins, Origins.gameKeys));
    }

    [Fact]
    public void ACreditFillsABalanceUpToItsLimitAndNoFurther()
    {
        var earned = Origins.gameCoins;
        var changes = new List<CoinsUpdateParameters>();
        CurrencyHandler.RegisterOnCoinChangeEvent(changes.Add, false);
        // 500 coins are held already, so only LargestBalance - 500 is credited and announced.
        // Adding int.MaxValue as it stands would overflow an int.
        CurrencyHandler.CreditCoins(int.MaxValue, CurrencyHandler.Purchased, "coins_max");
        // The balance is full now, so this credit is announced with amount 0 and the earned coins
        // stay as they were.
        CurrencyHandler.CreditCoins(1, "game_currency", "match3_completion");
        CurrencyHandler.CreditPowerups(2, int.MaxValue, "test");

        Assert.Equal([CurrencyHandler.LargestBalance - 500, 0], changes.Select(change => change.amount));
        Restart();
        // The origin grows by what was really credited and not by what was asked for, so bought
        // coins end at LargestBalance - 500.
        Assert.Equal((CurrencyHandler.LargestBalance, CurrencyHandler.LargestBalance - 500, earned), (Wallet.coins, Origins.iapCoins, Origins.gameCoins));
        Assert.Equal(CurrencyHandler.LargestBalance, Wallet.powerupsData[2].powerupsCount);
        Assert.True(CurrencyHandler.DeductCoins(CurrencyHandler.LargestBalance, "life", ""));
    }

    [Fact]
    public void RegisteringForBoostersOrPowerUpsReportsEachSlotInOrder()
    {
        var slots = new List<int>();
        CurrencyHandler.RegisterOnPowerupChangeEvent(change => slots.Add(change.index), true);
        // The 10 added to the index tells booster slots from power-up slots in the one list.
        CurrencyHandler.RegisterOnBoosterChangeEvent(change => slots.Add(10 + change.index), true);

        Assert.Equal([0, 1, 2, 10, 11, 12], slots);
    }

    private GameHost Start()
    {
        // Each game gets the same storage object; a fresh one would make every restart look like a
        // new player.
        var started = new GameHost(options => options with { PrefsStorage = storage });
        started.OpenScene(PersistentServices.AddController);
        return started;
    }

    private void Restart()
    {
        // The old game goes first, because the wallet is reached through statics that the next
        // game takes over.
        host.Dispose();
        host = Start();
    }
}
