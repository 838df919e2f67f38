using System.Runtime.InteropServices;

namespace Game;

/// <summary>
/// Every swap that a settled board keeps rather than undoes: the ones that make a match, fire a special or set off a
/// pair of them. Each is listed once, whichever of its two items is dragged. The hints show the best of what a player
/// may spot, in their own ways; this is what a player can do, for a player that tries them all. It plays each swap
/// over a copy of the tiles by the rules of the input and of the match finder, and allocates nothing once its copy is
/// as large as the board.
/// </summary>
public sealed class SwapFinder
{
    private const int Left = 0;
    private const int Right = 1;
    private const int Down = 2;
    private const int Up = 3;

    /// <summary>A cell of the margin, where no tile is.</summary>
    private const int Nowhere = 0;

    private readonly List<ValidSwap> swaps = [];
    private readonly List<BackgroundTile> matched = [];

    /// <summary>Left, right, down, up, as <see cref="Direction"/> orders them.</summary>
    private readonly int[] steps = new int[4];

    private Spot[] spots = [];
    private BackgroundTile?[] tiles = [];

    private int[] order = [];

    /// <summary>Where each cell's tile stands in the board's list, which the match finder scans from its first tile.</summary>
    private int[] scanIndex = [];
    private List<BackgroundTile>? laidOut;
    private int tileCount;
    private PaddedGrid grid;

    /// <summary>The group being looked at; a cell is in it while its mark is the group's.</summary>
    private int[] group = [];
    private int[] marks = [];
    private int groupSize;
    private int mark;

    /// <summary>The two cells of the swap being tried; each holds what the other held.</summary>
    private int swappedA;
    private int swappedB;

    [Flags]
    private enum Fact : ushort
    {
        None = 0,
        IsTile = 1 << 0,
        IsActive = 1 << 1,
        IsOccupied = 1 << 2,
        IsSwipable = 1 << 3,
        Combines = 1 << 4,
        IsBlocker = 1 << 5,
        BlockerCombines = 1 << 6,

        /// <summary>A wall on the left; the next three bits are the right, lower and upper sides.</summary>
        WallLeft = 1 << 7,
    }

    [Flags]
    private enum Holds : byte
    {
        Nothing = 0,
        Item = 1 << 0,
        ItsKindCombines = 1 << 1,
    }

    /// <summary>The tiles that the swap's matches clear, with the items they hold once the swap is made.</summary>
    public ReadOnlySpan<BackgroundTile> MatchedBy(in ValidSwap swap) => CollectionsMarshal.AsSpan(matched).Slice(swap.firstMatched, swap.matchedCount);

    /// <returns>The swaps, in the order of the board's tiles, valid until the next search.</returns>
    public List<ValidSwap> Find(List<BackgroundTile> boardTiles)
    {
        Read(boardTiles);
        swaps.Clear();
        matched.Clear();
        foreach (var cell in order.AsSpan(0, tileCount))
        {
            // The right and upper neighbours only, so that each pair of tiles is tried once.
            Try(cell, cell + steps[Right], Right);
            Try(cell, cell + steps[Up], Up);
        }

        return swaps;
    }

    private static Fact WallOn(int side) => (Fact)((int)Fact.WallLeft << side);

    private static int Opposite(int side) => side ^ 1;

    private void Try(int a, int b, int side)
    {
        if ((spots[b].facts & Fact.IsTile) == 0 || (spots[a].holds | spots[b].holds) == Holds.Nothing)
        {
            return;
        }

        // Either item may be dragged onto the other; an item only into an empty tile.
        var (from, to, way) = CanDrag(a, b, side) ? (a, b, side) : CanDrag(b, a, Opposite(side)) ? (b, a, Opposite(side)) : (Nowhere, Nowhere, 0);
        if (from == Nowhere)
        {
            return;
        }

        (swappedA, swappedB) = (from, to);
        var firstMatched = matched.Count;
        // Two items of one kind are one group, and swapping them changes nothing.
        var special = ItemAt(to).type == ItemAt(from).type ? MatchThrough(to) : Better(MatchThrough(to), MatchThrough(from));
        var fires = Fires(spots[from], spots[to]);
        if (matched.Count > firstMatched || fires != SwapFire.None)
        {
            swaps.Add(new ValidSwap(tiles[from]!, tiles[to]!, (Direction)way, special, fires, firstMatched, matched.Count - firstMatched));
        }

        (swappedA, swappedB) = (Nowhere, Nowhere);
    }

    /// <summary>The input's rules for the start of a swap.</summary>
    private bool CanDrag(int from, int to, int side)
    {
        const Fact free = Fact.IsTile | Fact.IsActive | Fact.IsSwipable;
        var (leaving, entering) = (spots[from].facts, spots[to].facts);
        return (spots[from].holds & Holds.Item) != 0
            && (leaving & (free | Fact.IsOccupied | WallOn(side))) == free
            && (entering & (free | Fact.IsOccupied)) == free;
    }

