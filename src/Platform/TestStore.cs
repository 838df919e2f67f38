namespace Platform;

/// <summary>Where a purchase stands in the store.</summary>
public enum PurchaseState
{
    Pending,
    Completed,
    Failed,
    Consumed,
}

[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "A row of the ledger, kept in the form the serialiser stores.")]
public sealed class StorePurchase
{
    public string transactionId = "";
    public string productId = "";
    public PurchaseState state;
}

/// <summary>What the game needs of an app store: a purchase is begun, the store settles it, and the game consumes it once granted.</summary>
public interface IStore
{
    /// <summary>A purchase that is completed and not yet consumed, also one from an earlier run.</summary>
    IReadOnlyList<StorePurchase> Unconsumed { get; }

    StorePurchase Begin(string productId);

    void Consume(string transactionId);
}

/// <summary>
/// A store without money, for this machine: the game completes each purchase at once, or a developer settles it by
/// hand on a panel that says it is a test store. Its ledger is kept in the preference store, so that a purchase
/// completed before a restart is still delivered after it.
/// </summary>
public sealed class TestStore : IStore
{
    public const string LedgerKey = "TestStoreLedger";

    public static TestStore Instance { get; } = new();

    public IReadOnlyList<StorePurchase> Unconsumed => [.. Ledger().Where(purchase => purchase.state == PurchaseState.Completed)];

    /// <summary>The purchase waiting for the player's choice, if any.</summary>
    public static StorePurchase? Waiting => Ledger().FindLast(purchase => purchase.state == PurchaseState.Pending);

    public StorePurchase Begin(string productId)
    {
        var ledger = Ledger();
        var purchase = new StorePurchase { transactionId = $"test-{ledger.Count + 1}-{productId}", productId = productId };
        ledger.Add(purchase);
        Write(ledger);
        return purchase;
    }

    /// <summary>The player's choice on the test store's panel.</summary>
    public static void Settle(string transactionId, bool completed) => Change(transactionId, PurchaseState.Pending, completed ? PurchaseState.Completed : PurchaseState.Failed);

    public void Consume(string transactionId) => Change(transactionId, PurchaseState.Completed, PurchaseState.Consumed);

    private static List<StorePurchase> Ledger() =>
        Json.TryFromJson<List<StorePurchase>>(Prefs.GetString(LedgerKey, "[]"), out var ledger, out _) && ledger is not null ? ledger : [];

    private static void Write(List<StorePurchase> ledger)
    {
        Prefs.SetString(LedgerKey, Json.ToJson(ledger));
        Prefs.Save();
    }

    private static void Change(string transactionId, PurchaseState from, PurchaseState to)
    {
        var ledger = Ledger();
        if (ledger.Find(purchase => purchase.transactionId == transactionId && purchase.state == from) is { } purchase)
        {
            purchase.state = to;
            Write(ledger);
        }
    }
}
