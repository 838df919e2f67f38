/*
 * Checks what happens when an item is destroyed: which neighbours are struck, how blockers and
 * walls absorb hits, when a hit is ignored, and what is reported or returned to a pool. Most tests
 * strike one item directly through DestroyItem or DestroyitemWithTime, let the board settle and
 * compare its picture. Columns count from the left, and a question mark in a picture is a tile
 * whose blocker still stands.
 */
namespace Game.Tests;

public class DestructionTests
{
    /// <summary>
    /// Column 1 is destroyed between a stone and a moving blocker. Both go only with the two
    /// SCALEINFADE kinds and a worth of one; a worth of zero, or another animation, empties just
    /// the struck tile.
    /// </summary>
    [Theory]
    [InlineData(ItemDestroyAnimation.SCALEINFADE, 1, "___")]
    [InlineData(ItemDestroyAnimation.SCALEINFADE, 0, "?_X")]
    [InlineData(ItemDestroyAnimation.CENTERSCALEINFADE, 1, "___")]
    [InlineData(ItemDestroyAnimation.MOVEAWAYSCALEOUTFADE, 1, "?_X")]
    [InlineData(ItemDestroyAnimation.MOVEAWAYFADE, 1, "?_X")]
    [InlineData(ItemDestroyAnimation.NONE, 1, "?_X")]
    public void EveryAnimationFreesTheTileButOnlyMatchesStrikeTheNeighbours(ItemDestroyAnimation animation, int worth, string expected)
    {
        using var board = new BoardFixture("BMX", blockers: "s..").Start();
        var item = board[1, 0].item!;
        item.numberOfItems = worth;

        item.DestroyItem(new() { itemDestroyAnimation = animation, nextItemData = new(board[0, 0], ItemType.NONE, false, null, 1) });

        Assert.Equal(expected, board.Settle().Picture);
    }

