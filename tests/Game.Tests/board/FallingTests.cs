/*
 * Checks how items fall, slide, wait and land. Boards are given as text with optional layers for
 * gravity, blockers and walls, each laid out like the items: gravity marks point the way a tile's
 * item moves, a bar is a wall on a tile's left side and an underscore a wall beneath it. Start
 * runs frames until the board rests, so most tests compare only the final picture; those about
 * timing step the host themselves.
 */
namespace Game.Tests;

public class FallingTests
{
    /// <summary>
    /// Items keep their order along a lane that bends: in the fifth row the mug leads down and then
    /// right, and the book stops behind it. A hole ends a fall like a floor, and lanes that face
    /// each other meet in the middle.
    /// </summary>
    [Theory]
    [InlineData("B/M/_/T/_", "", "_/_/B/M/T")]
    [InlineData("_/M/_/B", "^/^/^/^", "M/B/_/_")]
    [InlineData("_M_B", "<<<<", "MB__")]
    [InlineData("M_B_", ">>>>", "__MB")]
    [InlineData("B##/M##/___", "v##/v##/>>>", "_##/_##/_BM")]
    [InlineData("MB_/##_/___", ">>v/##v/<<<", "___/##_/BM_")]
    [InlineData("B/_/#/_", "", "_/B/#/_")]
    [InlineData("M__B", ">><<", "_MB_")]
    public void ItemsFollowTheGravityOfTheirTilesAndRestOnHoles(string items, string gravity, string expected)
    {
        using var board = new BoardFixture(items, gravity);

        Assert.Equal(expected, board.Start().Picture);
    }

    /// <summary>
    /// An item slides into a side tile only if that tile cannot be fed from above, because a
    /// chained or immovable item or a wall is in the way; a hole above does not count. With both
    /// sides open it goes right, unless a wall closes that side. The last two rows differ only in
    /// the chain on the lowest tile: with it the book slides, without it the book stays.
    /// </summary>
    [Theory]
    [InlineData("B/_/_", "", "./_/.", "_/B/_")]
    [InlineData("B/_", "c/.", "", "B/_")]
    [InlineData("B/_/_", "./s/.", "", "B/_/_")]
    [InlineData("_B_/_T_", "", "", "_B_/_T_")]
    [InlineData("BM/T_", ".c", "", "_M/TB")]
    [InlineData("BW/T_", "", "", "_W/TB")]
    [InlineData("B#/T_", "", "", "B#/T_")]
    [InlineData("SBM/_T_", "c.c", "", "S_M/_TB")]
    [InlineData("SBM/_T_", "c.c", ".../..|", "S_M/BT_")]
    [InlineData("B_/T_", "", "._/..", "__/TB")]
    [InlineData("BM/__", "", "__/..", "BM/__")]
    [InlineData("SM/B_/T_", "cc", "", "SM/__/TB")]
    [InlineData("_M/B_/T_", ".c/../c.", "", "_M/__/TB")]
    [InlineData("_M/B_/T_", ".c", "", "_M/B_/T_")]
    public void ItemsSlideOnlyWhereNothingCanFallStraight(string items, string blockers, string walls, string expected)
    {
        using var board = new BoardFixture(items, blockers: blockers, walls: walls);

        Assert.Equal(expected, board.Start().Picture);
    }

    /// <summary>
    /// In the second row the lowest tile has ice already, so the iced book stops one row above it.
    /// </summary>
    [Theory]
    [InlineData("i/./.", "0")]
    [InlineData("i/./i", "0 1")]
    public void ABlockerThatDoesNotHoldItsItemTravelsWithItAsFarAsThereIsRoom(string blockers, string rows)
    {
        using var board = new BoardFixture("B/_/_", blockers: blockers).Start();
        var iced = board.Board.GetBlocksOfType(BlockType.ICE);

        Assert.Equal(rows, string.Join(' ', iced.Select(tile => tile.y).Order()));
        Assert.All(iced, tile => Assert.Equal(tile.Transform.Position, tile.blockedItem!.Transform.Position));
    }

    /// <summary>
    /// A frame of 0.061 seconds is over the limit and is skipped, so even two seconds of them move
    /// nothing. Frames of 0.059 (about 34) and 0.002 (about 1000) reach the same end.
    /// </summary>
    [Theory]
    [InlineData(0.059f, "_/_/B/M")]
    [InlineData(0.061f, "B/M/_/_")]
    [InlineData(0.002f, "_/_/B/M")]
    public void ItemsLandAtAnyFrameRateButALongFrameMovesNothing(float frameTime, string expected)
    {
        using var board = new BoardFixture("B/M/_/_");
        for (var time = 0f; time < 2; time += frameTime)
        {
            board.Host.RunFrame(frameTime);
        }

        Assert.Equal(expected, board.Picture);
    }

    [Fact]
    public void AnItemWaitsAboveAReservedTile()
    {
        using var board = new BoardFixture("B/_/_");
        board[0, 0].IsOccupied = true;
        board.Host.StepSeconds(1);
        Assert.Equal("_/B/_", board.Picture);
        // Tile centres lie half a unit above their row number, so 1.5 is the exact rest position
        // in row 1.
        Assert.Equal(1.5f, board[0, 1].item!.Transform.Position.Y, 0.001f);

        board[0, 0].IsOccupied = false;
        Assert.Equal("_/_/B", board.Start().Picture);
    }