    /// <summary>The input's rules for specials: any special fires against a plain partner or none, a rainbow only against a normal item.</summary>
    private static SwapFire Fires(Spot moved, Spot other)
    {
        var (isSpecial, otherIsSpecial) = (IsSpecial(moved), IsSpecial(other));
        return isSpecial && otherIsSpecial ? SwapFire.Pair
            : FiresAgainst(moved, other) || FiresAgainst(other, moved) ? SwapFire.Alone
            : SwapFire.None;
    }

    private static bool IsSpecial(Spot spot) => (spot.holds & Holds.Item) != 0 && spot.type.IsBooster();

    private static bool FiresAgainst(Spot special, Spot partner) => IsSpecial(special)
        && ((partner.holds & Holds.Item) == 0 || (special.type == ItemType.RAINBOW ? partner.type.IsNormal() : !partner.type.IsBooster()));

    private static ItemType Better(ItemType one, ItemType other) => Strength(one) >= Strength(other) ? one : other;

    private static int Strength(ItemType special) => special switch
    {
        ItemType.RAINBOW => 4,
        ItemType.BOMB => 3,
        ItemType.PLANE => 2,
        ItemType.ROCKET => 1,
        _ => 0,
    };

    /// <summary>What the cell holds once the swap is made.</summary>
    private Spot ItemAt(int cell) => cell == swappedA ? spots[swappedB] : cell == swappedB ? spots[swappedA] : spots[cell];

    /// <summary>
    /// Whether the tile lets its item combine. A tile works it out from its blocker, else from its item, when either
    /// arrives; the other tiles are taken at their word.
    /// </summary>
    private bool TileCombines(int cell)
    {
        var facts = spots[cell].facts;
        if (cell != swappedA && cell != swappedB)
        {
            return (facts & Fact.Combines) != 0;
        }

        var holds = ItemAt(cell).holds;
        return (facts & Fact.IsBlocker) != 0 ? (facts & Fact.BlockerCombines) != 0 : (holds & Holds.Item) == 0 || (holds & Holds.ItsKindCombines) != 0;
    }

    /// <summary>The match finder's test of a tile that a group may flood into, on a board at rest.</summary>
    private bool CanJoinAGroup(int cell) => (ItemAt(cell).holds & Holds.Item) != 0 && (spots[cell].facts & Fact.IsActive) != 0 && TileCombines(cell);

    /// <summary>
    /// Adds the tiles of the match through the swapped tile, if there is one, and tells the special it makes, or NONE.
    /// On a settled board no other group can match, and no like item waits in line beside a group, still falling.
    /// </summary>
    private ItemType MatchThrough(int cell)
    {
        if (!CanJoinAGroup(cell))
        {
            return ItemType.NONE;
        }

        // The match finder floods from the group's first tile in the board's order, and that order can decide the special.
        var type = ItemAt(cell).type;
        Flood(cell, type);
        var start = cell;
        foreach (var member in group.AsSpan(0, groupSize))
        {
            start = scanIndex[member] < scanIndex[start] ? member : start;
        }

        Flood(start, type);
        if (Prune())
        {
            Prune();
        }

        // Lines under blockers that let their items combine wait on a settled board; a swapped item beside them, off their line, is pruned away.
        if (groupSize < CombinedBackgroundTiles.ShortestMatch || !HasTileWithoutBlocker())
        {
            return ItemType.NONE;
        }

        foreach (var member in group.AsSpan(0, groupSize))
        {
            matched.Add(tiles[member]!);
        }

        return ChooseSpecial();
    }

    /// <summary>Breadth first, through the items of the kind that may join a match.</summary>
    private void Flood(int start, ItemType type)
    {
        mark++;
        (group[0], groupSize, marks[start]) = (start, 1, mark);
        for (var i = 0; i < groupSize; i++)
        {
            var cell = group[i];
            Visit(cell + steps[Left], type);
            Visit(cell + steps[Right], type);
            Visit(cell + steps[Up], type);
            Visit(cell + steps[Down], type);
        }
    }

    private void Visit(int cell, ItemType type)
    {
        if (marks[cell] != mark && ItemAt(cell).type == type && CanJoinAGroup(cell))
        {
            marks[cell] = mark;
            group[groupSize++] = cell;
        }
    }

    private int Run(int cell, int side)
    {
        var length = 0;
        for (var next = cell + steps[side]; marks[next] == mark; next += steps[side])
        {
            length++;
        }

        return length;
    }

    private (int Across, int Along) RunsThrough(int cell) => (Run(cell, Left) + Run(cell, Right) + 1, Run(cell, Down) + Run(cell, Up) + 1);

