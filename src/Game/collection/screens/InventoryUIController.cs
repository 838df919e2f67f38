/*
 * Fills the inventory screen with zone tabs, the rows of the selected zone and its progress bar.
 * InitInventory and OnZoneChange both go through ShowZone, which sets the bar to its stored state;
 * UpdateProgressBar then animates the newest placement from there. On opening, that last step
 * waits for the screen to be shown. inventoryZoneIndex is static and shared with callers, and a
 * zone's index is also used as its position in the record's list, so the two must agree.
 * DeInitInventory undoes the hooks and returns the pooled tabs and rows.
 */
using System.Globalization;

namespace SecondaryMeta;

/// <summary>Builds the inventory on opening, switches its zone tabs, and fills the zone's bar after a placement.</summary>
public sealed class InventoryUIController : Component
{
    /// <summary>The zone the inventory shows: the draw's current zone unless a caller sets it before opening.</summary>
    public static int inventoryZoneIndex;

    public InventoryState? inventoryState;
    public ScrollView? zonesScrollRect;
    public ScrollView? categoriesScrollRect;
    public Image? progressImage;
    public SceneObject? progressBarParticles;
    public Label? zoneName;
    public Label? progressBarText;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;
    public SceneObject? giftBox;
    public Transform? progressBarCenter;
    public float progress;
    public float tempProgress;
    /// <summary>
    /// Half the bar's length in the particles' local units: fill 0 puts them at -90, 0.5 at 0 and 1
    /// at 90.
    /// </summary>
    public float barHalfWidth = 90;

    private Vector3 categoriesScrollContentDefaultPosition;

    /// <summary>The collection's record is to be saved.</summary>
    public static event Action? SaveInventoryState;

    private SecondaryMetaData Record => secondaryMetaDataObject.secondaryMetaData;

    public void InitInventory()
    {
        if (Record.zones.Count == 0)
        {
            return;
        }

        // An index out of range is pulled to the nearest zone: with three zones, 5 becomes 2. An
        // empty record has to return earlier, as Clamp throws when its maximum is below its
        // minimum.
        inventoryZoneIndex = Math.Clamp(inventoryZoneIndex, 0, Record.zones.Count - 1);
        foreach (var zone in Record.zones)
        {
            PoolingManager.UIZonePool?.InitZones(zone, zonesScrollRect?.Content ?? Transform, inventoryZoneIndex);
        }

        ShowZone(Record.zones[inventoryZoneIndex]);
        inventoryState?.OnShownEvent += StartUpdatingProgressBar;
        InventoryZoneUI.OnZoneChangeEvent += OnZoneChange;
    }

    public void DeInitInventory()
    {
        // Closing leaves the shown zone, as a tab tap does.
        if (Record.zones.ElementAtOrDefault(inventoryZoneIndex) is { categoryTreasureIndicesList.Count: > 0 } shown)
        {
            shown.categoryTreasureIndicesList.Clear();
            GameProgressHandler.SaveData();
        }

        // Reset only after the shown zone's marks are cleared above, since that step finds the
        // zone by this index.
        inventoryZoneIndex = Record.gacha.currentZoneIndex;
        PoolingManager.UIZonePool?.DeInitZones();
        PoolingManager.UICategoryPool?.DeInitCategories(true, false);
        InventoryZoneUI.OnZoneChangeEvent -= OnZoneChange;
        inventoryState?.OnShownEvent -= StartUpdatingProgressBar;
    }

    public void OnZoneChange(int pZoneIndex, InventoryZoneUI tab)
    {
        inventoryZoneIndex = Record.zones[pZoneIndex].index;
        PoolingManager.UICategoryPool?.DeInitCategories(true, true);
        ShowZone(Record.zones[inventoryZoneIndex]);
        UpdateProgressBar(Record.zones[inventoryZoneIndex]);
    }

    /// <summary>
    /// Requests a save at once. With a fresh placement, Fill requests another at its end, when
    /// isItemRecentlyAdded is cleared and the new fill stored.
    /// </summary>
    public void UpdateProgressBar(ZoneData zone)
    {
        if (zone.isItemRecentlyAdded)
        {
            StartRoutine(Fill(zone.categories.Count, zone.index, () => SaveInventoryState?.Invoke()));
        }

        SaveInventoryState?.Invoke();
    }

