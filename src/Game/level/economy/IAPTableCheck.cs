namespace Game;

/// <summary>
/// What an economy table must hold before any screen reads it. A downloaded table is taken whole or not at all, so
/// that a price, a count or a row the screens index can never be missing, out of range or unreadable.
/// </summary>
public static class IAPTableCheck
{
    /// <summary>
    /// The most coins, keys, stars or pieces that one row may price or grant. The biggest pack that ships grants 75,000
    /// coins; a million leaves room for any sale, and a thousand such grants still fit in a wallet.
    /// </summary>
    public const int LargestAmount = 1_000_000;

    /// <summary>The most moves an offer may give: the longest level that ships has 50, and the moves counter shows three digits.</summary>
    public const int LargestMoves = 999;

    /// <summary>The most pieces an out-of-moves offer can show.</summary>
    public const int OfferPieces = 3;

    /// <summary>The booster and power-up slots a reward row fills.</summary>
    public const int Slots = 3;

    /// <summary>Win, room, zone.</summary>
    public const int RewardRows = 3;

    /// <summary>What is wrong with the table, or none.</summary>
    public static string? Problem(IAPReadData? table)
    {
        if (table is null)
        {
            return "the file holds no table";
        }

        if (table.IAPCoinsData is null || table.IAPBoostersData is null || table.IAPKeyData is null || table.PowerUpsPurchaseData is null
            || table.BoosterPurchaseData is null || table.LivesPurchaseData is null || table.ExtraMovesPurchaseData is null || table.GratificationRewardData is null)
        {
            return "a list of rows is null";
        }

        if (table.LivesPurchaseData.Count < 1 || table.LivesPurchaseData[0] is null)
        {
            return "it has no price for the lives";
        }

        if (table.GratificationRewardData.Count < RewardRows)
        {
            return $"it has {table.GratificationRewardData.Count} reward rows of {RewardRows}";
        }

        return FirstOf(table.IAPCoinsData, "coin pack", static row => OutOfRange(row.Coins))
            ?? FirstOf(table.IAPBoostersData, "booster pack", static row => OutOfRange(row.Coins, row.Rainbow, row.Rocket, row.DrillNBomb, row.Hammer))
            ?? FirstOf(table.IAPKeyData, "key pack", static row => Keys(row.Coins) is null ? $"keys \"{row.Coins}\" are no count of 0 to {LargestAmount}" : null)
            ?? FirstOf(table.PowerUpsPurchaseData, "power-up price", static row => OutOfRange(row.Coins, row.Quantity))
            ?? FirstOf(table.BoosterPurchaseData, "booster price", static row => OutOfRange(row.Coins))
            ?? FirstOf(table.LivesPurchaseData, "lives price", static row => OutOfRange(row.Coins))
            ?? FirstOf(table.ExtraMovesPurchaseData, "out-of-moves offer", OfferProblem)
            ?? RewardProblems(table.GratificationRewardData);
    }

    /// <summary>Comma-separated decimal counts, none when one is not a count of 0 to <see cref="LargestAmount"/>.</summary>
    public static List<int>? Counts(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var counts = new List<int>();
        foreach (var part in text.Split(','))
        {
            if (!int.TryParse(part, System.Globalization.NumberStyles.AllowLeadingWhite | System.Globalization.NumberStyles.AllowTrailingWhite, System.Globalization.CultureInfo.InvariantCulture, out var count) || count is < 0 or > LargestAmount)
            {
                return null;
            }

            counts.Add(count);
        }

        return counts;
    }

    /// <summary>The keys of a key pack, none unless its text is digits only, of a count up to <see cref="LargestAmount"/>.</summary>
    public static int? Keys(string? text) =>
        !string.IsNullOrEmpty(text) && text.All(char.IsAsciiDigit) && int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var keys) && keys <= LargestAmount
            ? keys
            : null;

    /// <summary>A member of the piece types by its exact name; numbers are no names.</summary>
    public static ItemType? ItemTypeNamed(string name) =>
        name.Length > 0 && char.IsAsciiLetter(name[0]) && Enum.TryParse<ItemType>(name, ignoreCase: false, out var type) && Enum.IsDefined(type) ? type : null;

    private static string? OfferProblem(ExtraMovesPurchaseData row)
    {
        if ((OutOfRange(row.Coins) ?? (row.moves is < 0 or > LargestMoves ? $"{row.moves} moves are not 0 to {LargestMoves}" : null)) is { } outOfRange)
        {
            return outOfRange;
        }

        if (string.IsNullOrEmpty(row.BoosterType))
        {
            return null;
        }

        var names = row.BoosterType.Split(',');
        if (Array.Find(names, static name => ItemTypeNamed(name) is null) is { } unknown)
        {
            return $"\"{unknown}\" is no piece";
        }

        var counts = Counts(row.BoosterNumber);
        return counts is null ? $"piece counts \"{row.BoosterNumber}\" are no counts"
            : counts.Count != names.Length ? $"{names.Length} pieces have {counts.Count} counts"
            : names.Length > OfferPieces ? $"{names.Length} pieces are more than the offer shows"
            : null;
    }

    private static string? RewardProblems(List<GratificationRewardData> rows)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var slotsNeeded = i is 1 or 2;
            var problem = row is null ? "is null"
                : OutOfRange(row.Coins, row.Stars) is { } outOfRange ? outOfRange
                : SlotProblem(row.Boosters, slotsNeeded, "boosters") ?? SlotProblem(row.Powerups, slotsNeeded, "power-ups");
            if (problem is not null)
            {
                return $"reward row {i}: {problem}";
            }
        }

        return null;
    }

    private static string? SlotProblem(string text, bool needed, string what)
    {
        if (!needed && string.IsNullOrEmpty(text))
        {
            return null;
        }

        return Counts(text) is not { } counts ? $"{what} \"{text}\" are no counts"
            : needed && counts.Count < Slots ? $"{counts.Count} {what} of {Slots}"
            : null;
    }

    private static string? FirstOf<T>(List<T> rows, string what, Func<T, string?> problemOf)
        where T : class
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if ((rows[i] is null ? "is null" : problemOf(rows[i])) is { } problem)
            {
                return $"{what} {i}: {problem}";
            }
        }

        return null;
    }

    private static string? OutOfRange(params ReadOnlySpan<int> amounts)
    {
        foreach (var amount in amounts)
        {
            if (amount is < 0 or > LargestAmount)
            {
                return $"{amount} is not 0 to {LargestAmount}";
            }
        }

        return null;
    }
}