    /// <summary>The match finder's pruning: lines of three, and squares in groups of up to five.</summary>
    /// <returns>Whether a tile stayed only because it may be part of a square.</returns>
    private bool Prune()
    {
        const int largestGroupWithSquare = 5;
        var (size, usedSquareRule, kept) = (groupSize, false, 0);
        Span<bool> stays = stackalloc bool[size];
        for (var i = 0; i < size; i++)
        {
            var (across, along) = RunsThrough(group[i]);
            var isOnLine = across >= CombinedBackgroundTiles.ShortestMatch || along >= CombinedBackgroundTiles.ShortestMatch;
            var isInSquare = !isOnLine && size <= largestGroupWithSquare && across >= 2 && along >= 2;
            stays[i] = isOnLine || isInSquare;
            usedSquareRule |= isInSquare;
        }

        for (var i = 0; i < size; i++)
        {
            if (stays[i])
            {
                group[kept++] = group[i];
            }
            else
            {
                marks[group[i]] = 0;
            }
        }

        groupSize = kept;
        return usedSquareRule;
    }

    private bool HasTileWithoutBlocker()
    {
        foreach (var member in group.AsSpan(0, groupSize))
        {
            if ((spots[member].facts & Fact.IsBlocker) == 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The match finder's choice of the special, by the first tile that earns one.</summary>
    private ItemType ChooseSpecial()
    {
        for (var i = 0; groupSize > CombinedBackgroundTiles.ShortestMatch && i < groupSize; i++)
        {
            var (across, along) = RunsThrough(group[i]);
            var (longer, shorter) = (Math.Max(across, along), Math.Min(across, along));
            var special = (groupSize, longer, shorter) switch
            {
                ( >= 5, >= 5, _) => ItemType.RAINBOW,
                ( >= 5, >= 3, >= 3) => ItemType.BOMB,
                ( >= 5, >= 3, >= 2) => ItemType.PLANE,
                (4, 4, _) => ItemType.ROCKET,
                (4, _, >= 2) => ItemType.PLANE,
                _ => ItemType.NONE,
            };
            if (special != ItemType.NONE)
            {
                return special;
            }
        }

        return ItemType.NONE;
    }

    private void Read(List<BackgroundTile> boardTiles)
    {
        LayOut(boardTiles);
        var board = CollectionsMarshal.AsSpan(boardTiles);
        for (var i = 0; i < board.Length; i++)
        {
            var (tile, cell) = (board[i], order[i]);
            var item = tile.item;
            var blocker = tile.blockedItem;
            var holds = !item ? Holds.Nothing
                : Holds.Item
                | (item!.itemData.canParticipateInCombination ? Holds.ItsKindCombines : 0);
            var facts = Fact.IsTile
                | (tile.IsActive ? Fact.IsActive : 0)
                | (tile.IsOccupied ? Fact.IsOccupied : 0)
                | (tile.isItemSwipable ? Fact.IsSwipable : 0)
                | (tile.canParticipateInCombination ? Fact.Combines : 0)
                | (tile.isBlocker ? Fact.IsBlocker : 0)
                | (blocker && blocker!.data.canParticipateInCombination ? Fact.BlockerCombines : 0)
                | (tile.stickLeft ? WallOn(Left) : 0)
                | (tile.stickRight ? WallOn(Right) : 0)
                | (tile.stickDown ? WallOn(Down) : 0)
                | (tile.stickUp ? WallOn(Up) : 0);
            spots[cell] = new Spot(item ? item!.currentItemType : ItemType.NONE, holds, facts);
        }

        (swappedA, swappedB, mark) = (Nowhere, Nowhere, 0);
        Array.Clear(marks);
    }

    /// <summary>Tiles never move, so the cells of a board's tiles are worked out once; the margin stays empty.</summary>
    private void LayOut(List<BackgroundTile> boardTiles)
    {
        if (boardTiles == laidOut && boardTiles.Count == tileCount)
        {
            return;
        }

        var board = CollectionsMarshal.AsSpan(boardTiles);
        grid = PaddedGrid.Around(board);
        var (stride, cells) = (grid.Stride, grid.Cells);
        if (spots.Length < cells)
        {
            (spots, tiles, scanIndex, marks, group) = (new Spot[cells], new BackgroundTile?[cells], new int[cells], new int[cells], new int[cells]);
        }

        if (order.Length < board.Length)
        {
            order = new int[board.Length];
        }

        (steps[Left], steps[Right], steps[Down], steps[Up]) = (-1, 1, -stride, stride);
        Array.Clear(spots);
        Array.Clear(tiles);
        for (var i = 0; i < board.Length; i++)
        {
            var cell = grid.CellOf(board[i]);
            (order[i], tiles[cell], scanIndex[cell]) = (cell, board[i], i);
        }

        (laidOut, tileCount) = (boardTiles, board.Length);
    }

    private readonly struct Spot(ItemType type, Holds holds, Fact facts)
    {
        public readonly ItemType type = type;
        public readonly Holds holds = holds;
        public readonly Fact facts = facts;
    }
}
