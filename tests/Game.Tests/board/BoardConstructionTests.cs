/*
 * Builds boards from short text pictures and checks the tiles, spawners, frames, portals and
 * warnings that result. Rows in a picture are split by slashes and run from the top, and so do
 * positions in level data and log messages, whereas the board's indexer counts y from the bottom.
 * The change callback alters the level data before the board is made from it. The last tests need
 * no board and check merged goals and the parsing of a level file.
 */
namespace Game.Tests;

public class BoardConstructionTests
{
    [Fact]
    public void TheBoardIsRingedAndCountsLevelRowsFromTheTop()
    {
        using var board = new BoardFixture("BM/T#", change: level => level.initialCarpetGrids = [new(1, 0)]);

        // The ring adds a tile on every side, so two by two become 4 * 4 = 16, starting at the
        // upper left corner, x = -1 and y = 2.
        Assert.Equal(("BM/T#", 16, "Corners-1_2"), (board.Picture, board.Board.Tiles.Count, board.Board.Tiles[0].Name));
        Assert.Equal([board[0, 1], board[1, 1], board[0, 0]], board.Board.Tiles.Where(tile => !tile.IsInvisible));
        // The carpet was given as column 1, row 0 from the top, which is y = 1 here.
        Assert.Equal(board[1, 1], Assert.Single(board.Board.Tiles, tile => tile.IsCarpetEnabled));
        Assert.Equal(new Vector3(1.5f, 1.5f, 0), board[1, 1].Transform.Position);
    }

    [Theory]
    [InlineData("M", "", "0,1")]
    [InlineData("M", "^", "0,-1")]
    [InlineData("M", "<", "1,0")]
    [InlineData("M/#/B", "", "0,3 0,1")]
    [InlineData("#/#/B", "", "0,1")]
    [InlineData("W/B", "", "")]
    [InlineData("MB/#T", ">v/#v", "-1,1")]
    public void SpawnersStandBeforeTheTilesThatNothingElseFeeds(string items, string gravity, string expected)
    {
        // A spawner stands one step against the gravity of the tile it feeds. In "MB/#T" the M
        // falls right into B and B falls down to T, so only M needs one, at -1,1. A tile below a
        // hole gets one in the hole, as in "M/#/B".
        using var board = new BoardFixture(items, gravity);

        var places = Scenes.FindAll<ItemSpawner>().Select(spawner => board.Board.GetTileUnder(spawner.Transform.Position)!);

        Assert.Equal(expected, string.Join(' ', places.Select(tile => $"{tile.x},{tile.y}")));
    }

    [Fact]
    public void APortalExitTakesTheSpawnersPlace()
    {
        using var board = new BoardFixture("MB", change: level => level.portals = [new() { In = new(0, 0), Out = new(1, 0) }]);

        // Only the tile at the portal's entrance has a spawner, centred at x = 0.5, since the exit
        // is fed through the portal.
        Assert.Equal(0.5f, Assert.Single(Scenes.FindAll<ItemSpawner>()).Transform.Position.X);
        Assert.Equal(board[0, 0], board[1, 0].portalOut!.portalIn.grid);
    }

