/*
 * Checks how the economy table text is parsed and refused, and how the offer after a loss is
 * picked from it. Data.txt is the base: the tests read it as it stands, with one list swapped by
 * ReplaceList, or with random characters overwritten, and hand the text to
 * IAPReadDataHandler.Read. A refused text comes back as null and leaves one line in the host's
 * log. The static iapReadData is shared state: PreFailState.OfferFor picks its row from it, so a
 * test that asks for an offer must set it first.
 */
namespace Game.Tests;

public sealed class EconomyTableTests : IDisposable
{
    private readonly GameHost host = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so host.Logged belongs to that case alone. The
    /// scene must be open before a test body creates a SceneObject of its own.
    /// </summary>
    public EconomyTableTests() => host.OpenScene(static () => _ = new SceneObject("Empty"));

    private static string BuiltIn => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "IAP", "Data.txt"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheBuiltInTableHoldsEveryRowTheScreensRead()
    {
        var table = IAPReadDataHandler.Read(BuiltIn);

        Assert.NotNull(table);
        Assert.Empty(host.Logged);
        Assert.True(table.ExtraMovesPurchaseData.Count >= 2);
        // Row 0 is skipped because it needs no boosters or powerups: the refusal cases below leave
        // it as {} and the complaint is about row 1.
        Assert.All(table.GratificationRewardData.Skip(1), row => Assert.True(row.boosters.Count >= 3 && row.powerups.Count >= 3));
        // Coins of a key pack is text in the table, so IAPTableCheck.Keys turns it into the number
        // compared here.
        Assert.Equal([300, 1700, 3600], table.IAPKeyData.Select(pack => IAPTableCheck.Keys(pack.Coins)));
    }

