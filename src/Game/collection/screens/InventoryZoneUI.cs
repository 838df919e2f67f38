namespace SecondaryMeta;

/// <summary>One zone's tab in the inventory, with the dot that marks treasures bought since the zone was last viewed.</summary>
public sealed class InventoryZoneUI : Component
{
    public Image? zoneIconSelectUI;
    public Image? zoneIconDeselectUI;
    public SceneObject? selectUI;
    public SceneObject? deSelectUI;
    public Button? zoneButton;
    public SceneObject? selectNotificationIcon;
    public SceneObject? deselectNotificationIcon;
    public int index;
    public int pZoneIndex = -1;

    /// <summary>A tab was tapped: its zone and the tab.</summary>
    public static event Action<int, InventoryZoneUI>? OnZoneChangeEvent;

    private static SecondaryMetaData Record => GameProgressHandler.GameProgressData.secondaryMetaData;

    private bool HasNew => Record.zones[index].categoryTreasureIndicesList.Count > 0;

    public void SetProperties(Transform parent, ZoneData zone, int zoneIndex)
    {
        (pZoneIndex, index) = (zoneIndex, zone.index);
        selectUI?.SetActive(index == pZoneIndex);
        deSelectUI?.SetActive(index != pZoneIndex);
        var picture = UIData.Instance?.UIZones.ElementAtOrDefault(index)?.zoneImage;
        zoneIconSelectUI?.Sprite = picture;
        zoneIconDeselectUI?.Sprite = picture;
        Transform.SetParent(parent, keepWorldPlacement: false);
        Transform.LocalScale = Vector3.One;
        zoneButton?.RemoveAllListeners();
        zoneButton?.Clicked += OnZoneChange;
        ShowDots(HasNew);
    }

    /// <summary>Leaving a zone is what counts as having seen its new treasures.</summary>
    public void OnZoneChange()
    {
        if (pZoneIndex != -1)
        {
            Record.zones[pZoneIndex].categoryTreasureIndicesList.Clear();
            GameProgressHandler.SaveData();
        }

        ShowDots(HasNew);
        OnZoneChangeEvent?.Invoke(index, this);
    }

    protected override void OnEnable() => OnZoneChangeEvent += OnAnyZoneChange;

    /// <remarks>
    /// A tab is disabled whenever its screen goes, which is also when the scene ends; the inventory itself marks the
    /// shown zone as seen when the player closes it, so that nothing is cleared or written as a side effect here.
    /// </remarks>
    protected override void OnDisable()
    {
        zoneButton?.RemoveAllListeners();
        OnZoneChangeEvent -= OnAnyZoneChange;
        ShowDots(false);
    }

    private void OnAnyZoneChange(int tapped, InventoryZoneUI tab)
    {
        if (index == pZoneIndex && !HasNew)
        {
            ShowDots(false);
        }

        pZoneIndex = tapped;
        selectUI?.SetActive(tab == this);
        deSelectUI?.SetActive(tab != this);
    }

    private void ShowDots(bool shown)
    {
        selectNotificationIcon?.SetActive(shown);
        deselectNotificationIcon?.SetActive(shown);
    }
}
