/*
 * Keeps an item on the board until it rests on an exit tile, and asks for the next window of a
 * scrolling level once it reaches the edge of the current one. Hits and state changes both end in
 * LeaveIfOnExit, the gate to the base class's removal. Separately, a stabilized board leads
 * through the edge test to a scroll, and the end of the board's tween rearms that test and tries
 * the exit again.
 */
namespace Game;

/// <summary>An item that no hit removes: it has to fall to an exit tile. In a scrolling level it also leads the view along.</summary>
public sealed class Collectables : IngameElement
{
    /// <summary>
    /// Set once this item has reported the edge of the current window, so that later stabilizations
    /// there don't report it again.
    /// </summary>
    private bool isReachedBoardEnd;

    private bool IsOnExit => grid is { isCollectableGrid: true };

    public override void DestroyItem(DestroyInfo? destroyInfo)
    {
        // A hit makes the tile glow even where the item can't leave; an item already being
        // destroyed gives no second glow.
        if (grid && ItemState != ItemState.DESTROYING)
        {
            grid.DoGlow();
            LeaveIfOnExit(convertableToCarpet: false);
        }
    }

    public override void DestroyitemWithTime(DestroyInfo destroyInfo) => LeaveIfOnExit(destroyInfo.convertableToCarpet);

    protected override void OnStateChange()
    {
        if (ItemState == ItemState.STABLE && IsOnExit)
        {
            DestroyItem(null);
        }
    }

    protected override void OnElementEnabled()
    {
        base.OnElementEnabled();
        isReachedBoardEnd = false;
        // These events are static and outlive the item, so each subscription needs its match in
        // OnElementDisabled.
        Board.OnBoardStabilizedEvent += OnBoardStabilized;
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent += OnBoardTweenFinished;
    }

    protected override void OnElementDisabled()
    {
        base.OnElementDisabled();
        Board.OnBoardStabilizedEvent -= OnBoardStabilized;
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent -= OnBoardTweenFinished;
    }

    private void LeaveIfOnExit(bool convertableToCarpet)
    {
        if (IsOnExit && ItemState != ItemState.DESTROYING)
        {
            // Has to be the base method: this class's own DestroyItem would lead straight back
            // here.
            base.DestroyItem(new DestroyInfo { convertableToCarpet = convertableToCarpet });
        }
    }

    private void OnBoardTweenFinished()
    {
        isReachedBoardEnd = false;

        // The camera may have brought its exit into play.
        OnStateChange();
    }

    private void OnBoardStabilized(bool isStabalize)
    {
        if (!isStabalize || isReachedBoardEnd || !grid
            || Board.Instance is not { levelData.isLevelScrollable: true, multiTileSetHandler: { CurrentActiveIndicesHolder: { } holder } windows }
            || !IsAtFarEdge(grid, holder.activeIndicesData))
        {
            return;
        }

        isReachedBoardEnd = true;
        if (MatchThreeController.CollectableReachedCurrentBoardEnd())
        {
            ScrollOneScreen(windows, grid.currentGridDirection);
        }
    }

    /// <summary>
    /// Inclusive, so an item past the edge counts too: falling DOWN with rowStartIndex 9, rows 9
    /// and 8 pass and row 10 doesn't.
    /// </summary>
    private static bool IsAtFarEdge(BackgroundTile tile, ActiveIndicesData window) => tile.currentGridDirection switch
    {
        Direction.LEFT => tile.x <= window.columnStartIndex,
        Direction.RIGHT => tile.x >= window.columnEndIndex,
        Direction.DOWN => tile.y <= window.rowStartIndex,
        Direction.UP => tile.y >= window.rowEndIndex,
        _ => false,
    };

    private static void ScrollOneScreen(MultiTileSetHandler windows, Direction direction)
    {
        // The column step is one less than the widest window that BoardCameraFit fits, so a
        // full-width window keeps its old edge column in view.
        switch (direction)
        {
            case Direction.LEFT: windows.DecrementX(ActiveIndicesHolder.MAX_COLUMN_INDEX); break;
            case Direction.RIGHT: windows.IncrementX(ActiveIndicesHolder.MAX_COLUMN_INDEX); break;
            case Direction.DOWN: windows.DecrementY(ActiveIndicesHolder.MAX_ROW_INDEX); break;
            case Direction.UP: windows.IncrementY(ActiveIndicesHolder.MAX_ROW_INDEX); break;
        }
    }
}
