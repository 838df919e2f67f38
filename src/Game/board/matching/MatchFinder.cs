/*
 * Searches the board for connected tiles of one item type and returns the groups that are ready to
 * be destroyed. Find first sets isChecked on the tiles that cannot take part, then floods from
 * each stable tile still unchecked and keeps the groups that pass IsReady. The marks are shared
 * state: the flood uses them to skip tiles already taken and to know that an item is present, so
 * they must be renewed before each search.
 */
using System.Runtime.InteropServices;

namespace Game;

/// <summary>Finds the groups that are ready to be destroyed. It runs every frame while the board settles, and allocates nothing.</summary>
public sealed class MatchFinder
{
    private readonly List<CombinedBackgroundTiles> combinedGridList = [];
    private readonly List<CombinedBackgroundTiles> records = [];

    /// <summary>The groups in the order of their first tile, top row first. They are valid until the next search.</summary>
    public List<CombinedBackgroundTiles> Find(Board board)
    {
        var tiles = CollectionsMarshal.AsSpan(board.Tiles);
        foreach (var tile in tiles)
        {
            tile.isChecked = !CanJoinAGroup(tile);
        }

        combinedGridList.Clear();
        foreach (var tile in tiles)
        {
            // Only a stable item starts a flood, but Joins does not ask for that state, so an item
            // in another permitted state can still become a member.
            if (!tile.isChecked && tile.item!.ItemState == ItemState.STABLE && FloodFrom(tile) is { } group && IsReady(group))
            {
                combinedGridList.Add(group);
            }
        }

        return combinedGridList;
    }

    private static bool CanJoinAGroup(BackgroundTile tile) =>
        tile is { canParticipateInCombination: true, item: { ItemState: not (ItemState.FALLING or ItemState.DESTROYING) } item }
        && !(tile.isBlocker && item.itemData.type == ItemType.NONE)
        && tile.IsActive;

    private static bool IsReady(CombinedBackgroundTiles group)
    {
        // Removal can shrink the group, so the length test made in FloodFrom has to be repeated
        // after it.
        group.RemoveUnwantedGrids();
        return group.backgroundTiles.Count >= CombinedBackgroundTiles.ShortestMatch && group.IsAnyGridWithOutBlocker() && !group.CanMoreThanMatchThreeHappen();
    }

    private static bool Joins(BackgroundTile? tile, ItemType type) => tile is { isChecked: false } && tile.item!.currentItemType == type;

    private static void Visit(BackgroundTile? tile, ItemType type, List<BackgroundTile> members)
    {
        if (Joins(tile, type))
        {
            tile!.isChecked = true;
            members.Add(tile);
        }
    }

    /// <summary>Breadth first, with the group's own list as the queue. None for a group too small to match.</summary>
    private CombinedBackgroundTiles? FloodFrom(BackgroundTile start)
    {
        var type = start.item!.currentItemType;
        if (!Joins(start.leftGrid, type) && !Joins(start.rightGrid, type) && !Joins(start.upGrid, type) && !Joins(start.downGrid, type))
        {
            return null;
        }

        var group = NextRecord();
        var members = group.backgroundTiles;
        Visit(start, type, members);
        // The list grows during the walk, which would make a foreach throw. In a two by two
        // square, the second tile adds the fourth, which is already checked when the third reaches
        // it.
        for (var i = 0; i < members.Count; i++)
        {
            var tile = members[i];
            Visit(tile.leftGrid, type, members);
            Visit(tile.rightGrid, type, members);
            Visit(tile.upGrid, type, members);
            Visit(tile.downGrid, type, members);
        }

        return members.Count >= CombinedBackgroundTiles.ShortestMatch ? group : null;
    }

    private CombinedBackgroundTiles NextRecord()
    {
        if (records.Count == combinedGridList.Count)
        {
            records.Add(new CombinedBackgroundTiles());
        }

        // The number of accepted groups is the index, so the record of a rejected group is taken
        // again by the next flood, while accepted ones stay untouched.
        var record = records[combinedGridList.Count];
        record.Clear();
        return record;
    }
}
