/*
 * Tests the windows through which a large level is seen and played: how far they scroll, how the
 * camera tours and changes boards, and when donuts leave or lead the view. Window and ThreeBoards
 * describe the windows in the level data, multiTileSetHandler moves or switches them, and the
 * camera's position shows which one is in view. Tiles are one unit wide, so a window starting at
 * column 0 and row 0 is centred on 5.5, 4.5. Most tests count frames or collect arrival events to
 * prove that a camera move ended once and in the right place.
 */
namespace Game.Tests;

public sealed class SubBoardTests
{
    private static Vector2 CameraAt => Camera.Main!.Transform.Position.ToVector2();

    /// <summary>
    /// A window covers 11 columns and 9 rows, and a shift is cut to the room left. From columns 0
    /// to 10 with a maximum of 25, a step of 10 ends at 20 and the next can only be 5, so the
    /// window starts at 15.
    /// </summary>
    [Theory]
    [InlineData(Direction.RIGHT, 0, 20, "10,0", 10)]
    [InlineData(Direction.RIGHT, 0, 25, "10,0 5,0", 15)]
    [InlineData(Direction.LEFT, 10, 20, "-10,0", 0)]
    [InlineData(Direction.UP, 0, 20, "0,8 0,4", 12)]
    [InlineData(Direction.DOWN, 12, 20, "0,-8 0,-4", 0)]
    public void AWindowScrollsAsFarAsThereIsRoom(Direction way, int start, int max, string expectedShifts, int expectedStart)
    {
        var holder = Window(start, start);
        (holder.maxColumnIndex, holder.maxRowIndex) = (max, max);
        using var board = new BoardFixture("M", change: level => level.activeIndicesHolders = [holder]);
        var windows = board.Board.multiTileSetHandler!;
        List<string> shifts = [];
        windows.OnActiveIndicesChangedEvent += (dx, dy) => shifts.Add($"{dx},{dy}");

        // Three rounds are one more than any case needs; the last, like the calls with 0, must
        // raise no event.
        for (var i = 0; i < 3; i++)
        {
            windows.IncrementX(way == Direction.RIGHT ? 10 : 0);
            windows.DecrementX(way == Direction.LEFT ? 10 : 0);
            windows.IncrementY(way == Direction.UP ? 8 : 0);
            windows.DecrementY(way == Direction.DOWN ? 8 : 0);
        }

        var window = windows.CurrentActiveIndicesHolder!.activeIndicesData;
        // The comparison picks columns for LEFT and RIGHT and rows otherwise, so it depends on
        // those two coming first in the enum.
        Assert.Equal((expectedShifts, expectedStart), (string.Join(' ', shifts), way <= Direction.RIGHT ? window.columnStartIndex : window.rowStartIndex));
        // The level's own data must stay as it was, so scrolling has to work on a separate copy.
        Assert.Equal(Window(start, start).activeIndicesData, holder.activeIndicesData);
    }

    [Fact]
    public void AnOrdinaryLevelIsCentredOnItsPlayableTiles()
    {
        using var board = new BoardFixture("##MB/##SV/####");

        // The playable tiles span 2 to 4 across and 1 to 3 upwards, so their middle is 3, 2, not
        // the middle of the whole grid.
        Assert.Equal(new Vector2(3, 2), CameraAt);
    }

    [Fact]
    public void TheTourShowsEveryBoardWholeAndNeverTwoHalves()
    {
        using var board = new BoardFixture("MBB########SSS########MMCM", change: ThreeBoards);
        var veil = Scenes.Find<WindowVeil>()!.Material!;
        var arrived = false;
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent += () => arrived = true;
        HashSet<float> seen = [];

        new PrePlay().OnClosed();
        // The first part is evaluated for its effect and is always true; the wait ends on arrived.
        // It records the camera's x in each frame where the veil is below 1, so a view between two
        // boards would add a fourth number.
        board.Host.StepUntil(() => (veil.GetFloat(MaskController.AnimatedValue) < 1 && seen.Add(CameraAt.X)) is var _ && arrived);

        Assert.Equal([27.5f, 16.5f, 5.5f], seen);
    }

