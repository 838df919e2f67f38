/*
 * Carries a treasure from selection to placement, between the inventory or edit mode and the zones
 * in the scene. OnTreasureSelect stores the active zone, category and treasure, previews the
 * treasure and enters the item selection state; OnTreasureChange swaps the preview. Accepting
 * raises the save event and plays the zone's animation, whose callback, OnTreasureAcceptanceEnd,
 * picks the next state. Rejecting puts back what the record holds. The handlers share the three
 * active indexes, so a selection has to come first.
 */
using System.Numerics;

namespace SecondaryMeta;

/// <summary>The villa's hub: its zones in the scene, the treasure being placed, and the events the collection talks through.</summary>
public sealed class UIData : Component
{
    public static UIData? Instance { get; private set; }

    public SecondaryMetaMenuState? secondaryMetaMenu;
    public List<ZoneUI> UIZones = [];
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;
    /// <summary>
    /// These three stay -1 until the first selection, and a list indexed with -1 throws.
    /// </summary>
    public int activeZoneIndex = -1;
    public int activeCategoryIndex = -1;
    public int activeTreasureIndex = -1;

    public static event Action<TreasureData>? OnStartItemSelectEvent;

    public static event Action<Vector3, float>? OnFocusOnCategoryEvent;

    public static event Action<Transform>? OnTreasureParticleTransformEvent;

    /// <summary>
    /// Zone, category and treasure index, in that order.
    /// </summary>
    public static event Action<int, int, int>? OnSaveAcceptedTreasureEvent;

    /// <summary>The source, the treasure's analytics name and detail.</summary>
    public static event Action<string, string, string>? OnItemPlacedEvent;

    public static event Action<int>? OnItemSelectFinishedEvent;

    public static event Action<bool>? OnTreasureAcceptanceEndEvent;

    public static event Action<int>? CheckForZoneDecorationEvent;

    private SecondaryMetaData Record => secondaryMetaDataObject.secondaryMetaData;

    private CategoryData ActiveCategory => Record.zones[activeZoneIndex].categories[activeCategoryIndex];

    public void OnTreasureSelect(TreasureData treasure)
    {
        (activeZoneIndex, activeCategoryIndex, activeTreasureIndex) = (treasure.zoneIndex, treasure.categoryIndex, treasure.index);
        // The stored indexes are already in place here, as subscribers to the events below may
        // read them.
        var zone = UIZones[activeZoneIndex];
        zone.EnableTreasure(activeCategoryIndex, activeTreasureIndex);
        OnStartItemSelectEvent?.Invoke(treasure);
        var category = zone.categoryObjects[activeCategoryIndex];
        // A slot without an edit button is focused by its own transform.
        var editButton = category.editButton?.Transform ?? category.Transform;
        OnFocusOnCategoryEvent?.Invoke(editButton.Position, category.cameraFocusOrthoSize);
        OnTreasureParticleTransformEvent?.Invoke(editButton);
        StateMachineHandler.Instance.ChangeState(EState.ITEMSELECT, StateMachineHandler.persistancePreviousState == EState.INVENTORY, true, true, 0);
    }

    public void OnTreasureChange(TreasureData treasure)
    {
        // Zone and category stay as selected; only the previewed treasure differs.
        activeTreasureIndex = treasure.index;
        UIZones[activeZoneIndex].EnableTreasure(activeCategoryIndex, treasure.index);
    }

    public void OnTreasureAcceptance()
    {
        var category = ActiveCategory;
        // Both values are taken before the save event, because a subscriber may write the new
        // treasure into this same category.
        var wasAdded = category.isItemAdded;
        // False only when the treasure already placed is accepted again: with 1 placed, accepting
        // 1 gives false and accepting 2 gives true. An empty slot gives true.
        var placementAnimation = !wasAdded || category.addedTreasure?.index != activeTreasureIndex;
        OnSaveAcceptedTreasureEvent?.Invoke(activeZoneIndex, activeCategoryIndex, activeTreasureIndex);
        // The first flag is true only for a slot that was empty until now.
        UIZones[activeZoneIndex].OnTreasureAcceptance(!wasAdded, placementAnimation, OnTreasureAcceptanceEnd);
        var source = StateMachineHandler.Instance.previousState == EState.INVENTORY ? "inventory" : "editmode";
        var treasure = category.treasures[activeTreasureIndex];
        // For example, a three-star treasure in zone 1 gives the detail "z1_r3".
        OnItemPlacedEvent?.Invoke(source, category.categoryName + "_" + treasure.treasureName, $"z{activeZoneIndex}_r{treasure.stars}");
    }

    public void OnTreasureRejection()
    {
        var category = ActiveCategory;
        // The preview gives way to the placed treasure: with 0 placed and 2 previewed, 0 is shown
        // again.
        if (category is { isItemAdded: true, addedTreasure: { } placed })
        {
            UIZones[activeZoneIndex].OnTreasureRejection(placed.index);
            return;
        }

        // ZoneUI reads -1 as nothing placed and restores the slot's empty look.
        UIZones[activeZoneIndex].OnTreasureRejection(-1);
        OnItemSelectFinishedEvent?.Invoke(activeZoneIndex);
    }

    public void OnTreasureAcceptanceEnd()
    {
        OnItemSelectFinishedEvent?.Invoke(activeZoneIndex);
        // A placement begun in edit mode returns there; one begun in the inventory goes on to the
        // menu, where the zone check follows.
        if (StateMachineHandler.persistancePreviousState != EState.INVENTORY)
        {
            StateMachineHandler.Instance.ChangeState(EState.EDITMODE, true, false, false, 0);
            return;
        }

        StateMachineHandler.Instance.ChangeState(EState.SECONDMETAMENU, true, true, false, 0);
        // The check for a decorated zone waits until the menu reports that it is shown.
        secondaryMetaMenu?.OnShownEvent += TriggerOnItemAcceptanceFinishedEvents;
        OnTreasureAcceptanceEndEvent?.Invoke(true);
    }

    public void TriggerOnItemAcceptanceFinishedEvents()
    {
        CheckForZoneDecorationEvent?.Invoke(activeZoneIndex);
        // Unsubscribes itself, so one placement leads to one check and later showings of the menu
        // trigger none.
        secondaryMetaMenu?.OnShownEvent -= TriggerOnItemAcceptanceFinishedEvents;
    }

    /// <summary>Lets every zone show what the record holds.</summary>
    public void ShowRecord()
    {
        foreach (var zone in Record.zones)
        {
            // Zones are matched by their index field, not by their place in the record; one
            // without a scene object is skipped.
            UIZones.ElementAtOrDefault(zone.index)?.ShowRecord(zone);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        TreasureHandlerUI.InventoryTreasureSelectedEvent += OnTreasureSelect;
        CategoryUI.ItemSelectStartedEvent += OnTreasureSelect;
        TreasureHandlerUI.ItemSelectTreasureSelectedEvent += OnTreasureChange;
        ItemSelectUIController.TreasureAcceptedEvent += OnTreasureAcceptance;
        ItemSelectUIController.TreasureRejectedEvent += OnTreasureRejection;
    }

    protected override void OnDisable()
    {
        TreasureHandlerUI.InventoryTreasureSelectedEvent -= OnTreasureSelect;
        CategoryUI.ItemSelectStartedEvent -= OnTreasureSelect;
        TreasureHandlerUI.ItemSelectTreasureSelectedEvent -= OnTreasureChange;
        ItemSelectUIController.TreasureAcceptedEvent -= OnTreasureAcceptance;
        ItemSelectUIController.TreasureRejectedEvent -= OnTreasureRejection;
    }
}