    /// <summary>
    /// A wall mark stands on the left side of its tile, so the walls in the first row close off
    /// column 1 on both sides. The b blocker yields to a mug but not to a TV. A chain is not struck
    /// by a neighbour, and in the last row only the adjacent moving blocker goes, while the plain
    /// book and the further blocker stay.
    /// </summary>
    [Theory]
    [InlineData("BMX", "s..", ".||", "?_X")]
    [InlineData("BMX", "b..", "", "___")]
    [InlineData("BVX", "b..", "", "?__")]
    [InlineData("BMX", "c..", "", "B__")]
    [InlineData("BMXX", "", "", "B__X")]
    public void WallsAndColoursProtectNeighbours(string items, string blockers, string walls, string expected)
    {
        using var board = new BoardFixture(items, blockers: blockers, walls: walls).Start();

        board[1, 0].item!.DestroyItem(null);

        Assert.Equal(expected, board.Settle().Picture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABlockerTakesEachHitUntilItsLayersAreGone(bool isTimed)
    {
        // A layer count of one means two hits to clear the chain: the first leaves it a blocker,
        // the second frees the mug, and the third destroys the mug itself.
        using var board = new BoardFixture("M", blockers: "c", change: level => level.Cells[0].Block.BlockLayerCount = 1).Start();
        var tile = board[0, 0];
        var states = new List<(string, bool)>();
        for (var hit = 0; hit < 3; hit++)
        {
            // Both ways of striking must peel layers alike, so the same three hits run through
            // each.
            Action<DestroyInfo> strike = isTimed ? tile.item!.DestroyitemWithTime : info => tile.item!.DestroyItem(info);
            strike(new DestroyInfo { isDestroyedByBooster = true });
            states.Add((board.Settle().Picture, tile.isBlocker));
        }

        Assert.Equal([("M", true), ("M", false), ("_", false)], states);
    }

    [Fact]
    public void ATimedHitHoldsTheItemInTheAirAndFurtherHitsCountForNothing()
    {
        using var board = new BoardFixture("M/_");
        var item = board[0, 1].item!;
        item.DestroyitemWithTime(new DestroyInfo { time = 0.5f });
        // The second hit comes while the first is still pending and must not start another
        // destruction.
        item.DestroyitemWithTime(new DestroyInfo { time = 0.55f });
        board.Host.StepSeconds(0.45f);
        // Shortly before the 0.5 seconds are over the mug still hangs in the upper row, although
        // the tile below is free.
        Assert.Equal(("M/_", ItemState.OCCUPIED), (board.Picture, item.ItemState));

        board.Host.StepUntil(() => item.ItemState == ItemState.DESTROYING);
        item.DestroyItem(null);

        Assert.Equal("_/_", board.Start().Picture);
    }

    [Fact]
    public void ASpecialHitWhileItAppearsIsSparedAndFiresLater()
    {
        using var board = new BoardFixture("_").Start();
        board.Board.combineManager.GenerateNewItem(new(board[0, 0], ItemType.BOMB, false, null, 1));
        // At 0.2 seconds the bomb is still appearing, so the hit below is ignored. Once the board
        // has settled, the same call destroys it.
        board.Host.StepSeconds(0.2f);
        var bomb = board[0, 0].item!;

        bomb.DestroyItem(null);
        Assert.Equal("*", board.Settle().Picture);

        bomb.DestroyItem(null);
        Assert.Equal("_", board.Settle().Picture);
    }

    [Fact]
    public void ARecolouredItemNeverComesBackFromThePoolAndCannotBecomeASpecial()
    {
        using var board = new BoardFixture("M").Start();
        var item = board[0, 0].item!;
        item.ChangeItemTo(ItemType.TV);
        // A plain item may change to another plain type only. The request for a rocket is logged
        // and leaves the TV as it was; the message is compared exactly, trailing space included.
        item.ChangeItemTo(ItemType.ROCKET);
        Assert.Equal("V", board.Picture);
        Assert.Contains(board.Host.Logged, line => line.Message == "Cannot vhange to booster ");

        board.Board.SpawnItemAt(board[0, 0], ItemType.MUG);

        Assert.Equal("M", board.Settle().Picture);
        // The item converts to false once its object is destroyed, which shows that it was not
        // kept for reuse.
        Assert.False(item);
    }

    [Fact]
    public void AnItemHeldByARainbowAndReplacedIsReportedOnceAndCountsForNothing()
    {
        using var board = new BoardFixture("MB").Start();
        var held = board[0, 0].item!;
        var reports = new List<DestroyItemInfo>();
        void Follow(DestroyItemInfo info) => reports.Add(info);
        // The event is static and outlives the board, so the handler is removed in the finally
        // block even when an assertion fails.
        IngameElement.OnItemDestroyedEvent += Follow;
        try
        {
            // What a rainbow does to the items it will clear: they stay on their tiles, unreported, until it fires.
            held.ItemState = ItemState.DESTROYING;
            board.Board.SpawnItemAt(board[0, 0], ItemType.BOOK);

            Assert.Equal("BB", board.Settle().Picture);
            Assert.Equal(held, Assert.Single(reports).ingameElement);
            Assert.Equal(0, reports[0].numberOfItemDestroyedToConsider);
        }
        finally
        {
            IngameElement.OnItemDestroyedEvent -= Follow;
        }
    }

    [Fact]
    public void ABlastRemovesTheWallsInItsRadiusFromBothSides()
    {
        // The walls stand between columns 0 and 1 and between 1 and 2. A radius of one around
        // column 0 reaches the first only, which must then be open from both of its tiles, while
        // the second still blocks.
        using var board = new BoardFixture("MBT", walls: ".||").Start();

        board[0, 0].item!.DestroyStickWithInRadius(1);
        board.Host.StepSeconds(0.3f);

        Assert.Equal([true, true, false], new[] { board[0, 0].MoveItemInDir(Direction.RIGHT), board[1, 0].MoveItemInDir(Direction.LEFT), board[1, 0].MoveItemInDir(Direction.RIGHT) });
    }

    [Fact]
    public void EffectsReturnToTheirPoolsAndAComboRestoresTheDrawingOrder()
    {
        using var board = new BoardFixture("##M###/MMBM*P").Start();
        // The mug moves down into the gap and completes a line of four, so ordinary match effects
        // run before the combo is tried.
        board.Drag(2, 1, Direction.DOWN).Settle();
        var bomb = board[4, 0].item!;

        bomb.DoMergeComboAnimation(board[5, 0].item!, new CombinationData { swipeParticle = EffectTemplates.SwipeTrail }, playSound: true);
        bomb.DestroyItem(null);
        board.Settle().Host.StepSeconds(1);

        Assert.Empty(Scenes.FindAll<ParticleSystem>());
        // The combo changes the bomb's drawing order, which has to be back at the item level for
        // the next use of the picture.
        Assert.Equal(BoardOrder.Item, bomb.visual.SortingOrder);
    }
}
