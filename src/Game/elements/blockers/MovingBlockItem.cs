namespace Game;

/// <summary>A blocker that falls like an item, or an extra-moves token, as a level describes it.</summary>
public sealed class MovingBlockItem
{
    public ItemType itemType = ItemType.WALL;
    public int itemLayerCount;
    public int extraMoves;
}
