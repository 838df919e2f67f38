using System.Runtime.InteropServices;

namespace Game;

/// <summary>
/// The move search, run over a copy of what it needs to know of each tile. A search asks the same tiles the same
/// questions many times over, and each answer from a tile costs liveness and window checks; copied once, it is a field.
/// A candidate is a centre tile and a neighbour whose item would move into it; a chain is the run of items like that
/// one leading away from the centre. It allocates nothing once its copy is as large as the board.
/// </summary>
public sealed class MoveSearch
{
    private const int SmallestMatch = 3;
    private const int LargestHint = 5;
    private const int Up = 0;
    private const int Down = 1;
    private const int Left = 2;
    private const int Right = 3;
    private const int Sides = 4;

    /// <summary>A cell of the margin, where no tile is.</summary>
    private const int Nowhere = 0;

    /// <summary>Up, down, left, right.</summary>
    private readonly int[] steps = new int[Sides];

    /// <summary>The four chains of the candidate in progress, one after the other, and their lengths.</summary>
    private readonly int[] chainLengths = new int[Sides];
    private readonly int[] collectedGrids = new int[LargestHint];
    private readonly BackgroundTile[] hintGrids = new BackgroundTile[LargestHint];

    /// <summary>
    /// Cell by cell, by position with a margin of one around the tiles, as the tiles link to their neighbours: a
    /// neighbour is a step away, and every walk ends in the margin.
    /// </summary>
    private Spot[] spots = [];

    /// <summary>For each cell and side, the type that a chain can take through the cell when it comes from that side, or NONE.</summary>
    private ItemType[] reach = [];
    private BackgroundTile?[] tiles = [];

    /// <summary>The cells of the board's tiles, in the order the board lists them.</summary>
    private int[] order = [];
    private List<BackgroundTile>? laidOut;
    private int tileCount;
    private PaddedGrid grid;
    private int stride;

    private int[] chainGrids = [];
    private int chainCapacity;
    private int collectedCount;
    private int diagonalGrid;
    private GridDirection diagonalDirection;
    private HintGridsHolder hintGridsHolder = null!;

    [Flags]
    private enum Fact : ushort
    {
        None = 0,
        IsTile = 1 << 0,

        /// <summary>Visible, in the window, and its item is alive: the search takes it as a centre.</summary>
        IsCentre = 1 << 1,
        IsSwipable = 1 << 2,
        IsMatchable = 1 << 3,

        /// <summary>It refers to an item, which may have been destroyed.</summary>
        HasItem = 1 << 4,

        /// <summary>A wall on the upper side; the next three bits are the lower, left and right sides.</summary>
        WallUp = 1 << 5,
    }

    private int Vertical => chainLengths[Up] + chainLengths[Down];

    private int Horizontal => chainLengths[Left] + chainLengths[Right];

    /// <summary>Fills the holder with the moves on the board, in the order of the board's tiles.</summary>
    public void FindPossibleMatches(List<BackgroundTile> boardTiles, HintGridsHolder holder)
    {
        Read(boardTiles);
        hintGridsHolder = holder;
        holder.Clear();
        var spots = this.spots;
        foreach (var cell in order.AsSpan(0, tileCount))
        {
            if ((spots[cell].facts & Fact.IsCentre) == 0)
            {
                continue;
            }

            for (var side = Up; side <= Right; side++)
            {
                if (CheckPossibleMatches(cell, side, cell + steps[side]) is PossibleType.Arrow or PossibleType.Booster or PossibleType.Invalid)
                {
                    break;
                }
            }
        }
    }

    /// <summary>Checks the item on <paramref name="targetGrid"/> moving into <paramref name="currentGrid"/>, and records what that finds.</summary>
    public PossibleType CheckPossibleMatches(
        List<BackgroundTile> boardTiles, HintGridsHolder holder, BackgroundTile currentGrid, GridDirection direction, BackgroundTile? targetGrid)
    {
        if (direction is < GridDirection.Up or > GridDirection.Right)
        {
            throw new ArgumentOutOfRangeException(nameof(direction), direction, "Only the four sides are directions.");
        }

        Read(boardTiles);
        hintGridsHolder = holder;
        return CheckPossibleMatches(CellOf(currentGrid), (int)direction - 1, targetGrid is null ? Nowhere : CellOf(targetGrid));
    }