    [Theory]
    [InlineData("not json", "")]
    [InlineData("\"LivesPurchaseData\": []", "no price for the lives")]
    [InlineData("\"GratificationRewardData\": [{\"Coins\": 20}]", "1 reward rows of 3")]
    [InlineData("\"LivesPurchaseData\": [{\"Coins\": -450}]", "lives price 0: -450 is not 0 to 1000000")]
    [InlineData("\"IAPCoinsData\": [{\"SKUName\": \"coins_500\", \"Coins\": -1000}]", "coin pack 0: -1000 is not 0 to 1000000")]
    [InlineData("\"IAPCoinsData\": [{\"SKUName\": \"coins_max\", \"Coins\": 2147483647}]", "coin pack 0: 2147483647 is not 0 to 1000000")]
    [InlineData("\"IAPKeyData\": [{\"Coins\": \"2147483647\"}]", "keys \"2147483647\" are no count of 0 to 1000000")]
    [InlineData("\"ExtraMovesPurchaseData\": [{\"Coins\": 450, \"moves\": 100000}]", "100000 moves are not 0 to 999")]
    [InlineData("\"GratificationRewardData\": [{}, {\"Boosters\": \"1,0,2000000\", \"Powerups\": \"1,1,1\"}, {\"Boosters\": \"1,1,1\", \"Powerups\": \"1,1,1\"}]", "reward row 1: boosters \"1,0,2000000\" are no counts")]
    [InlineData("\"IAPKeyData\": [{\"Coins\": \"lots\"}]", "keys \"lots\" are no count of 0 to 1000000")]
    [InlineData("\"ExtraMovesPurchaseData\": [{\"Coins\": 450, \"moves\": 5, \"BoosterType\": \"ROCKET,BOMB\", \"BoosterNumber\": \"1\"}]", "2 pieces have 1 counts")]
    [InlineData("\"ExtraMovesPurchaseData\": [{\"Coins\": 450, \"moves\": 5, \"BoosterType\": \"ROKET\", \"BoosterNumber\": \"1\"}]", "\"ROKET\" is no piece")]
    [InlineData("\"ExtraMovesPurchaseData\": [{\"Coins\": 450, \"moves\": 5, \"BoosterType\": \"ROCKET\", \"BoosterNumber\": \"x\"}]", "are no counts")]
    [InlineData("\"GratificationRewardData\": [{}, {\"Boosters\": \"1,0\", \"Powerups\": \"1,1,1\"}, {\"Boosters\": \"1,1,1\", \"Powerups\": \"1,1,1\"}]", "reward row 1: 2 boosters of 3")]
    public void ATableThatDoesNotParseOrMissesWhatIsReadIsRefusedWholeAndTheOneBeforeStays(string change, string reason)
    {
        var handler = new SceneObject("Reader").AddComponent<IAPReadDataHandler>();
        // The built-in table is put in place first, so the Same check further down fails if a
        // refused Read replaces or clears it.
        var before = IAPReadDataHandler.iapReadData = IAPReadDataHandler.Read(BuiltIn);
        // A change that starts with a quote names a list to swap into the built-in text; anything
        // else, such as "not json", is the whole text.
        var text = change.StartsWith('"') ? ReplaceList(BuiltIn, change) : change;

        Assert.Null(IAPReadDataHandler.Read(text));
        Assert.Same(before, IAPReadDataHandler.iapReadData);
        var line = Assert.Single(host.Logged).Message;
        Assert.StartsWith("Exception while serializing iap data. Excepting details are : ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.True(handler);
    }

    [Fact]
    public void NoMutationOfTheTableThrowsAndEveryAcceptedOneCanBeRead()
    {
        // The fixed seed repeats the same run of edits, so a failing trial can be found again.
        var random = new Random(17);
        var original = BuiltIn;
        // JSON punctuation, digits and letters from the piece names let an edit hit the structure,
        // a number or a name.
        const string Noise = "{}[],:\"-0123456789 abcxyzROCKETBOMB";
        for (var trial = 0; trial < 3000; trial++)
        {
            var text = original.ToCharArray();
            // Next(1, 6) gives 1 to 5 edits; each overwrites a character, so the length stays the
            // same.
            for (var edits = random.Next(1, 6); edits > 0; edits--)
            {
                text[random.Next(text.Length)] = Noise[random.Next(Noise.Length)];
            }

            var table = IAPReadDataHandler.Read(new string(text));
            if (table is not null)
            {
                Assert.Null(IAPTableCheck.Problem(table));
                Assert.All(table.ExtraMovesPurchaseData, row => Assert.All(row.Pieces(), piece => Assert.True(piece.Count >= 0)));
                Assert.NotNull(PreFailStateOffer(table));
            }
        }
    }

    /// <summary>
    /// The expected row is losses - 1, held between 0 and rows - 1: with 4 rows, 3 losses give row
    /// 2 and 9 give row 3, while 0 losses give row 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(5, 1, 0)]
    [InlineData(1, 4, 0)]
    [InlineData(3, 4, 2)]
    [InlineData(9, 4, 3)]
    public void TheOfferAfterALossIsItsRowHeldWithinTheTable(int losses, int rows, int row)
    {
        // Coins carries the row's own index, so the price of the offer tells which row was picked.
        IAPReadDataHandler.iapReadData = new() { ExtraMovesPurchaseData = [.. Enumerable.Range(0, rows).Select(i => new ExtraMovesPurchaseData { Coins = i })] };

        Assert.Equal(row, PreFailState.OfferFor(losses)!.Coins);
    }

    [Fact]
    public void AnEmptyListOfOffersMakesNoOffer()
    {
        IAPReadDataHandler.iapReadData = new();

        Assert.Null(PreFailState.OfferFor(1));
    }

    /// <summary>
    /// Puts the table in place, since OfferFor takes only the number of losses. A table without
    /// offers yields a blank row instead, so the caller's NotNull fails only when rows exist and
    /// none is offered.
    /// </summary>
    private static ExtraMovesPurchaseData? PreFailStateOffer(IAPReadData table)
    {
        IAPReadDataHandler.iapReadData = table;
        return table.ExtraMovesPurchaseData.Count == 0 ? new() : PreFailState.OfferFor(1);
    }

    /// <summary>The text with one of its lists replaced.</summary>
    private static string ReplaceList(string text, string replacement)
    {
        // The key runs through the colon, quotes included, and must stand in the text in just that
        // form; otherwise start is -1 and the next search throws.
        var key = replacement[..(replacement.IndexOf(':') + 1)];
        var start = text.IndexOf(key, StringComparison.Ordinal);
        var depth = 0;
        var end = text.IndexOf('[', start);
        do
        {
            // Depth rises at each [ and falls at each ], so lists nested in the rows are passed
            // over and end stops just after the bracket that closes the list.
            depth += text[end] == '[' ? 1 : text[end] == ']' ? -1 : 0;
            end++;
        }
        while (depth > 0);
        return text[..start] + replacement + text[end..];
    }
}
