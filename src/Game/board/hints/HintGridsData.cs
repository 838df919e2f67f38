using System.Runtime.InteropServices;

namespace Game;

/// <summary>One move the player could make. The search reuses its records: one is valid until the next search.</summary>
public sealed class HintGridsData
{
    /// <summary>The tiles whose items the hint shows.</summary>
    public readonly List<BackgroundTile> grids = [];

    /// <summary>Which of the tiles holds the item to move; -1 for specials, where none is singled out.</summary>
    public int targetGridIndex = -1;
    public GridDirection direction;
    public PossibleType possibleType;

    public HintGridsData()
    {
    }

    public HintGridsData(List<BackgroundTile> grids, PossibleType possibleType, int targetGridIndex = -1, GridDirection direction = GridDirection.None) =>
        Set(CollectionsMarshal.AsSpan(grids), possibleType, targetGridIndex, direction);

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

    public void Set(ReadOnlySpan<BackgroundTile> tiles, PossibleType type, int targetIndex, GridDirection moveDirection)
    {
        grids.Clear();
        grids.AddRange(tiles);
        (possibleType, targetGridIndex, direction) = (type, targetIndex, moveDirection);
    }
}