    private static int Opposite(int side) => side ^ 1;

    private static Fact WallOn(int side) => (Fact)((int)Fact.WallUp << side);

    private static GridDirection ToGridDirection(int side) => (GridDirection)(side + 1);

    private void Read(List<BackgroundTile> boardTiles)
    {
        LayOut(boardTiles);
        var board = CollectionsMarshal.AsSpan(boardTiles);
        var (spots, reach, order) = (this.spots, this.reach, this.order);
        for (var i = 0; i < board.Length; i++)
        {
            // The tile's ItemType and IsCurrentItemMatchable, spelt out so that it is asked for its window once.
            var (tile, cell) = (board[i], order[i]);
            var (item, isActive) = (tile.item, tile.IsActive);
            var isAlive = (bool)item;
            var type = isAlive ? item!.currentItemType : ItemType.NONE;
            var isMatchable = !tile.isItemBlocked && tile.canParticipateInCombination && isActive;
            var facts = Fact.IsTile
                | (!tile.IsInvisible && isAlive && isActive ? Fact.IsCentre : 0)
                | (tile.isItemSwipable ? Fact.IsSwipable : 0)
                | (isMatchable ? Fact.IsMatchable : 0)
                | (item is not null ? Fact.HasItem : 0)
                | (tile.stickUp ? WallOn(Up) : 0)
                | (tile.stickDown ? WallOn(Down) : 0)
                | (tile.stickLeft ? WallOn(Left) : 0)
                | (tile.stickRight ? WallOn(Right) : 0);
            spots[cell] = new Spot(type, item is not null ? item.currentItemType : ItemType.NONE, facts);
            for (var side = Up; side <= Right; side++)
            {
                reach[(cell * Sides) + side] = isMatchable && (facts & WallOn(side)) == 0 ? type : ItemType.NONE;
            }
        }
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
        (stride, var cellCount) = (grid.Stride, grid.Cells);
        Grow(cellCount, board.Length, Math.Max(stride, cellCount / stride));
        (steps[Up], steps[Down], steps[Left], steps[Right]) = (stride, -stride, -1, 1);
        Array.Clear(spots);
        Array.Fill(reach, ItemType.NONE);
        Array.Clear(tiles);
        for (var i = 0; i < board.Length; i++)
        {
            order[i] = CellOf(board[i]);
            tiles[order[i]] = board[i];
        }

        (laidOut, tileCount) = (boardTiles, board.Length);
    }

    private void Grow(int cells, int tileTotal, int longestWalk)
    {
        if (spots.Length < cells)
        {
            (spots, reach, tiles) = (new Spot[cells], new ItemType[cells * Sides], new BackgroundTile?[cells]);
        }

        if (order.Length < tileTotal)
        {
            order = new int[tileTotal];
        }

        if (chainCapacity < longestWalk)
        {
            (chainGrids, chainCapacity) = (new int[Sides * longestWalk], longestWalk);
        }
    }

    private int CellOf(BackgroundTile tile) => grid.CellOf(tile);

    private PossibleType CheckPossibleMatches(int currentGrid, int direction, int targetGrid)
    {
        var facts = spots[currentGrid].facts;
        if ((facts & Fact.IsSwipable) == 0 || (facts & WallOn(direction)) != 0)
        {
            return PossibleType.Invalid;
        }

        if (CheckBoosterCombinations(currentGrid))
        {
            return PossibleType.Booster;
        }

        var target = spots[targetGrid];
        if ((target.facts & (Fact.HasItem | Fact.IsMatchable)) != (Fact.HasItem | Fact.IsMatchable))
        {
            return PossibleType.None;
        }

        if (!target.heldType.IsNormal() || (target.facts & WallOn(Opposite(direction))) != 0)
        {
            return PossibleType.Invalid;
        }

        CheckMatchingTilesInGrid(currentGrid, direction, target.heldType);
        return Vertical + Horizontal < SmallestMatch - 1 ? PossibleType.None
            : TryAddSquare(currentGrid, direction, targetGrid) ? PossibleType.Arrow
            : AddLine(direction, targetGrid);
    }

