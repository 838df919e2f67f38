namespace Game;

/// <summary>A swap that the board keeps: the item on <see cref="grid"/> is dragged onto <see cref="other"/>, which may be empty.</summary>
public readonly struct ValidSwap(BackgroundTile grid, BackgroundTile other, Direction direction, ItemType special, SwapFire fire, int firstMatched, int matchedCount)
{
    public readonly BackgroundTile grid = grid;
    public readonly BackgroundTile other = other;
    public readonly Direction direction = direction;

    /// <summary>The strongest special that its matches make, or NONE.</summary>
    public readonly ItemType special = special;
    public readonly SwapFire fire = fire;

    /// <summary>Where its tiles are in the finder's list of matched tiles.</summary>
    internal readonly int firstMatched = firstMatched;
    public readonly int matchedCount = matchedCount;

    /// <summary>What the tile holds once the swap is made.</summary>
    public ItemType ItemTypeAfter(BackgroundTile tile) => tile == grid ? other.ItemType : tile == other ? grid.ItemType : tile.ItemType;
}
