namespace Game;

/// <summary>A cherry set in jelly is freed with it, and counts.</summary>
public sealed class Jelly : OverlayBlocker
{
    public override void DeInit()
    {
        if (grid && grid.item is { currentItemType: ItemType.CHEERY } cherry && grid.blockedItem == this)
        {
            grid.blockedItem = null;
            cherry.DestroyItemWithAnimation(new DestroyInfo { itemDestroyAnimation = ItemDestroyAnimation.NONE, time = 0 });
        }

        base.DeInit();
    }
}
