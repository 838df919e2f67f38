namespace Game;

/// <summary>A blocker over an item that keeps its kind, and stays when the blocker goes.</summary>
public class OverlayBlocker : BlockedItem
{
    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        if (grid && grid.item is { } item && item.ItemState is ItemState.STABLE or ItemState.SPAWN)
        {
            item.Transform.Position = grid.Transform.Position;
        }
    }
}
