/*
 * Lends out the inventory's tabs, rows and cards and the placement list's cards, and takes them
 * back. PoolingManager builds the three pools in Awake and publishes them as static properties
 * until it is destroyed. Each Init method spawns a copy of its template and notes it in a list;
 * the matching DeInit method hands that list to UIPools.ReturnAll, which empties it. The row pool
 * shares the card pool, because it fills rows with cards and returns both together.
 */
namespace SecondaryMeta;

/// <summary>The inventory's and the placement list's cards, taken from and returned to the object pool.</summary>
public sealed class UITreasurePool(TreasureHandlerUI? inventory, TreasureHandlerUI? itemSelect)
{
    /// <summary>
    /// Holds the cards now in use, not the spare ones; those rest in ObjectPool.
    /// </summary>
    public List<TreasureHandlerUI> inventoryTreasurePool = [];
    public List<TreasureHandlerUI> itemSelectTreasurePool = [];

    /// <summary>
    /// The placement list passes its active treasure where this passes -1, as the inventory has
    /// none to mark.
    /// </summary>
    public void InitInventoryTreasures(TreasureData data, Transform parent) => Take(inventory, inventoryTreasurePool)?.SetProperties(data, parent, true, -1);

    public void DeInitInventoryTreasures(bool isForceOn) => UIPools.ReturnAll(inventoryTreasurePool);

    public void InitItemSelectTreasures(TreasureData data, Transform parent, int activeTreasureIndex) =>
        Take(itemSelect, itemSelectTreasurePool)?.SetProperties(data, parent, false, activeTreasureIndex);

    public void DeInitItemSelectTreasures() => UIPools.ReturnAll(itemSelectTreasurePool);

    public TreasureHandlerUI? GetFirstTreasureHandlerUI() => inventoryTreasurePool.FirstOrDefault();

    /// <summary>
    /// Without a template no card is made, and the callers' null check then skips SetProperties.
    /// </summary>
    private static TreasureHandlerUI? Take(TreasureHandlerUI? template, List<TreasureHandlerUI> live)
    {
        if (template is null)
        {
            return null;
        }

        var card = ObjectPool.Spawn(template, Vector3.Zero);
        live.Add(card);
        return card;
    }
}

/// <summary>The inventory's category rows with their cards.</summary>
public sealed class UICategoryPool(CategoryHScrollUI? categoryPoolingItem, UITreasurePool uiTreasurePool)
{
    public List<CategoryHScrollUI> pool = [];
    public UITreasurePool uiTreasurePool = uiTreasurePool;

    /// <summary>
    /// With onlyBoughtTreasures the row is returned empty, and any cards have to be added through
    /// the returned row. Null means there is no row template.
    /// </summary>
    public CategoryHScrollUI? InitCategories(CategoryData category, int index, Transform parent, bool onlyBoughtTreasures)
    {
        if (categoryPoolingItem is null)
        {
            return null;
        }

        var row = ObjectPool.Spawn(categoryPoolingItem, Vector3.Zero);
        row.Transform.SetParent(parent, keepWorldPlacement: false);
        // Set after the parent is, so that a reused row does not keep an earlier scale.
        row.Transform.LocalScale = Vector3.One;
        row.SceneObject.Name = category.categoryName;
        row.categoryName?.Text = category.categoryName;
        row.Init(index);
        pool.Add(row);
        if (!onlyBoughtTreasures)
        {
            foreach (var treasure in category.treasures)
            {
                // Cards go into the scroll area's content, or straight under the row when it has
                // none.
                uiTreasurePool.InitInventoryTreasures(treasure, row.scrollRectEx?.Content ?? row.Transform);
            }
        }

        return row;
    }

    public void DeInitCategories(bool isInventory, bool isForceOn)
    {
        // Cards go back before the rows: inventory cards hang under a row and would otherwise
        // leave the scene with it. The flag only chooses which cards are returned; the rows are
        // returned either way.
        if (isInventory)
        {
            uiTreasurePool.DeInitInventoryTreasures(isForceOn);
        }
        else
        {
            uiTreasurePool.DeInitItemSelectTreasures();
        }

        UIPools.ReturnAll(pool);
    }
}

/// <summary>The inventory's zone tabs.</summary>
public sealed class UIZonePool(InventoryZoneUI? zonePoolingItem)
{
    public List<InventoryZoneUI> pool = [];

    public void InitZones(ZoneData zone, Transform parent, int activeZoneIndex)
    {
        if (zonePoolingItem is null)
        {
            return;
        }

        var tab = ObjectPool.Spawn(zonePoolingItem, Vector3.Zero);
        tab.SetProperties(parent, zone, activeZoneIndex);
        pool.Add(tab);
    }

    public void DeInitZones() => UIPools.ReturnAll(pool);
}

/// <summary>
/// Shared by the three pools, so that tabs, rows and cards are all given back the same way.
/// </summary>
public static class UIPools
{
    /// <summary>Last first, as they were taken.</summary>
    public static void ReturnAll<T>(List<T>? live)
        where T : Component
    {
        if (live is null)
        {
            return;
        }

        // Going backwards, RemoveAt takes the last entry and shifts none still to be visited:
        // three cards go as 2, 1, 0. The list ends empty, so a second call does nothing.
        for (var i = live.Count - 1; i >= 0; i--)
        {
            // Detached first, so that a pooled object does not stay under a parent that may itself
            // be returned or destroyed.
            live[i].Transform.SetParent(null, keepWorldPlacement: false);
            ObjectPool.Despawn(live[i].SceneObject);
            live.RemoveAt(i);
        }
    }
}

/// <summary>Makes the collection's three pools from its four card and row templates.</summary>
public sealed class PoolingManager : Component
{
    public InventoryZoneUI? uiInventoryZone;
    public CategoryHScrollUI? uiCategoryPoolingItem;
    public TreasureHandlerUI? uiInventoryPoolingItem;
    public TreasureHandlerUI? uiItemSelectPoolingItem;

    public static UITreasurePool? UITreasurePool { get; private set; }

    public static UICategoryPool? UICategoryPool { get; private set; }

    public static UIZonePool? UIZonePool { get; private set; }

    protected override void Awake()
    {
        UITreasurePool = new UITreasurePool(uiInventoryPoolingItem, uiItemSelectPoolingItem);
        // Needs the card pool from the line above; made in the other order, it would be given null
        // or an old pool.
        UICategoryPool = new UICategoryPool(uiCategoryPoolingItem, UITreasurePool);
        UIZonePool = new UIZonePool(uiInventoryZone);
    }

    /// <summary>
    /// After this the properties are null, so code that can run during a scene change has to check
    /// them.
    /// </summary>
    protected override void OnDestroy() => (UITreasurePool, UICategoryPool, UIZonePool) = (null, null, null);
}
