namespace SecondaryMeta;

/// <summary>
/// The collection's rules: a purchase unlocks its slot and zone, a placement fills its slot and may decorate the zone,
/// a decorated zone opens its reward once, and every change is saved.
/// </summary>
public sealed class MetaTwoDataController : Component
{
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;

    /// <summary>A catalogue card (false) or a chest (true) has been applied.</summary>
    public static event Action<bool>? TreasureBoughtEvent;

    /// <summary>A slot's first treasure was bought: "start", the zone's name and index.</summary>
    public static event Action<string, string, int>? OnFirstZoneUnlockedEvent;

    private static int batches;
    private static bool isSaveDue;

    private SecondaryMetaData Record => secondaryMetaDataObject.secondaryMetaData;

    public void OnTreasuresBoughtEvent(List<TreasureData> boughtTreasures, bool isChest)
    {
        if (isChest)
        {
            BuyTreasureFromChest(boughtTreasures);
        }
        else if (boughtTreasures.Count > 0)
        {
            BuyTreasureFromCatalogue(boughtTreasures[0]);
        }
    }

    public void BuyTreasureFromCatalogue(TreasureData treasure)
    {
        BuyTreasure(treasure);
        Record.gacha.catalogueTreasures.RemoveAll(treasure.IsSameAs);
        TreasureBoughtEvent?.Invoke(false);
    }

    public void BuyTreasureFromChest(List<TreasureData> treasures)
    {
        foreach (var treasure in treasures)
        {
            BuyTreasure(treasure);
        }

        TreasureBoughtEvent?.Invoke(true);
    }

    /// <param name="treasure">Any record naming the treasure by its zone, slot and index.</param>
    public void BuyTreasure(TreasureData treasure)
    {
        var zone = Record.zones[treasure.zoneIndex];
        var category = zone.categories[treasure.categoryIndex];
        var owned = category.treasures[treasure.index];
        InventoryUIController.inventoryZoneIndex = treasure.zoneIndex;
        if (!category.isItemUnlocked)
        {
            OnFirstZoneUnlockedEvent?.Invoke("start", zone.zoneName, zone.index);
        }

        if (!owned.isBought)
        {
            zone.categoryTreasureIndicesList.Add(new CategoryTreasureIndices(treasure.categoryIndex, treasure.index));
        }

        (zone.isUnlocked, category.isItemUnlocked, owned.isBought) = (true, true, true);
        category.isCompletelyUnlocked |= category.treasures.TrueForAll(entry => entry.isBought);
        zone.isCompletelyUnlocked |= zone.categories.TrueForAll(entry => entry.isItemUnlocked);
        SaveMetaTwoState();
    }

    public void SaveAcceptedTreasure(int zoneIndex, int categoryIndex, int treasureIndex)
    {
        var zone = Record.zones[zoneIndex];
        var category = zone.categories[categoryIndex];
        if (category.isItemAdded && category.addedTreasure is { } placed)
        {
            category.treasures[placed.index].isInstalled = false;
            placed.isInstalled = false;
        }
        else
        {
            zone.progress += 1;
            zone.isItemRecentlyAdded = true;
        }

        var chosen = category.treasures[treasureIndex];
        chosen.isInstalled = true;
        (category.isItemAdded, category.addedTreasure) = (true, chosen);
        zone.isDecorated |= zone.categories.TrueForAll(entry => entry.isItemAdded);
        SaveMetaTwoState();
    }

    public void OnCheckForZoneDecorationEvent(int zoneIndex)
    {
        if (Record.zones[zoneIndex] is { isDecorated: true, isZoneRewardStateShown: false })
        {
            ShowZoneReward(zoneIndex);
        }
    }

    public void ShowZoneReward(int zoneIndex)
    {
        Log.Error($"zone {zoneIndex} completed");
        InventoryState.showZoneReward = true;
        InventoryUIController.inventoryZoneIndex = zoneIndex;
        ZoneRewardState.completedZoneIndex = zoneIndex;
        StateMachineHandler.Instance.ChangeState(EState.INVENTORY, true, true, false, 0);
    }

    /// <summary>The collection changes only its own record, so that one is written; the wallet writes its own.</summary>
    public void SaveMetaTwoState()
    {
        if (batches > 0)
        {
            isSaveDue = true;
            return;
        }

        GameProgressHandler.SaveData<SecondaryMetaData>();
    }

    /// <summary>Makes the changes, and whatever the rules and the draw change in answer, as one save that reaches the disk in one write.</summary>
    public static void SaveOnce(Action changes)
    {
        batches++;
        try
        {
            Prefs.Transaction(changes);
        }
        finally
        {
            batches--;
        }

        if (batches == 0 && isSaveDue)
        {
            isSaveDue = false;
            GameProgressHandler.SaveData<SecondaryMetaData>();
        }
    }

    /// <summary>Gives the saved record the table's zones on the first visit.</summary>
    public void DeserializeData(string text)
    {
        var saved = GameProgressHandler.GameProgressData.secondaryMetaData;
        if (saved.zones.Count == 0 && text.Length > 0)
        {
            try
            {
                saved.zones = Json.FromJson<SecondaryMetaData>(text)?.zones ?? [];

                // The table gives the first zone one slot more than it plays; its card seeds the catalogue.
                saved.zones[0].categories.RemoveAt(21);
                saved.gacha.catalogueTreasures.Add(new TreasureData(saved.zones[0].categories[0].treasures[0]));
            }
            catch (Exception exception) when (exception is ArgumentOutOfRangeException or InvalidDataException or FormatException)
            {
                Log.Error($"Exception while serializing task data. Exception details are : {exception.Message}:{exception.StackTrace}");
            }
        }

        SaveMetaTwoState();
    }

    protected override void OnEnable()
    {
        CollectTreasuresUIController.TreasureBoughtEvent += OnTreasuresBoughtEvent;
        MetaTwoInputHandler.OnLocalDataWritten += DeserializeData;
        GachaController.OnGachaStateSavedEvent += SaveMetaTwoState;
        ZoneRewardState.OnZoneRewardStateShownEvent += SaveMetaTwoState;
        UIData.OnSaveAcceptedTreasureEvent += SaveAcceptedTreasure;
        UIData.CheckForZoneDecorationEvent += OnCheckForZoneDecorationEvent;
        InventoryUIController.SaveInventoryState += SaveMetaTwoState;
    }

    protected override void OnDisable()
    {
        CollectTreasuresUIController.TreasureBoughtEvent -= OnTreasuresBoughtEvent;
        MetaTwoInputHandler.OnLocalDataWritten -= DeserializeData;
        GachaController.OnGachaStateSavedEvent -= SaveMetaTwoState;
        ZoneRewardState.OnZoneRewardStateShownEvent -= SaveMetaTwoState;
        UIData.OnSaveAcceptedTreasureEvent -= SaveAcceptedTreasure;
        UIData.CheckForZoneDecorationEvent -= OnCheckForZoneDecorationEvent;
        InventoryUIController.SaveInventoryState -= SaveMetaTwoState;
    }

    protected override void Start()
    {
        UIData.Instance?.ShowRecord();
        for (var zone = 0; zone < Record.zones.Count; zone++)
        {
            OnCheckForZoneDecorationEvent(zone);
        }
    }
}