    [Fact]
    public void BoardsAreFlownOverThenPlayedInOrderOfPriority()
    {
        using var board = new BoardFixture("MBB########SSS########MMCM", change: ThreeBoards);
        var windows = board.Board.multiTileSetHandler!;
        var veil = Scenes.Find<WindowVeil>()!.Material!;
        List<float> arrivals = [];
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent += () => arrivals.Add(CameraAt.X);
        // The camera starts on the board that is played last, with the veil at 1, and flies to the
        // one played first.
        Assert.Equal((5.5f, 1f), (CameraAt.X, veil.GetFloat(MaskController.AnimatedValue)));

        board.Start().Host.StepUntil(() => arrivals.Count == 1);
        board[0, 0].item!.DestroyItem(null);
        // The mug at 0,0 lies outside the board now in play, so destroying it has no effect. The
        // same call works further down, once its own board is reached.
        Assert.Equal(("MBB########SSS########MMCM", 0f), (board.Picture, veil.GetFloat(MaskController.AnimatedValue)));

        // The sofas on the second board match as soon as the camera is there; the mugs so far do not count for the third.
        board.Settle().Drag(25, 0, Direction.LEFT).Host.StepUntil(() => arrivals.Count == 3);
        Assert.Equal([27.5f, 16.5f, 5.5f], arrivals);
        Assert.Equal((1, false), (windows.currentBoardTargets.Single().value, windows.finishedAllTargets));

        board[0, 0].item!.DestroyItem(null);
        board.Host.StepUntil(() => windows.finishedAllTargets);
        Assert.Equal(2, windows.CurrentActiveBoard);

        PostTargetFinishTasks.AnnounceAllPowersBlasted(isSkipped: false);
        board.Host.StepUntil(() => !board.Board.SceneObject.ActiveSelf, 70);
    }

    /// <summary>
    /// Exit rows count from the top, so 2 is the bottom of these boards. A donut falling past an
    /// exit at 1 does not leave there, and two donuts that leave take a goal of 1 down to -1. In
    /// the last case the donut rests on a mug above the exit, and neither way of destroying it may
    /// remove it.
    /// </summary>
    [Theory]
    [InlineData("D/_/_", 2, "_/_/_", 0)]
    [InlineData("D/D/_", 2, "_/_/_", -1)]
    [InlineData("D/_/_", 1, "_/_/D", 1)]
    [InlineData("_/_/D", 2, "_/_/_", 0)]
    [InlineData("_/D/M", 2, "_/D/M", 1)]
    public void ADonutLeavesOnceAndOnlyAtAnExit(string items, int exitRow, string expected, int goalLeft)
    {
        using var board = new BoardFixture(items, change: level => (level.collectibleGrids, level.Targets) = ([new(0, exitRow)], [Goal(ItemType.DONUT, 1)]));
        board.Start();

        (board[0, 1].item as Collectables)?.DestroyItem(null);
        (board[0, 1].item as Collectables)?.DestroyitemWithTime(new DestroyInfo { time = 0 });

        Assert.Equal((expected, goalLeft), (board.Settle().Picture, LevelTarget.Instance!.GetNumberOfTargetItemToCollect(ItemType.DONUT)));
    }

    [Fact]
    public void TheViewScrollsOnceEveryWantedDonutIsAtItsEdge()
    {
        using var board = new BoardFixture("_D_C/D|_C/CCCC/MMCM/CCCC", refills: true, change: level =>
        {
            (level.isLevelScrollable, level.activeIndicesHolders) = (true, [Window(0, 3, 0, ItemType.DONUT, 2)]);
            level.levelSpawingProbabilities = [new(ItemType.CHEERY, 100, -1)];
        });
        board.Start().Host.StepSeconds(2);
        // The window starts at row 3, where one donut already lies. The other rests on the item at
        // 1,3, so the view has to stay until the taps clear that away.
        Assert.Equal(7.5f, CameraAt.Y);

        board.Tap(1, 3).Tap(1, 3).Settle();

        Assert.InRange(board.Host.StepUntil(() => CameraAt.Y == 4.5f), 235, 245);
        // The mug at 3,1 was below the old window, so the hint shows that moves were searched
        // again after the scroll.
        Assert.Same(board[3, 1], Scenes.Find<HintsManager>()!.hintGridsData!.MovingGrid);
    }

