/*
 * Finds possible moves by taking each tile as the centre of a match and asking which neighbour
 * could move into it. FindPossibleMatches walks tiles and sides, and CheckPossibleMatches deals
 * with specials first, then fills the four chains around the centre and tries a square before a
 * line. The results go to hintGridsHolder. The chains, the diagonal and the collected list are
 * shared scratch state, overwritten from one check to the next, so the steps have to run in this
 * order and one instance cannot serve two searches at once.
 */
using System.Runtime.InteropServices;

namespace Game.Tests;

/// <summary>
/// The move search as it was first written, straight over the tiles, kept as the measure of the faster one: both have
/// to find the same moves, in the same order, with the same tiles.
/// </summary>
public sealed class TileByTileMoveSearch(List<BackgroundTile> boardTiles)
{
    /// <summary>
    /// Counts the moving item too, so a match needs two like tiles around the centre besides it.
    /// </summary>
    private const int SmallestMatch = 3;
    private const int LargestHint = 5;

    public HintGridsHolder hintGridsHolder { get; } = new();

    /// <summary>
    /// Each chain holds the unbroken run of like tiles on one side of the centre, nearest first.
    /// The side the moving item comes from is empty, except while a square is tried.
    /// </summary>
    private readonly List<BackgroundTile> upChainGrids = [];
    private readonly List<BackgroundTile> downChainGrids = [];
    private readonly List<BackgroundTile> leftChainGrids = [];
    private readonly List<BackgroundTile> rightChainGrids = [];
    private readonly List<BackgroundTile> collectedGrids = [];
    /// <summary>
    /// Set only when a square was found. FindDiagonal resets both fields, so for a line
    /// CollectGrids sees no corner and takes the chains whole.
    /// </summary>
    private BackgroundTile? diagonalGrid;
    private GridDirection diagonalDirection;

    /// <summary>
    /// The order decides the order of the hints, and which side is tried first when a result ends
    /// the search around a tile.
    /// </summary>
    private static ReadOnlySpan<GridDirection> Sides => [GridDirection.Up, GridDirection.Down, GridDirection.Left, GridDirection.Right];

    /// <summary>
    /// Leaves out the centre and the moving item: four here means five in a line once the centre is
    /// filled.
    /// </summary>
    private int Vertical => upChainGrids.Count + downChainGrids.Count;

    private int Horizontal => leftChainGrids.Count + rightChainGrids.Count;

    private static GridDirection NegativeDirection(GridDirection direction) => HintsManager.NegativeDirection(direction);

