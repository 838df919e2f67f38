/*
 * Numbers the onboarding steps by position from None at -1, so inserting a member shifts the
 * values after it.
 */
namespace Game;

public enum OnboardingID
{
    None = -1,
    SecondaryMetaBtn,
    CatalogueBtn,
    FirstCatalogueTreasure,
    FirstCatalogueRarity,
    FirstCatalogueCost,
    AllCatalogueTreasures,
    CatalogueShuffleBtn,
    CatalogueChest,
    CatalogueTreasureBuy,
    OpenInventory,
    InventoryTreasure,
    TreasureAccept,
    TreasureProgress,
}
