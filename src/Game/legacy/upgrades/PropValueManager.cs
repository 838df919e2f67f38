/*
 * Holds the amount left after one price reduction, which VariantPrices works out.
 */
namespace Legacy;

/// <summary>One price update.</summary>
public sealed class PropValueManager
{
    public int amountOfCurrency;
    public CurrencyType currentCurrencyType = CurrencyType.STAR;

    /// <summary>
    /// Three stars become "STAR :2" with amount 2; a single star becomes "COIN :100" with amount
    /// 100.
    /// </summary>
    public string reduceAmount(CurrencyType currencyType, int amount)
    {
        (var label, amountOfCurrency) = VariantPrices.Reduce(currencyType, amount);
        return label;
    }

    public int GetCurrentCurrencyAmount() => amountOfCurrency;

    public CurrencyType GetCurrentCurrencyType() => currentCurrencyType;
}