    public void FindPossibleMatches()
    {
        hintGridsHolder.Clear();
        foreach (var tile in boardTiles)
        {
            if (tile.IsInvisible || !tile.item || !tile.IsActive)
            {
                continue;
            }

            foreach (var side in Sides)
            {
                // None and Normal let the next side be tried, so one centre can give several line
                // hints. A special has already looked at all its sides in one call, and going on
                // would record it again.
                if (CheckPossibleMatches(tile, side, tile.GetNeighbourGrid(side)) is PossibleType.Arrow or PossibleType.Booster or PossibleType.Invalid)
                {
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Tests whether the item of targetGrid, the neighbour in the given direction, could move into
    /// currentGrid and match there. A null targetGrid is allowed. Hints are added to the holder
    /// without clearing it.
    /// </summary>
    public PossibleType CheckPossibleMatches(BackgroundTile currentGrid, GridDirection direction, BackgroundTile? targetGrid)
    {
        if (!currentGrid.isItemSwipable || !currentGrid.MoveItemInDir(direction.ToDirection()))
        {
            return PossibleType.Invalid;
        }

        if (CheckBoosterCombinations(currentGrid))
        {
            return PossibleType.Booster;
        }

        if (targetGrid is not { item: { } item, IsCurrentItemMatchable: true })
        {
            return PossibleType.None;
        }

        // A swap moves both items, so the way has to be open from the neighbour to the centre as
        // well as from the centre outwards.
        if (!item.IsNormalItem || !targetGrid.MoveItemInDir(NegativeDirection(direction).ToDirection()))
        {
            return PossibleType.Invalid;
        }

        CheckMatchingTilesInGrid(currentGrid, direction, item.currentItemType);
        // The square goes first because AddLine relies on its failed attempt having emptied the
        // moving side and reset the diagonal.
        return Vertical + Horizontal < SmallestMatch - 1 ? PossibleType.None
            : TryAddSquare(currentGrid, direction, targetGrid) ? PossibleType.Arrow
            : AddLine(direction, targetGrid);
    }

    private bool CheckBoosterCombinations(BackgroundTile currentGrid)
    {
        if (!currentGrid.ItemType.IsBooster())
        {
            return false;
        }

        var found = hintGridsHolder.allHintsData.Count;
        foreach (var side in Sides)
        {
            if (currentGrid.GetNeighbourGrid(side) is { isItemSwipable: true } neighbour && neighbour.ItemType.IsBooster())
            {
                RecordBooster(currentGrid, neighbour);
            }
        }

        // An unchanged count means that no side held a swipable special, so this one is recorded
        // alone.
        if (hintGridsHolder.allHintsData.Count == found)
        {
            RecordBooster(currentGrid, null);
        }

        return true;
    }

    /// <summary>
    /// The moving side starts from null, which leaves its chain empty: the neighbour vacates its
    /// tile, so nothing beyond it can join the match.
    /// </summary>
    private void CheckMatchingTilesInGrid(BackgroundTile currentGrid, GridDirection direction, ItemType type)
    {
        FillChain(upChainGrids, direction == GridDirection.Up ? null : currentGrid.upGrid, Direction.UP, type);
        FillChain(downChainGrids, direction == GridDirection.Down ? null : currentGrid.downGrid, Direction.DOWN, type);
        FillChain(leftChainGrids, direction == GridDirection.Left ? null : currentGrid.leftGrid, Direction.LEFT, type);
        FillChain(rightChainGrids, direction == GridDirection.Right ? null : currentGrid.rightGrid, Direction.RIGHT, type);
    }

    private static void FillChain(List<BackgroundTile> chain, BackgroundTile? tile, Direction outwards, ItemType type)
    {
        chain.Clear();
        // The way is checked from each tile back towards the centre, so a closed edge cuts the run
        // there, even right beside the centre.
        while (tile is not null && tile.IsItemTypeMatchable(type) && tile.MoveItemInDir(outwards.Opposite()))
        {
            chain.Add(tile);
            tile = tile.GetNeighbourGrid(outwards);
        }
    }

    /// <summary>
    /// Hands out the list itself, so adding or clearing changes the search state.
    /// </summary>
    private List<BackgroundTile> Chain(GridDirection side) => side switch
    {
        GridDirection.Up => upChainGrids,
        GridDirection.Down => downChainGrids,
        GridDirection.Left => leftChainGrids,
        _ => rightChainGrids,
    };

    /// <summary>A square needs like items on three sides of the centre: two become its sides and the third moves in.</summary>
    private bool TryAddSquare(BackgroundTile currentGrid, GridDirection direction, BackgroundTile targetGrid)
    {
        // The moving item counts as one of the three sides for now. Without a corner it is taken
        // out again, since the line rules count only the tiles that stay.
        Chain(direction).Add(targetGrid);
        FindDiagonal(currentGrid, targetGrid.ItemType);
        if (diagonalGrid is null)
        {
            Chain(direction).Clear();
            return false;
        }

        var from = diagonalDirection switch
        {
            GridDirection.UpLeft or GridDirection.DownLeft when rightChainGrids.Count > 0 => GridDirection.Right,
            GridDirection.UpRight or GridDirection.DownRight when leftChainGrids.Count > 0 => GridDirection.Left,
            GridDirection.UpLeft or GridDirection.UpRight => GridDirection.Down,
            _ => GridDirection.Up,
        };
        // The chosen chain is never empty. With the corner up left and nothing on the right,
        // FindDiagonal can only have passed through up and down together, so Down holds a tile.
        // The item that moves may therefore be another than the neighbour under test.
        Record(CollectGrids(first: null, LargestHint), PossibleType.Arrow, Chain(from)[0], from);
        return true;
    }

    private void FindDiagonal(BackgroundTile center, ItemType type)
    {
        (diagonalGrid, diagonalDirection) = (null, GridDirection.None);
        var (up, down, left, right) = (upChainGrids.Count > 0, downChainGrids.Count > 0, leftChainGrids.Count > 0, rightChainGrids.Count > 0);
        // Two opposite sides plus the one next to a corner make three: two stay as sides of the
        // square, the third fills the centre.
        if ((left && right) || (up && down))
        {
            Consider(up && left, center.LeftUpGrid, GridDirection.UpLeft);
            Consider(up && right, center.RightUpGrid, GridDirection.UpRight);
            Consider(down && left, center.LeftDownGrid, GridDirection.DownLeft);
            Consider(down && right, center.RightDownGrid, GridDirection.DownRight);
        }

        void Consider(bool hasBothSides, BackgroundTile? corner, GridDirection direction)
        {
            // The first corner that fits wins, in the order up left, up right, down left, down
            // right.
            if (diagonalGrid is null && hasBothSides && corner is not null && corner.IsItemTypeMatchable(type))
            {
                (diagonalGrid, diagonalDirection) = (corner, direction);
            }
        }
    }

    private PossibleType AddLine(GridDirection direction, BackgroundTile targetGrid)
    {
        var isVertical = direction is GridDirection.Up or GridDirection.Down;
        var (oneSide, otherSide) = isVertical ? (GridDirection.Left, GridDirection.Right) : (GridDirection.Up, GridDirection.Down);
        RemoveUnwantedGridsForBoosters(Chain(NegativeDirection(direction)), Chain(oneSide).Count, Chain(otherSide).Count);

        var hasLongChain = Math.Max(Math.Max(upChainGrids.Count, downChainGrids.Count), Math.Max(leftChainGrids.Count, rightChainGrids.Count)) >= 2;
        // Without a chain of two, exactly two tiles are left beside the neighbour, which makes
        // three. Any longer chain raises the cap to five.
        var grids = CollectGrids(targetGrid, hasLongChain ? LargestHint : SmallestMatch);
        if (grids.Count == LargestHint)
        {
            // Two on the left and two on the right give Horizontal 4 and a straight five; two on
            // the left and two ahead also collect five tiles, but as an L.
            Record(grids, Vertical >= 4 || Horizontal >= 4 ? PossibleType.ParallelFive : PossibleType.LShape, targetGrid, direction);
        }
        else if (Chain(oneSide).Count + Chain(otherSide).Count == 1)
        {
            // The line runs through the neighbour itself, so it is the lone item at the side that has to move.
            var from = Chain(oneSide).Count == 1 ? oneSide : otherSide;
            Record(grids, PossibleType.Normal, Chain(from)[0], from);
        }
        else
        {
            Record(grids, PossibleType.Normal, targetGrid, direction);
        }

        // Also returned for a five or an L, so the caller goes on to the next side.
        return PossibleType.Normal;
    }

    /// <summary>Beside a crosswise line, the chain straight ahead only counts as the stem of an L or a T.</summary>
    private static void RemoveUnwantedGridsForBoosters(List<BackgroundTile> ahead, int oneSide, int otherSide)
    {
        // With one tile on each side and one ahead, the line of three is crosswise and the single
        // tile ahead cannot make three with the centre, so it is dropped. With two ahead it stays
        // as a stem.
        if ((oneSide >= 2 && otherSide >= 2) || (oneSide + otherSide >= 2 && ahead.Count <= 1))
        {
            ahead.Clear();
        }
    }

    /// <summary>Of a chain that leads away from a square, only the tile next to the centre is taken. The list is reused.</summary>
    private List<BackgroundTile> CollectGrids(BackgroundTile? first, int cap)
    {
        var grids = collectedGrids;
        grids.Clear();
        Append(first);
        // The order of these calls is the order of tiles in the hint, and it decides which tiles
        // the cap cuts off.
        AppendChain(upChainGrids, diagonalDirection is GridDirection.DownLeft or GridDirection.DownRight);
        AppendChain(downChainGrids, diagonalDirection is GridDirection.UpLeft or GridDirection.UpRight);
        AppendChain(rightChainGrids, diagonalDirection is GridDirection.DownLeft or GridDirection.UpLeft);
        AppendChain(leftChainGrids, diagonalDirection is GridDirection.DownRight or GridDirection.UpRight);
        Append(diagonalGrid);
        return grids;

        void AppendChain(List<BackgroundTile> chain, bool firstOnly)
        {
            for (var i = 0; i < chain.Count && (i == 0 || !firstOnly); i++)
            {
                Append(chain[i]);
            }
        }

        void Append(BackgroundTile? tile)
        {
            if (tile is not null && grids.Count < cap)
            {
                grids.Add(tile);
            }
        }
    }

    /// <param name="from">The side of the centre on which the moving item stands.</param>
    private void Record(List<BackgroundTile> grids, PossibleType type, BackgroundTile moving, GridDirection from)
    {
        // Long chains can crowd the moving item out of a square's hint, and it matters more than the last of them.
        if (!grids.Contains(moving))
        {
            grids[^1] = moving;
        }

        // An item that cannot be swapped gives no hint, though the callers still report the type
        // they found. One that stands on the right is recorded as moving left.
        if (moving.isItemSwipable)
        {
            hintGridsHolder.Add(CollectionsMarshal.AsSpan(grids), type, grids.IndexOf(moving), NegativeDirection(from));
        }
    }

    private void RecordBooster(BackgroundTile special, BackgroundTile? partner)
    {
        collectedGrids.Clear();
        collectedGrids.Add(special);
        if (partner is not null)
        {
            collectedGrids.Add(partner);
        }

        // The special under test comes first and its partner, if there is one, second.
        hintGridsHolder.Add(CollectionsMarshal.AsSpan(collectedGrids), PossibleType.Booster);
    }
}