    [Theory]
    [InlineData(-1, 1, 107)]
    [InlineData(-1, -1, 251)]
    [InlineData(1, 1, 0)]
    [InlineData(1, 3, 31)]
    public void TheFrameFollowsThePlayableTiles(int x, int y, int mask)
    {
        using var board = new BoardFixture(".../.#./...");
        var tile = board[x, y];

        Assert.Equal(mask, tile.FrameMask);
        // Single also requires that the table holds exactly one row for this mask.
        Assert.Equal(tile.GridToSpriteData.gridToSprites.Single(row => row.number == mask).sprite, tile.gridVisual.Sprite);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ALevelThatForbidsItStartsWithoutLinesOrSquares(int seed)
    {
        using var board = new BoardFixture(string.Join('/', Enumerable.Repeat("...........", 9)), seed: seed, change: level =>
            (level.canPreMatchHappen, level.globalNormalSpawningItemType) = (false, (NormalItemType)15));

        Assert.Empty(new MatchFinder().Find(board.Board));
    }

    [Fact]
    public void WhereEveryKindWouldMatchOneIsPlacedAnyway()
    {
        // With mugs as the only kind, three in a row cannot be avoided. The ban on matches must
        // give way, or the cells could not be filled.
        using var board = new BoardFixture("...", change: level =>
            (level.canPreMatchHappen, level.globalNormalSpawningItemType) = (false, NormalItemType.MUG));

        Assert.Equal("MMM", board.Picture);
    }

    [Fact]
    public void MistakesInALevelAreLoggedAndTheRestIsBuilt()
    {
        using var board = new BoardFixture("MBTS", change: level =>
        {
            // The fourth cell is now missing from the list and becomes a hole in the picture.
            level.Cells.RemoveAt(3);
            (level.Cells[0].dir, level.Cells[1].ItemType) = (Direction.NONE, ItemType.ANYBOOSTER);
            level.globalNormalSpawningItemType = 0;
            // The first position lies off the board. It must not keep the second from getting its
            // carpet.
            level.initialCarpetGrids = [new(9, 9), new(0, 0)];
            level.stickDatas = [new() { stickPos = new(-1, 0), sticks = [true] }];
            level.portals = [new() { Out = new(0, 1) }];
        });

        Assert.Equal("M_T#", board.Start().Picture);
        Assert.True(board[0, 0].IsCarpetEnabled);
        Assert.Equal(6, board.Host.Logged.Count(line => line.Message.StartsWith("Level 1: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("s", "stone")]
    [InlineData("c", "chain")]
    [InlineData("i", "ice")]
    public void ABlockerOnAHoleIsDroppedAndLogged(string blocker, string name)
    {
        using var board = new BoardFixture("M#T/BMB/TBT", blockers: $".{blocker}./.../...", refills: true).Start(maxFrames: 600);
        var hole = board[1, 2];

        Assert.True(hole.IsInvisible);
        Assert.False(hole.blockedItem);
        Assert.Equal(ItemType.CORNER, hole.ItemType);
        // The hole keeps its link to the tile beneath it after the blocker is dropped.
        Assert.Same(board[1, 1], hole.downGrid);
        Assert.Single(board.Host.Logged, line => line.Message == $"Level 1: the {name} on the hole at <1, 0> is dropped.");
    }

    [Theory]
    [InlineData(".../.../...", "", "", 1, true)]
    [InlineData(".../.../...", "", "", 2, false)]
    [InlineData(".../.#./...", "", "", 0, false)]
    [InlineData(".../.W./...", "", "", 0, false)]
    [InlineData(".../.../...", "", "._./.../...", 0, false)]
    [InlineData(".../.../...", "^^^/^^^/^^^", "", 1, true)]
    [InlineData(".../.../...", "^^^/^^^/^^^", "", 0, false)]
    [InlineData(".../.../...", ">>>/>>>/>>>", "", 1, true)]
    public void AnExitWhoseColumnGoesOnBelowIsWarnedOf(string items, string gravity, string walls, int row, bool isWarned)
    {
        // Below follows the exit's own gravity: with everything falling up, row 1 is warned of and
        // row 0, where the column ends, is not. A hole, a W or a wall next in line ends the column
        // as well.
        using var board = new BoardFixture(items, gravity, walls: walls, change: level => level.collectibleGrids = [new(1, row)]);

        Assert.Equal(isWarned, board.Host.Logged.Any(line => line.Message == $"Level 1: the collectable exit at <1, {row}> is not where its column ends, so a donut may fall past it."));
    }

    [Fact]
    public void LikeGoalsOfAllSubBoardsAreAddedUpWhateverTheirUnusedFieldsHold()
    {
        TargetItem mugs = new() { SelectedItem = SelectedItem.Item, TargetItemType = ItemType.MUG, Count = 5 };
        // Still carries the mug as its item type, a field that a block goal does not use and that
        // must not make it count as a mug goal.
        var ice = mugs with { SelectedItem = SelectedItem.Block, BlockItemType = BlockType.ICE, Count = 2 };
        var level = new LevelData { Targets = [mugs], activeIndicesHolders = [new() { SubTargets = [mugs with { Count = 0 }] }] };
        Assert.Equal([mugs], level.MergedTargets);

        level.activeIndicesHolders.Add(new() { SubTargets = [ice, mugs] });
        level.activeIndicesHolders.Add(new() { SubTargets = [mugs with { BlockItemType = BlockType.ICE }] });

        // The 10 is 5 + 5 from the two sub-boards just added. The level's own 5 is left out now
        // that sub-boards bring goals, though it stood alone while their only count was 0.
        Assert.Equal([ice, mugs with { Count = 10 }], level.MergedTargets);
        // Merging must add up in new goals and leave those of the level untouched.
        Assert.Equal(5, mugs.Count);
    }

    [Fact]
    public void ALevelFileDrawsItsCellsInLayers()
    {
        using var host = new GameHost();

        var level = LevelFile.Parse("""
            {
              "MaxMoves": 7, "globalNormalSpawningItemType": "BOOK, TV",
              "items": ["- e .", "e"], "gravity": [". <"], "blockers": [". . i"], "hits": [". . 2"], "walls": ["", "L"],
              "legend": { "e": { "ItemType": "EXTRAMOVES", "movingBlocker": { "extraMoves": 5 } } }
            }
            """)!;

        Assert.Equal((7, 3, 2, NormalItemType.BOOK | NormalItemType.TV), (level.MaxMoves, level.width, level.height, level.globalNormalSpawningItemType));
        // Cells run row by row from the top. The second row names only one cell, and the two left
        // out become corners.
        Assert.Equal(
            [ItemType.ROCKET, ItemType.EXTRAMOVES, ItemType.ANYITEM, ItemType.EXTRAMOVES, ItemType.CORNER, ItemType.CORNER],
            level.Cells.Select(cell => cell.ItemType));
        // The legend gives both "e" cells their 5 extra moves. A cell without a gravity sign falls
        // down.
        Assert.Equal((Direction.LEFT, Direction.DOWN, 5), (level.Cells[1].dir, level.Cells[3].dir, level.Cells[3].movingBlocker.extraMoves));
        // Two hits in the file are stored as a layer count of 1.
        Assert.Equal((BlockType.ICE, 1), (level.Cells[2].Block.BlockType, level.Cells[2].Block.BlockLayerCount));
        Assert.Equal([true, false, false, true], Assert.Single(level.stickDatas, wall => wall.stickPos == new Vector2(0, 1)).sticks);
    }
}