    public void SetProgressDefaultValues(ZoneData zone)
    {
        progress = tempProgress = zone.progress;
        // The text has the new progress while the bar keeps the fill last stored: after a third
        // placement out of five it reads 3/5 over a bar at 0.4 until Fill runs.
        progressImage?.FillAmount = zone.fillAmount;
        progressBarText?.Text = zone.progress.ToString(CultureInfo.InvariantCulture) + "/" + zone.categories.Count.ToString(CultureInfo.InvariantCulture);
        // The gift of a zone just completed stays until Fill has ended.
        giftBox?.SetActive(zone.isItemRecentlyAdded || !zone.isDecorated);
    }

    protected override void Awake()
    {
        inventoryZoneIndex = Record.gacha.currentZoneIndex;
        categoriesScrollContentDefaultPosition = categoriesScrollRect?.Content.LocalPosition ?? Vector3.Zero;
    }

    private void StartUpdatingProgressBar()
    {
        // Runs for the first showing only; the inventory can be shown again without a new
        // InitInventory.
        inventoryState?.OnShownEvent -= StartUpdatingProgressBar;
        UpdateProgressBar(Record.zones[inventoryZoneIndex]);
    }

    private void ShowZone(ZoneData zone)
    {
        var content = categoriesScrollRect?.Content ?? Transform;
        // Without a stored order, the rows follow the categories' own indices. Each entry is a
        // position in zone.categories.
        var order = zone.OrderOfCategories is { Count: > 0 } listed ? listed : [.. zone.categories.Select(category => category.index)];
        for (var i = 0; i < order.Count; i++)
        {
            PoolingManager.UICategoryPool?.InitCategories(zone.categories[order[i]], i, content, false);
            if (FTUEHandler.Instance.NextOnboardingID == OnboardingID.InventoryTreasure)
            {
                CoroutineScheduler.Schedule(PointAtFirstTreasure, 1);
            }
        }

        content.LocalPosition = categoriesScrollContentDefaultPosition;
        zoneName?.Text = zone.zoneName;
        SetProgressDefaultValues(zone);
    }

    private static void PointAtFirstTreasure()
    {
        if (FTUEHandler.Instance.NextOnboardingID == OnboardingID.InventoryTreasure && PoolingManager.UITreasurePool?.GetFirstTreasureHandlerUI() is { } card && card.SceneObject.ActiveInHierarchy)
        {
            FTUEHandler.Instance.RunFTUEData(OnboardingID.InventoryTreasure, [card.Transform]).SetOnComplete(card.TriggerInstallBtn, true);
        }
    }

    private IEnumerator<Wait> Fill(int count, int zoneIndex, Action then)
    {
        var zone = Record.zones[zoneIndex];
        yield return Wait.Seconds(0.1f);
        progressBarParticles?.SetActive(true);
        // The bar moves by one placement: progress 3 of 5 goes from 0.4 to 0.6, and the particles
        // from -18 to 18.
        var (from, to, fill) = ((progress - 1) / count, progress / count, 0f);
        for (var t = 0f; t < 1;)
        {
            // Twice the frame time fills the bar in half a second, and the cap at 1 makes the last
            // pass land on the target, which is then stored.
            t = MathF.Min(t + Time.Delta * 2, 1);
            fill = from + (to - from) * t;
            progressImage?.FillAmount = fill;
            progressBarParticles?.Transform.LocalPosition = new Vector3((fill * 2 * barHalfWidth) - barHalfWidth, 0, 0);
            yield return Wait.Frame;
        }

        giftBox?.SetActive(!zone.isDecorated);
        zone.isItemRecentlyAdded = false;
        zone.fillAmount = fill;
        progressBarParticles?.SetActive(false);
        // Asked only when due: the chained calls would otherwise rewrite whatever step is on screen.
        if (progressBarCenter && FTUEHandler.Instance.NextOnboardingID == OnboardingID.TreasureProgress)
        {
            FTUEHandler.Instance.RunFTUEData(OnboardingID.TreasureProgress, [progressBarCenter!]).SetTapAnywhere()
                .SetOnComplete(() => StateMachineHandler.Instance.ChangeState(EState.SECONDMETAMENU, true, true, false, 0), true);
        }

        then();
    }
}
