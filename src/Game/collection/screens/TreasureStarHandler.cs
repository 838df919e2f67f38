/*
 * Keeps a star over one empty, unlocked slot at a time and opens the inventory when it is clicked.
 * The menu state's enable event runs the search: the first undecorated zone is found, its open
 * slots are queued, and one is dequeued as the active slot. The queue, the two active indexes and
 * the timer survive between events, so a later event carries on from the same slot unless it has
 * been filled, the wait has run out or the queue is empty. The disable event, or a click, hides
 * the star.
 */
namespace SecondaryMeta;

/// <summary>The star over the slot to decorate next: an unlocked, empty slot of the first zone not yet decorated.</summary>
public sealed class TreasureStarHandler : Component
{
    public const float MoveOnSeconds = 10_800;

    public SceneObject? treasureStar;
    public Transform? starParent;
    public SceneObject? star;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;
    public int activeZoneIndex = -1;
    public int activeCategoryIndex = -1;
    public Queue<CategoryData> emptyCategories = new();
    public float countdown;
    public bool allZonesAreDecorated;
    /// <summary>
    /// Recalculated by each PopulateQueue; also true when the unlocked slots are all filled and
    /// only locked ones remain.
    /// </summary>
    public bool allItemsLocked;

    private SecondaryMetaData Record => secondaryMetaDataObject.secondaryMetaData;

    public void OnEnableTreasurePlacementIndicator()
    {
        // The queue is empty once its last slot has been taken, so the next call reads the record
        // again and starts from the first open slot.
        if (emptyCategories.Count == 0)
        {
            activeCategoryIndex = -1;
            if (!FindUndecoratedZone())
            {
                allZonesAreDecorated = true;
                return;
            }

            PopulateQueue();
        }

        if (allZonesAreDecorated || allItemsLocked)
        {
            return;
        }

        var zone = Record.zones[activeZoneIndex];
        if (activeCategoryIndex == -1 || zone.categories[activeCategoryIndex].isItemAdded)
        {
            FindUndecoratedCategory();
        }

        // Past three hours (3 × 3,600 = 10,800) the current slot goes to the back and the next one
        // gets the star. With slot 3 active and 5 queued, 5 becomes active and 3 waits; a lone
        // slot comes straight back.
        if (countdown > MoveOnSeconds)
        {
            emptyCategories.Enqueue(zone.categories[activeCategoryIndex]);
            FindUndecoratedCategory();
            countdown = 0;
        }

        // Slot 21 of zone 0 gets no star, and neither does a slot with no object in the scene.
        if ((activeZoneIndex, activeCategoryIndex) != (0, 21) && UIData.Instance?.UIZones.ElementAtOrDefault(activeZoneIndex)?.categoryObjects.ElementAtOrDefault(activeCategoryIndex) is { } slot)
        {
            EnableIndicator(slot.Transform.Position);
        }
    }

    public void EnableIndicator(Vector3 position)
    {
        if (treasureStar is not null)
        {
            // Spawned only the first time; later calls move the same star, hence the position is
            // set again below.
            star ??= ObjectPool.Spawn(treasureStar, position, 0, starParent);
            star.Transform.Position = position;
            star.Transform.LocalPosition = star.Transform.LocalPosition with { Z = 0 };
            star.Transform.LocalScale = Vector3.One;
            star.SetActive(true);
        }

        if (star?.GetComponentInChildren<ButtonComponent>() is { } button)
        {
            // Removing first keeps a single subscription however often the star is shown; removing
            // an absent handler does nothing.
            button.OnClickedEvent -= OpenInventory;
            button.OnClickedEvent += OpenInventory;
        }
    }

    public bool FindUndecoratedZone()
    {
        // FindIndex gives -1 when no zone is left, and the caller must then return before using it
        // as a list index.
        var index = Record.zones.FindIndex(zone => !zone.isDecorated);
        activeZoneIndex = index;
        return index >= 0;
    }

    public void PopulateQueue()
    {
        emptyCategories.Clear();
        foreach (var category in Record.zones[activeZoneIndex].categories.Where(category => category is { isItemUnlocked: true, isItemAdded: false }))
        {
            emptyCategories.Enqueue(category);
        }

        allItemsLocked = emptyCategories.Count == 0;
    }

    public void FindUndecoratedCategory()
    {
        // A slot may have been filled while it waited in the queue, so its flag is checked again
        // here.
        while (emptyCategories.TryDequeue(out var category))
        {
            // The index is later used as a position in zone.categories and categoryObjects, so all
            // three must agree.
            activeCategoryIndex = category.index;
            if (!category.isItemAdded)
            {
                return;
            }
        }
    }

    public void DeInitStar()
    {
        if (star is null)
        {
            return;
        }

        if (star.GetComponentInChildren<ButtonComponent>() is { } button)
        {
            button.OnClickedEvent -= OpenInventory;
        }

        // Only hidden: the reference is kept for EnableIndicator to use again.
        star.SetActive(false);
    }

    protected override void OnEnable()
    {
        SecondaryMetaMenuState.EnableTreasurePlacementIndicator += OnEnableTreasurePlacementIndicator;
        SecondaryMetaMenuState.DisableTreasurePlacementIndicator += DeInitStar;
    }

    protected override void OnDisable()
    {
        SecondaryMetaMenuState.EnableTreasurePlacementIndicator -= OnEnableTreasurePlacementIndicator;
        SecondaryMetaMenuState.DisableTreasurePlacementIndicator -= DeInitStar;
    }

    protected override void Update() => countdown += Time.Delta;

    private void OpenInventory()
    {
        // Set before the state changes, so that the inventory can open at the star's zone.
        InventoryUIController.inventoryZoneIndex = activeZoneIndex;
        StateMachineHandler.Instance.ChangeState(EState.INVENTORY, true, true, true, 0);
        DeInitStar();
    }
}