    private bool CheckBoosterCombinations(int currentGrid)
    {
        if (!spots[currentGrid].type.IsBooster())
        {
            return false;
        }

        var found = hintGridsHolder.allHintsData.Count;
        for (var side = Up; side <= Right; side++)
        {
            var neighbour = currentGrid + steps[side];
            if ((spots[neighbour].facts & Fact.IsSwipable) != 0 && spots[neighbour].type.IsBooster())
            {
                RecordBooster(currentGrid, neighbour);
            }
        }

        if (hintGridsHolder.allHintsData.Count == found)
        {
            RecordBooster(currentGrid, Nowhere);
        }

        return true;
    }

    private void CheckMatchingTilesInGrid(int currentGrid, int direction, ItemType type)
    {
        // A chain's items face the centre with the side opposite to the one it leads away on.
        var lengths = chainLengths;
        lengths[Up] = direction == Up ? 0 : Walk(currentGrid, stride, Down, type);
        lengths[Down] = direction == Down ? 0 : Walk(currentGrid, -stride, Up, type);
        lengths[Left] = direction == Left ? 0 : Walk(currentGrid, -1, Right, type);
        lengths[Right] = direction == Right ? 0 : Walk(currentGrid, 1, Left, type);
        if (lengths[Up] + lengths[Down] + lengths[Left] + lengths[Right] >= SmallestMatch - 1)
        {
            ListChains(currentGrid);
        }
    }

    private int Walk(int from, int step, int facing, ItemType type)
    {
        var (reach, length) = (this.reach, 0);
        for (var cell = from + step; reach[(cell * Sides) + facing] == type; cell += step)
        {
            length++;
        }

        return length;
    }

    /// <summary>Only the few candidates that make a move need their chains' tiles.</summary>
    private void ListChains(int currentGrid)
    {
        for (var side = Up; side <= Right; side++)
        {
            var (step, chain) = (steps[side], side * chainCapacity);
            for (var i = 0; i < chainLengths[side]; i++)
            {
                chainGrids[chain + i] = currentGrid + ((i + 1) * step);
            }
        }
    }

    private bool IsLike(int cell, ItemType type) => spots[cell].type == type && (spots[cell].facts & Fact.IsMatchable) != 0;

    private int FirstOfChain(int side) => chainGrids[side * chainCapacity];

    /// <summary>A square needs like items on three sides of the centre: two become its sides and the third moves in.</summary>
    private bool TryAddSquare(int currentGrid, int direction, int targetGrid)
    {
        chainGrids[(direction * chainCapacity) + chainLengths[direction]++] = targetGrid;
        FindDiagonal(currentGrid, spots[targetGrid].type);
        if (diagonalGrid == Nowhere)
        {
            chainLengths[direction] = 0;
            return false;
        }

        var from = diagonalDirection switch
        {
            GridDirection.UpLeft or GridDirection.DownLeft when chainLengths[Right] > 0 => Right,
            GridDirection.UpRight or GridDirection.DownRight when chainLengths[Left] > 0 => Left,
            GridDirection.UpLeft or GridDirection.UpRight => Down,
            _ => Up,
        };
        CollectGrids(Nowhere, LargestHint);
        Record(PossibleType.Arrow, FirstOfChain(from), from);
        return true;
    }

    private void FindDiagonal(int center, ItemType type)
    {
        (diagonalGrid, diagonalDirection) = (Nowhere, GridDirection.None);
        var (up, down, left, right) = (chainLengths[Up] > 0, chainLengths[Down] > 0, chainLengths[Left] > 0, chainLengths[Right] > 0);
        if ((left && right) || (up && down))
        {
            Consider(up && left, center, Left, Up, type, GridDirection.UpLeft);
            Consider(up && right, center, Right, Up, type, GridDirection.UpRight);
            Consider(down && left, center, Left, Down, type, GridDirection.DownLeft);
            Consider(down && right, center, Right, Down, type, GridDirection.DownRight);
        }
    }

    private void Consider(bool hasBothSides, int center, int across, int along, ItemType type, GridDirection direction)
    {
        var beside = center + steps[across];
        if (diagonalGrid == Nowhere && hasBothSides && (spots[beside].facts & Fact.IsTile) != 0 && IsLike(beside + steps[along], type))
        {
            (diagonalGrid, diagonalDirection) = (beside + steps[along], direction);
        }
    }

