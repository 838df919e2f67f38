using System.Runtime.InteropServices;

namespace Game;

/// <summary>A group of touching items of one kind, and the rules that decide what it is worth.</summary>
public sealed class CombinedBackgroundTiles
{
    public const int ShortestMatch = 3;

    /// <summary>In larger groups only lines count.</summary>
    private const int LargestGroupWithSquare = 5;

    /// <summary>In the order of the flood fill.</summary>
    public readonly List<BackgroundTile> backgroundTiles = [];

    /// <summary>The tile whose item carries the special to create; -1 for none.</summary>
    public int centeredGridIndex = -1;

    public BackgroundTile? Centre => centeredGridIndex < 0 ? null : backgroundTiles[centeredGridIndex];

    public void Clear()
    {
        backgroundTiles.Clear();
        centeredGridIndex = -1;
    }

    public bool Contains(BackgroundTile? tile)
    {
        foreach (var member in CollectionsMarshal.AsSpan(backgroundTiles))
        {
            if (ReferenceEquals(member, tile))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The run inside the group that starts at one of its tiles, that tile included.</summary>
    public int GetNumberOfMatches(int index, GridDirection direction)
    {
        var count = 1;
        for (var next = backgroundTiles[index].GetNeighbourGrid(direction); Contains(next); next = next!.GetNeighbourGrid(direction))
        {
            count++;
        }

        return count;
    }

    /// <summary>Keeps the tiles on a line of three or in a square, and chooses the special.</summary>
    public void RemoveUnwantedGrids()
    {
        // A corner looks like part of a square until its arms have gone, hence the second look.
        if (Prune())
        {
            Prune();
        }

        CheckPossibleCombinations();
    }

    public bool IsAnyGridWithOutBlocker() => backgroundTiles.Exists(static tile => !tile.isBlocker);

    /// <summary>A line of three with one more of its kind at an end, typically still falling into place.</summary>
    public bool CanMoreThanMatchThreeHappen()
    {
        if (backgroundTiles.Count != ShortestMatch)
        {
            return false;
        }

        var isHorizontal = RunsThrough(0).Across == ShortestMatch;
        foreach (var tile in backgroundTiles)
        {
            if (WouldJoin(isHorizontal ? tile.leftGrid : tile.upGrid) || WouldJoin(isHorizontal ? tile.rightGrid : tile.downGrid))
            {
                return true;
            }
        }

        return false;
    }

    private static ItemType SpecialFor(int groupSize, int across, int along) => (groupSize, Math.Max(across, along), Math.Min(across, along)) switch
    {
        ( >= 5, >= 5, _) => ItemType.RAINBOW,
        ( >= 5, >= 3, >= 3) => ItemType.BOMB,
        ( >= 5, >= 3, >= 2) => ItemType.PLANE,
        (4, 4, _) => ItemType.ROCKET,
        (4, _, >= 2) => ItemType.PLANE,
        _ => ItemType.NONE,
    };

    private (int Across, int Along) RunsThrough(int index) => (
        GetNumberOfMatches(index, GridDirection.Right) + GetNumberOfMatches(index, GridDirection.Left) - 1,
        GetNumberOfMatches(index, GridDirection.Up) + GetNumberOfMatches(index, GridDirection.Down) - 1);

    private bool WouldJoin(BackgroundTile? tile) =>
        tile.IsMatchable(backgroundTiles[0].ItemType) && tile.canParticipateInCombination && tile.IsActive && !Contains(tile);

    /// <returns>Whether a tile stayed only because it may be part of a square.</returns>
    private bool Prune()
    {
        var size = backgroundTiles.Count;
        var usedSquareRule = false;
        Span<bool> stays = stackalloc bool[size];
        for (var i = 0; i < size; i++)
        {
            var (across, along) = RunsThrough(i);
            var isOnLine = across >= ShortestMatch || along >= ShortestMatch;
            var isInSquare = !isOnLine && size <= LargestGroupWithSquare && across >= 2 && along >= 2;
            stays[i] = isOnLine || isInSquare;
            usedSquareRule |= isInSquare;
        }

        for (var i = size - 1; i >= 0; i--)
        {
            if (!stays[i])
            {
                backgroundTiles.RemoveAt(i);
            }
        }

        return usedSquareRule;
    }

    /// <summary>The first tile that earns any special decides, even if a later one would earn a stronger one.</summary>
    private void CheckPossibleCombinations()
    {
        var size = backgroundTiles.Count;
        for (var i = 0; size > ShortestMatch && i < size; i++)
        {
            var (across, along) = RunsThrough(i);
            if (SpecialFor(size, across, along) is not ItemType.NONE and var special)
            {
                centeredGridIndex = ChooseCenteredTileWithNotBlockOnIt(i);
                var carrier = Centre!.item!;
                carrier.nextItemType = special;
                carrier.isRocketHorizontal = special == ItemType.ROCKET && across < 4;
                return;
            }
        }
    }

    private int ChooseCenteredTileWithNotBlockOnIt(int centre) =>
        backgroundTiles[centre].isBlocker && backgroundTiles.FindIndex(static tile => !tile.isBlocker) is >= 0 and var free ? free : centre;
}
