/*
 * Shows one catalogue entry on a card and starts its purchase. InitCatalogueTreasure binds the
 * entry and the buy button when the card is enabled, after a shuffle, and when the catalogue is
 * next shown after a purchase was started. StartPurchase only checks the keys and passes the entry
 * to CollectTreasuresUIController through a static event; the keys are deducted there.
 * isBoughtRecently carries the started purchase over to the next binding.
 */
namespace SecondaryMeta;

/// <summary>One of the catalogue's three cards. Buying it hands its treasure to the collect flow, which takes the keys at the end.</summary>
public sealed class CatalogueTreasure : Component
{
    public int index;
    public Button? buyButton;
    public TreasureCard? card;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;
    public TreasureData? catalogueTreasure;
    public CatalogueState? state;
    public bool isBoughtRecently;

    /// <summary>A card was bought.</summary>
    public static event Action<TreasureData>? OnCollectTreasureEvent;

    /// <summary>A bought card shows its replacement: the card's position.</summary>
    public static event Action<int>? OnTreasureRefreshedEvent;

    private List<TreasureData> Catalogue => secondaryMetaDataObject.secondaryMetaData.gacha.catalogueTreasures;

    public void InitCatalogueTreasure()
    {
        buyButton?.RemoveAllListeners();
        state?.OnShownEvent -= InitCatalogueTreasure;
        // A replacement is read from the end of the list, not from the card's own place: with
        // index 0 and four entries, position is 3 after a purchase and 0 otherwise.
        var position = isBoughtRecently ? Catalogue.Count - 1 : index;
        if (position < 0 || position >= Catalogue.Count)
        {
            Log.Error($"The catalogue has no card {position}.");
            return;
        }

        if (isBoughtRecently)
        {
            OnTreasureRefreshedEvent?.Invoke(index);
        }

        isBoughtRecently = false;
        catalogueTreasure = Catalogue[position];
        card?.InitCard(catalogueTreasure, secondaryMetaDataObject.secondaryMetaData);
        buyButton?.Clicked += StartPurchase;
    }

    public void StartPurchase()
    {
        // Unhooked before anything else, so a second tap cannot start the purchase twice;
        // InitCatalogueTreasure hooks the button again.
        buyButton?.RemoveAllListeners();
        if (catalogueTreasure is null)
        {
            return;
        }

        // The tutorial's card is free; the treasure itself keeps its price.
        var entry = CatalogueState.IsTutorialActive() ? new TreasureData(catalogueTreasure) { cost = 0 } : catalogueTreasure;
        if (CatalogueState.IsTutorialActive() || CurrencyHandler.GetKeys >= entry.cost)
        {
            StateMachineHandler.Instance.ChangeState(EState.COLLECTTREASURE, false, true, false, 0);
            // The collect controller starts its reveal when its screen is shown and does nothing
            // with an empty list, so the entry must arrive before then.
            OnCollectTreasureEvent?.Invoke(entry);
            isBoughtRecently = true;
            state?.OnShownEvent += InitCatalogueTreasure;
        }
        else
        {
            CatalogueState.NotEnoughKeys(state, addToStack: true);
        }
    }

    protected override void OnEnable()
    {
        state ??= SceneObject.GetComponentInParent<CatalogueState>();
        GachaController.OnCatalogueShuffledEvent += InitCatalogueTreasure;
        InitCatalogueTreasure();
    }

    protected override void OnDisable()
    {
        GachaController.OnCatalogueShuffledEvent -= InitCatalogueTreasure;
        buyButton?.RemoveAllListeners();
    }
}
