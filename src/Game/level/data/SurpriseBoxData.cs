namespace Game;

/// <summary>What the surprise box at a point releases.</summary>
public sealed class SurpriseBoxData
{
    public Vector2 pos;
    public List<ItemType> itemTypes = [];
    public List<Block> blockTypes = [];
    public List<MovingBlockItem> movingBlockers = [];
}
