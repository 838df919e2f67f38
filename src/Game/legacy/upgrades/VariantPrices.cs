using System.Globalization;

namespace Legacy;

/// <summary>
/// The price labels of a task's variants: "STAR :3" or "COIN :500", four of them joined by "|", the fourth for the
/// premium variant. They are labels only; nothing here touches the wallet.
/// </summary>
public static class VariantPrices
{
    public const string Star = "STAR :";
    public const string Coin = "COIN :";

    /// <summary>What a premium variant costs until its own label is stored.</summary>
    public const string PremiumDefault = "STAR :1";

    /// <summary>Coins that one star of a price turns into once the stars run out.</summary>
    public const int CoinsPerStar = 100;

    /// <summary>The whole number after the first <paramref name="separator"/>; 0 for a label without one.</summary>
    public static int AmountOf(string label, char separator = ':')
    {
        var at = label.IndexOf(separator);
        return at >= 0 && int.TryParse(label.AsSpan(at + 1).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : 0;
    }

    /// <summary>The text after the first ':', as a price tag shows it.</summary>
    public static string TagOf(string label) => label.IndexOf(':') is var at and >= 0 ? label[(at + 1)..] : "";

    public static bool IsStar(string label) => label.Contains("STAR", StringComparison.Ordinal);

    /// <summary>The price after a choice: a star less, or a hundred coins less, and a star price that would reach 0 becomes coins.</summary>
    public static (string Label, int Amount) Reduce(CurrencyType currencyType, int amount)
    {
        if (currencyType == CurrencyType.STAR)
        {
            return amount - 1 > 0 ? (Star + (amount - 1).ToString(CultureInfo.InvariantCulture), amount - 1) : Label(CurrencyType.COIN, amount * CoinsPerStar);
        }

        return Label(CurrencyType.COIN, Math.Max(amount - CoinsPerStar, 0));
    }

    /// <summary>
    /// After variant <paramref name="selected"/> is taken: a star price goes down, and so do the other star prices among
    /// the first three; a coin price goes down alone.
    /// </summary>
    public static void AfterChoice(string[] labels, int selected)
    {
        var chosen = labels[selected];
        if (IsStar(chosen))
        {
            labels[selected] = Reduce(CurrencyType.STAR, AmountOf(chosen)).Label;
            for (var other = 0; other < 3; other++)
            {
                if (other != selected && IsStar(labels[other]))
                {
                    labels[other] = Reduce(CurrencyType.STAR, AmountOf(labels[other])).Label;
                }
            }
        }
        else
        {
            labels[selected] = Reduce(CurrencyType.COIN, AmountOf(chosen)).Label;
        }
    }

    /// <summary>
    /// Reads a stored or authored text into <paramref name="labels"/>. A text of fewer than three labels is filled up
    /// with the premium default, so that every card has a price; the fourth label changes only for premium tasks.
    /// </summary>
    public static void Read(string text, bool isPremium, string[] labels)
    {
        var parts = text.Split('|');
        for (var i = 0; i < 3; i++)
        {
            labels[i] = i < parts.Length && parts[i].Contains(':') ? parts[i] : PremiumDefault;
        }

        if (isPremium)
        {
            labels[3] = parts.Length >= 4 && parts[3].Contains(':') ? parts[3] : PremiumDefault;
        }
    }

    public static string Write(string[] labels) => string.Join('|', labels[0], labels[1], labels[2], labels[3]);

    private static (string, int) Label(CurrencyType type, int amount) =>
        ((type == CurrencyType.STAR ? Star : Coin) + amount.ToString(CultureInfo.InvariantCulture), amount);
}