    private PossibleType AddLine(int direction, int targetGrid)
    {
        var (oneSide, otherSide) = direction is Up or Down ? (Left, Right) : (Up, Down);
        RemoveUnwantedGridsForBoosters(Opposite(direction), chainLengths[oneSide], chainLengths[otherSide]);

        var longest = Math.Max(Math.Max(chainLengths[Up], chainLengths[Down]), Math.Max(chainLengths[Left], chainLengths[Right]));
        CollectGrids(targetGrid, longest >= 2 ? LargestHint : SmallestMatch);
        if (collectedCount == LargestHint)
        {
            Record(Vertical >= 4 || Horizontal >= 4 ? PossibleType.ParallelFive : PossibleType.LShape, targetGrid, direction);
        }
        else if (chainLengths[oneSide] + chainLengths[otherSide] == 1)
        {
            // The line runs through the neighbour itself, so it is the lone item at the side that has to move.
            var from = chainLengths[oneSide] == 1 ? oneSide : otherSide;
            Record(PossibleType.Normal, FirstOfChain(from), from);
        }
        else
        {
            Record(PossibleType.Normal, targetGrid, direction);
        }

        return PossibleType.Normal;
    }

    /// <summary>Beside a crosswise line, the chain straight ahead only counts as the stem of an L or a T.</summary>
    private void RemoveUnwantedGridsForBoosters(int ahead, int oneSide, int otherSide)
    {
        if ((oneSide >= 2 && otherSide >= 2) || (oneSide + otherSide >= 2 && chainLengths[ahead] <= 1))
        {
            chainLengths[ahead] = 0;
        }
    }

    /// <summary>Of a chain that leads away from a square, only the tile next to the centre is taken.</summary>
    private void CollectGrids(int first, int cap)
    {
        collectedCount = 0;
        Append(first, cap);
        AppendChain(Up, diagonalDirection is GridDirection.DownLeft or GridDirection.DownRight, cap);
        AppendChain(Down, diagonalDirection is GridDirection.UpLeft or GridDirection.UpRight, cap);
        AppendChain(Right, diagonalDirection is GridDirection.DownLeft or GridDirection.UpLeft, cap);
        AppendChain(Left, diagonalDirection is GridDirection.DownRight or GridDirection.UpRight, cap);
        Append(diagonalGrid, cap);
    }

    private void AppendChain(int side, bool firstOnly, int cap)
    {
        var length = firstOnly ? Math.Min(chainLengths[side], 1) : chainLengths[side];
        for (var i = 0; i < length; i++)
        {
            Append(chainGrids[(side * chainCapacity) + i], cap);
        }
    }

    private void Append(int cell, int cap)
    {
        if (cell != Nowhere && collectedCount < cap)
        {
            collectedGrids[collectedCount++] = cell;
        }
    }

    /// <param name="from">The side of the centre on which the moving item stands.</param>
    private void Record(PossibleType type, int moving, int from)
    {
        // Long chains can crowd the moving item out of a square's hint, and it matters more than the last of them.
        var index = Array.IndexOf(collectedGrids, moving, 0, collectedCount);
        if (index < 0)
        {
            index = collectedCount - 1;
            collectedGrids[index] = moving;
        }

        if ((spots[moving].facts & Fact.IsSwipable) != 0)
        {
            hintGridsHolder.Add(HintGrids(), type, index, HintsManager.NegativeDirection(ToGridDirection(from)));
        }
    }

    private void RecordBooster(int special, int partner)
    {
        collectedCount = 0;
        Append(special, LargestHint);
        Append(partner, LargestHint);
        hintGridsHolder.Add(HintGrids(), PossibleType.Booster);
    }

    private ReadOnlySpan<BackgroundTile> HintGrids()
    {
        for (var i = 0; i < collectedCount; i++)
        {
            hintGrids[i] = tiles[collectedGrids[i]]!;
        }

        return hintGrids.AsSpan(0, collectedCount);
    }

    private readonly struct Spot(ItemType type, ItemType heldType, Fact facts)
    {
        /// <summary>What the tile holds, as <see cref="BackgroundTile.ItemType"/> tells it.</summary>
        public readonly ItemType type = type;

        /// <summary>The type of the item the tile refers to, alive or not.</summary>
        public readonly ItemType heldType = heldType;
        public readonly Fact facts = facts;
    }
}
