/*
 * Names the two currencies that a variant's price can be in.
 */
namespace Legacy;

public enum CurrencyType
{
    STAR = 0,
    COIN = 1,
}
