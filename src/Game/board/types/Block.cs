namespace Game;

/// <summary>The blocker that starts in a cell.</summary>
public sealed class Block
{
    public BlockType BlockType = BlockType.NONE;
    public ColoredBoxType coloredBoxType;

    /// <summary>The index of the top layer: 0 for a blocker that takes one hit.</summary>
    public int BlockLayerCount;
}
