namespace Game;

/// <summary>Rides on a rocket's half and takes the pieces that drop into the line while the half passes over them.</summary>
public sealed class RocketDestroyer : Component
{
    public int itemLayerMask = BoardLayers.ItemsMask;
    public BackgroundTile? currentGrid;
    public bool enableUpdate = true;

    protected override void OnEnable() => currentGrid = GetComponentInParent<IngameElement>()?.grid;

    protected override void OnDisable()
    {
        currentGrid = null;
        enableUpdate = true;
    }

    protected override void Update()
    {
        if (!currentGrid || !enableUpdate || Physics.OverlapPoint(Transform.Position.ToVector2(), itemLayerMask) is not { } hit
            || hit.GetComponent<IngameElement>() is not { } item || !CanTake(item))
        {
            return;
        }

        item.DestroyItem(new DestroyInfo
        {
            nextItemData = currentGrid.BlastCentre, itemDestroyAnimation = ItemDestroyAnimation.MOVEAWAYSCALEOUTFADE,
        });
    }

    // Only what drops in: the line's own pieces go at their scheduled steps.
    private static bool CanTake(IngameElement item) =>
        item.ItemState == ItemState.FALLING
        && (!item.grid || (!item.grid.blockedItem && !item.grid.hadChain && (!item.grid.isMovingBlocker || item.currentItemType == ItemType.EXTRAMOVES)));
}
