namespace Game;

/// <summary>A blocker that fills its tile. The item under it is only a placeholder, and leaves with it.</summary>
public class OccupyingBlocker : BlockedItem
{
    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        MakePlaceholder();
    }

    public override void DeInit()
    {
        // The slot is emptied first, or the placeholder would hand its own destruction back to the blocker.
        if (grid && grid.item && grid.blockedItem == this)
        {
            grid.blockedItem = null;
            grid.item.Discard();
        }

        base.DeInit();
    }

    // Also here: a level's blockers are placed before its items.
    protected override void Start() => MakePlaceholder();

    private void MakePlaceholder()
    {
        if (grid && grid.item is { } item && item.currentItemType != ItemType.NONE)
        {
            item.Transform.Position = grid.Transform.Position;
            item.ChangeItemTo(ItemType.NONE);
        }
    }
}
