/*
 * Owns the one draw engine and ties it to the saved record. Start creates the engine, and
 * InitGacha then rebuilds its pools whenever ownership or the record changes. Each successful draw
 * goes on the recent list and rolls the zone group for the next one; catalogue draws are also
 * written to the record and announced for saving. The engine and the record share the same card
 * list, so a change through either shows in both.
 */
namespace SecondaryMeta;

/// <summary>Keeps the catalogue's cards drawn and hands chests their treasures, and copies the draw's state into the record.</summary>
public sealed class GachaController : Component
{
    /// <summary>
    /// Static, so that chests can draw without a reference to this component; null until Start has
    /// run.
    /// </summary>
    public static Gacha? gacha;

    /// <summary>
    /// Handed to the engine in Start; later changes do not reach it.
    /// </summary>
    public int repeatListSize = 6;
    public int catalogueSize = 3;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;

    /// <summary>The catalogue's cards were replaced.</summary>
    public static event Action? OnCatalogueShuffledEvent;

    /// <summary>The draw's state is in the record and wants saving.</summary>
    public static event Action? OnGachaStateSavedEvent;

    private SecondaryMetaData Record => secondaryMetaDataObject.secondaryMetaData;

    private static Gacha Engine => gacha!;

    public void InitGacha()
    {
        // Must follow the record's current list, which a load may have replaced.
        Engine.catalogueTreasures = Record.gacha.catalogueTreasures;
        Engine.InitGacha(Record.zones);
        // The rebuild refills the pools but leaves the engine's totals and zone bounds as they
        // were, so a group has to be taken again.
        SetupGachaProbabilityLists();
        SaveGachaState();
    }

    public void SetupGachaProbabilityLists() => Engine.SetupGachaProbabilityLists();

    public void SaveGachaState()
    {
        Record.gacha.repeatTreasures = Engine.repeatTreasures;
        Record.gacha.catalogueTreasures = Engine.catalogueTreasures;
        Record.gacha.currentZoneIndex = Engine.currentZoneIndex;
        OnGachaStateSavedEvent?.Invoke();
    }

    public void PopulateCatalogue()
    {
        // The count is fixed before the loop, so a draw that finds nothing cannot make it run
        // forever. With 1 card of 3, it tries twice.
        for (var missing = catalogueSize - Record.gacha.catalogueTreasures.Count; missing > 0; missing--)
        {
            GetTreasureForCatalogue();
        }
    }

    public void GetTreasureForCatalogue()
    {
        if (Engine.GetTreasureFromGacha(false, 0, null) is not { } treasure)
        {
            return;
        }

        // The card is a separate object; the engine still matches it to the record's treasure by
        // its zone, category and index.
        Engine.AddTreasureToCatalogue(new TreasureData(treasure));
        Engine.AddTreasureToRepeatList(treasure);
        // Marks the new recent draw, so that it weighs in at the next pick.
        SetupGachaProbabilityLists();
        SaveGachaState();
    }

    /// <summary>None when nothing is left to draw; neither the catalogue nor the save is touched.</summary>
    public static TreasureData? GetTreasureForChest(bool getHighestRarityTreasure, int rarity, List<TreasureData> chestTreasures)
    {
        // The chest's list is only read, to exclude what it holds; adding the result is left to
        // the caller.
        if (gacha?.GetTreasureFromGacha(getHighestRarityTreasure, rarity, chestTreasures) is not { } treasure)
        {
            return null;
        }

        gacha.AddTreasureToRepeatList(treasure);
        gacha.SetupGachaProbabilityLists();
        return treasure;
    }

    public void OnTreasureBought(bool isChest)
    {
        // Ownership changes a treasure's weight and pool, so the pools are rebuilt before the
        // replacement card is drawn.
        InitGacha();
        if (!isChest)
        {
            GetTreasureForCatalogue();
        }
    }

    public void OnShuffle()
    {
        // Emptied first, since listed cards cannot be drawn; the old ones become available again.
        Record.gacha.catalogueTreasures.Clear();
        InitGacha();
        PopulateCatalogue();
        // Raised last, so listeners find the new cards in place.
        OnCatalogueShuffledEvent?.Invoke();
    }

    /// <summary>A boot load replaced the record: the pools and the cards follow it.</summary>
    private void OnProgressRead()
    {
        // A load can arrive after OnEnable but before Start, when there is no engine yet; Start
        // then reads the loaded record itself.
        if (gacha is not null)
        {
            InitGacha();
        }
    }

    protected override void Start()
    {
        gacha = new Gacha(repeatListSize, Rng.Fork());
        gacha.SetUpProbability();
        InitGacha();
        if (Record.gacha.catalogueTreasures.Count < catalogueSize)
        {
            PopulateCatalogue();
        }
    }

    protected override void OnEnable()
    {
        GameProgressHandler.OnLocalPlayerProgressRead += OnProgressRead;
        MetaTwoDataController.TreasureBoughtEvent += OnTreasureBought;
        CatalogueState.ShuffleCatalogueEvent += OnShuffle;
    }

    protected override void OnDisable()
    {
        GameProgressHandler.OnLocalPlayerProgressRead -= OnProgressRead;
        MetaTwoDataController.TreasureBoughtEvent -= OnTreasureBought;
        CatalogueState.ShuffleCatalogueEvent -= OnShuffle;
    }
}
