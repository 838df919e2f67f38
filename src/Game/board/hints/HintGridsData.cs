namespace Game;

/// <summary>One move the player could make.</summary>
public sealed class HintGridsData(List<BackgroundTile> grids, PossibleType possibleType, int targetGridIndex = -1, GridDirection direction = GridDirection.None)
{
    /// <summary>The tiles whose items the hint shows.</summary>
    public readonly List<BackgroundTile> grids = grids;

    /// <summary>Which of the tiles holds the item to move; -1 for specials, where none is singled out.</summary>
    public readonly int targetGridIndex = targetGridIndex;
    public readonly GridDirection direction = direction;
    public readonly PossibleType possibleType = possibleType;

    public BackgroundTile? MovingGrid => targetGridIndex >= 0 ? grids[targetGridIndex] : null;

    /// <summary>Lower is better.</summary>
    public int Rank => possibleType switch
    {
        PossibleType.ParallelFive => 0,
        PossibleType.LShape => 1,
        PossibleType.Arrow => 2,
        PossibleType.Normal => grids.Count == 4 ? 3 : 4,
        _ => grids.Count == 2 ? 5 : 6,
    };
}
