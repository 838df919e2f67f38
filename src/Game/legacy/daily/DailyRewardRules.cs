using System.Globalization;

namespace Legacy;

/// <summary>The daily gift's rules, over plain values: when a gift is due, which gift a day gives, and what a reward text names.</summary>
public static class DailyRewardRules
{
    public const int DaysInWeek = 7;

    /// <summary>Whether a gift is due, and the day counter after the missed-day penalty.</summary>
    /// <remarks>
    /// A last claim later than now means the clock was set back: nothing is due until the clock has passed that claim by a
    /// day, so that setting it back and forth again never pays a day twice.
    /// </remarks>
    public static (bool Due, int Day) Check(int day, DateTime lastClaim, DateTime now, bool punish)
    {
        if (day == 0)
        {
            return (true, 0);
        }

        var elapsed = (now - lastClaim).TotalDays;
        if (punish && elapsed > 1)
        {
            day = day / DaysInWeek * DaysInWeek;
        }

        return (elapsed >= 1, day);
    }

    /// <summary>What a reward text names: "Coins_50" is 50 coins; a text with "null", without "_" or without a whole amount is no reward.</summary>
    public static (RewardKind Kind, string Name, int Amount) Parse(string? details)
    {
        if (string.IsNullOrEmpty(details) || details.Contains("null", StringComparison.Ordinal))
        {
            return (RewardKind.None, "null", 0);
        }

        var parts = details.Split('_');
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) || amount < 0)
        {
            return (RewardKind.None, "null", 0);
        }

        return (KindOf(parts[0]), parts[0], amount);
    }

    /// <summary>The first word of the table found in the name: a name holding "Hammer" and "Sledge" is a hammer.</summary>
    public static RewardKind KindOf(string name)
    {
        (string Word, RewardKind Kind)[] words =
        [
            ("Coins", RewardKind.Coins), ("Hammer", RewardKind.Hammer), ("PaperPlane", RewardKind.PaperPlane), ("Glove", RewardKind.Glove),
            ("RainbowBall", RewardKind.RainbowBall), ("RocketnBomb", RewardKind.RocketnBomb), ("Sledge", RewardKind.Sledge),
        ];
        foreach (var (word, kind) in words)
        {
            if (name.Contains(word, StringComparison.Ordinal))
            {
                return kind;
            }
        }

        return RewardKind.None;
    }

    /// <summary>Adds a power-up to its stored counter; coins go through the wallet instead.</summary>
    public static void CreditPowerup(RewardKind kind, int amount)
    {
        switch (kind)
        {
            case RewardKind.Hammer: GlobalData.Hammer += amount; break;
            case RewardKind.PaperPlane: GlobalData.PPlane += amount; break;
            case RewardKind.Glove: GlobalData.ReplaceTile += amount; break;
            case RewardKind.RainbowBall: GlobalData.Rainbow += amount; break;
            case RewardKind.RocketnBomb: GlobalData.RocketBomb += amount; break;
            case RewardKind.Sledge: GlobalData.XHammer += amount; break;
        }
    }
}
