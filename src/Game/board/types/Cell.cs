namespace Game;

/// <summary>One cell of a level, as authored.</summary>
public sealed class Cell
{
    /// <summary>The column, and the row counted from the top.</summary>
    public Vector2 Position;

    /// <summary><see cref="ItemType.EMPTY"/> for no item, <see cref="ItemType.CORNER"/> for a hole.</summary>
    public ItemType ItemType = ItemType.NONE;
    public Block Block = new();
    public MovingBlockItem movingBlocker = new();
    public bool isRocketHorizontal;

    /// <summary>The way items fall out of the cell.</summary>
    public Direction dir = Direction.DOWN;
}