    /// <summary>
    /// The first scroll heads for 12.5 and is still under way when the second one moves the target
    /// to 4.5. An arrival at 12.5, or a second one at 4.5, would fail the test.
    /// </summary>
    [Fact]
    public void AScrollDuringACameraMoveReplacesItAndArrivesOnce()
    {
        using var board = new BoardFixture("M", change: level => (level.isLevelScrollable, level.activeIndicesHolders) = (true, [Window(0, 16)]));
        board.Start().Host.StepSeconds(2);
        List<float> arrivals = [];
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent += () => arrivals.Add(CameraAt.Y);

        board.Board.multiTileSetHandler!.DecrementY(8);
        board.Host.StepSeconds(2);
        board.Board.multiTileSetHandler.DecrementY(8);
        board.Host.StepSeconds(5);

        Assert.Equal([4.5f], arrivals);
    }

    /// <summary>
    /// Dragging 3 to the left lines up three mugs and costs one of the 30 moves. Dragging 1 to the
    /// right matches nothing, so the items return and no move is spent.
    /// </summary>
    [Theory]
    [InlineData(3, Direction.LEFT, "___C", 29)]
    [InlineData(1, Direction.RIGHT, "MMCM", 30)]
    public void ASwapUnderWayWhenTheCameraArrivesEndsAsUsual(int x, Direction way, string expected, int movesLeft)
    {
        using var board = new BoardFixture("MMCM", change: level => (level.isLevelScrollable, level.activeIndicesHolders) = (true, [Window(0, 0)]));
        new PrePlay().OnClosed();
        board.Host.StepSeconds(0.9f);

        board.Drag(x, 0, way).Host.StepSeconds(1);

        Assert.Equal((expected, movesLeft), (board.Settle().Picture, MatchThreeController.numberOfmovesLeft));
    }

    [Fact]
    public void ADonutThatLeftBeforeTheCameraArrivedLeadsTheViewAgainWhenItIsReused()
    {
        using var board = new BoardFixture("D/C/C/C/C/C/C/C/C/C/C", change: level => (level.isLevelScrollable, level.activeIndicesHolders) = (true, [Window(0, 10)]));
        var donut = board.Start()[0, 10].item!;
        // Discarded before the spawn below, so that the same object can be handed out again; the
        // assertion after the spawn confirms that it was.
        donut.Discard();
        board.Host.StepUntil(() => CameraAt.Y == 6.5f);

        board.Board.SpawnItemAt(board[0, 9], ItemType.DONUT);
        Assert.Same(donut, board[0, 9].item);
        // Clearing the cherries in view lets the donut fall to the lower edge. The window then has
        // two rows left to scroll, from a centre of 6.5 to 4.5.
        board.Board.Tiles.FindAll(tile => tile is { ItemType: ItemType.CHEERY, IsActive: true }).ForEach(tile => tile.item!.Discard());

        board.Host.StepUntil(() => CameraAt.Y == 4.5f);
    }

    private static TargetItem Goal(ItemType type, int count) => new() { SelectedItem = SelectedItem.Item, TargetItemType = type, Count = count };

    /// <summary>
    /// Priorities run against the order from left to right: the board at column 22 has the lowest
    /// number and is played first, the one at 0 last.
    /// </summary>
    private static void ThreeBoards(LevelData level)
    {
        level.isLevelMultiboard = true;
        level.activeIndicesHolders = [Window(0, 0, 2, ItemType.MUG, 1), Window(11, 0, 1, ItemType.SOFA, 3), Window(22, 0, 0, ItemType.MUG, 3)];
    }

    /// <summary>
    /// The end indices are inclusive, hence 10 and 8 for 11 columns and 9 rows. The default goal is
    /// a TV, which none of the layouts relying on it contains, so it is not met by accident.
    /// </summary>
    private static ActiveIndicesHolder Window(int column, int row, int priority = 0, ItemType goal = ItemType.TV, int count = 1) => new()
    {
        activeIndicesData = new() { columnStartIndex = column, columnEndIndex = column + 10, rowStartIndex = row, rowEndIndex = row + 8 },
        priority = priority,
        SubTargets = [Goal(goal, count)],
    };
}
