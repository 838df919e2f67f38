/*
 * Sells a fresh draw of the catalogue's cards for keys. The shuffle button is hooked only between
 * the catalogue's open and close events, and a tap runs TryShuffle, which deducts the price and
 * shuffles, or calls NotEnoughKeys when the deduction fails.
 */
namespace SecondaryMeta;

/// <summary>The catalogue's paid shuffle: the keys are taken as the cards are drawn anew, in the same save.</summary>
public sealed class CatalogueUIController : Component
{
    public Button? shuffleButton;
    public int shufflePrice = 20;
    public CatalogueState? catalogueState;

    public void OnCatalogueOpen()
    {
        // Cleared first, so that two open events in a row do not hook the shuffle twice and charge
        // for two.
        shuffleButton?.RemoveAllListeners();
        shuffleButton?.Clicked += ShuffleCatalogue;
    }

    public void OnCatalogueClose() => shuffleButton?.RemoveAllListeners();

    public void ShuffleCatalogue() => TryShuffle();

    /// <returns>Whether the cards were drawn anew.</returns>
    public bool TryShuffle()
    {
        var price = CatalogueState.IsTutorialActive() ? 0 : shufflePrice;
        var isShuffled = false;
        // isShuffled is set inside the action and read right after SaveOnce, so this relies on the
        // action having run by the time SaveOnce returns.
        MetaTwoDataController.SaveOnce(() =>
        {
            if (CurrencyHandler.DeductKeys(price, "refresh", "", ""))
            {
                CatalogueState.Shuffle();
                isShuffled = true;
            }
        });
        if (!isShuffled)
        {
            CatalogueState.NotEnoughKeys(catalogueState, addToStack: true);
        }

        return isShuffled;
    }

    protected override void OnEnable()
    {
        CatalogueState.OpenCatalogueEvent += OnCatalogueOpen;
        CatalogueState.CloseCatalogueEvent += OnCatalogueClose;
    }

    protected override void OnDisable()
    {
        CatalogueState.OpenCatalogueEvent -= OnCatalogueOpen;
        CatalogueState.CloseCatalogueEvent -= OnCatalogueClose;
    }
}