    [Fact]
    public void AnItemNeverSlidesIntoALaneThatFallsTheOtherWay()
    {
        // Sliding down into the right column, the book would rise to the sofa, slide up into its own column, and round again.
        using var board = new BoardFixture(
            "_V/_S/__/B_/M_/OT", gravity: "v^/v^/v^/v^/v^/v^", blockers: "../../../../c./.c", walls: "_./../../../../..");

        // The frame cap bounds the run should the items start to circle.
        Assert.Equal("_V/_S/__/B_/M_/OT", board.Start(maxFrames: 300).Picture);
    }

    [Fact]
    public void RandomLayoutsFillAndRefillWithEveryItemHeldWhereItRests()
    {
        // Check gives null for a sound layout, and OfType drops the nulls, so a failure lists the
        // faults of all hundred seeds at once.
        var faults = Enumerable.Range(1, 100).Select(LayoutFuzz.Check).OfType<string>().ToList();

        Assert.Empty(faults);
    }

    /// <summary>
    /// The frame counts catch the mug at different points of its fall. The book has to wait behind
    /// it for two seconds and then fall the whole way down.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void AnItemFallsOnAfterALongWaitBehindOneHeldInTheAir(int framesOfFall)
    {
        using var board = new BoardFixture("B/M/_/_/_");
        var leader = board[0, 3].item!;
        board.Host.Step(framesOfFall);

        leader.DestroyitemWithTime(new DestroyInfo { time = 2 });

        Assert.Equal("_/_/_/_/B", board.Start().Picture);
    }

    [Fact]
    public void AnItemOutOfAPortalTakesTheExitThatWasReservedForIt()
    {
        using var board = new BoardFixture("B#_", gravity: "v#<").Start();
        var (item, exit) = (board[0, 0].item!, board[2, 0]);
        // A reserved tile normally makes an item wait. One coming out of a portal must enter it
        // all the same, and take on the gravity of the exit.
        exit.IsOccupied = true;

        item.ItemState = ItemState.FALLING;
        item.ResetTargetPos(exit.Transform.Position);
        item.UpdateGrid(exit.Transform.Position, applyOffset: true, isPortalOut: true);

        Assert.Equal(("_#B", Direction.LEFT), (board.Picture, item.currentDirection));
    }

    [Fact]
    public void ARainbowComboHoldsOnlyItsOwnSpecialsInTheAir()
    {
        using var board = new BoardFixture("*P/__");
        // With the flag set the bomb hangs in the air, while the plane beside it falls as usual.
        CombinesManager.isRainbowBombActive = true;
        board.Host.StepSeconds(1);

        Assert.Equal("*_/_P", board.Picture);
    }

    /// <summary>
    /// The vertical rocket's bounce shows on its picture's local X axis, unlike that of the book
    /// and the horizontal rocket.
    /// </summary>
    [Theory]
    [InlineData("B/_", false)]
    [InlineData("-/_", false)]
    [InlineData("|/_", true)]
    public void ALandingBouncesThePictureAndLeavesItInPlace(string items, bool isSideways)
    {
        using var board = new BoardFixture(items);
        var picture = board[0, 1].item!.visual.Transform;
        board.Host.StepUntil(() => picture.LocalPosition != Vector3.Zero);
        Assert.Equal(isSideways, picture.LocalPosition.X != 0);

        board.Host.StepSeconds(1);
        Assert.Equal(Vector3.Zero, picture.LocalPosition);
    }

    /// <summary>
    /// In the first board the four tiles feed one another in a ring, and in the second two tiles
    /// face each other. A search that follows gravity has to stop by itself, and the book must come
    /// to rest.
    /// </summary>
    [Theory]
    [InlineData("B_/T_", "v</>^")]
    [InlineData("B_", "><")]
    public void GravityThatRunsInACircleNeitherHangsAFrameNorKeepsTheBoardMoving(string items, string gravity)
    {
        using var board = new BoardFixture(items, gravity);

        Assert.Null(IngameElement.IsWallAvailableVertically(board[0, 0]));
        board.Host.Step();
        board.Host.StepUntil(board.Board.CanDrag);
    }

    [Theory]
    [InlineData("G/_/_", "", "./_", 1)]
    [InlineData("G/_/_", "./s", "", 0)]
    [InlineData("_/_", "s", "", 0)]
    [InlineData("_/#/_", "", "", 2)]
    public void ANewItemAlwaysEndsOnATileOfItsOwn(string items, string blockers, string walls, int expected)
    {
        using var board = new BoardFixture(items, blockers: blockers, walls: walls, refills: true);
        Scenes.Find<HintsManager>()!.Enabled = false;
        board.Start();

        // Both counts are needed: the first finds opaque items that their own tile knows, the
        // second finds strays that are alive without a tile.
        var spawned = Board.currentActiveItem.Values.Where(item => item.IsNormalItem).ToList();
        Assert.Equal(expected, spawned.Count(item => item.grid?.item == item && item.visual.Color.A == 1));
        Assert.Equal(expected, spawned.Count);
        Assert.True(board[0, board.Board.height].IsCornered);
    }
}
