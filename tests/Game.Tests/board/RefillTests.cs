/*
 * Exercises the item spawners: which cells their items reach, how an entering item is clipped,
 * what holds spawning back and what custom spawners drop. Refilling builds a board from layout
 * strings, lets the test alter the level data first, and then switches the spawners on. The tests
 * step the host, or call Start and Settle, and read the result from the items or from Picture,
 * whose first row is the top one. The shipped levels are loaded as they are and played by
 * Autoplay.
 */
using static Game.ItemType;

namespace Game.Tests;

public sealed class RefillTests
{
    /// <summary>With a cherry on every refill nothing matches, so the picture shows exactly what the spawners reached.</summary>
    [Theory]
    [InlineData("__/__/M_", "", "", "", "CC/CC/MC")]
    [InlineData("__M", ">>>", "", "", "CCM")]
    [InlineData("M/_/_", "^/^/^", "", "", "M/C/C")]
    [InlineData("_/#/_", "", "", "", "C/#/C")]
    [InlineData("_/W/_", "", "", "", "C/W/_")]
    [InlineData("G/_/_", "", "", "", "G/C/C")]
    [InlineData("G/_/_", "", "", "_", "G/_/_")]
    [InlineData("#/_/_", "", "", "_", "#/_/_")]
    [InlineData("_/_", "", "c", "", "_/_")]
    public void SpawnersFillWhatTheyCanReach(string items, string gravity, string blockers, string walls, string expected)
    {
        // A rule at 100 percent with -1 as its maximum takes each refill without a cap. In the
        // cases a '#' is passed, so _/#/_ fills below it, while 'W' leaves the cell beneath it
        // empty. A wall under the top cell likewise keeps G/_/_ unfilled.
        using var board = Refilling(items, gravity, blockers, walls, level => level.levelSpawingProbabilities = [new(CHEERY, 100, -1)]);

        Assert.Equal(expected, board.Start().Picture);
    }

    /// <summary>The spawner stands on the frame, where nothing of the new item may show.</summary>
    [Theory]
    [InlineData("_/_", "", "top", 2)]
    [InlineData("_/_", "^/^", "bottom", 0)]
    [InlineData("__", "<<", "right", 2)]
    [InlineData("__", ">>", "left", 0)]
    public void ANewItemIsCutOffAtTheEdgeOfTheTileItEnters(string items, string gravity, string side, float edge)
    {
        using var board = Refilling(items, gravity);
        Rect? clip = null;
        // The clip is assigned inside the condition, so it is the one from the very frame in which
        // a falling ordinary item first had a clip.
        board.Host.StepUntil(() =>
            (clip = Board.currentActiveItem.Values.FirstOrDefault(item => item is { IsNormalItem: true, ItemState: ItemState.FALLING })?.visual.ClipRect) is not null);

        // Tiles are one unit wide, so a column of two spans 0 to 2: entering from the top the clip
        // must end at 2, from the bottom it must begin at 0.
        var bound = side switch { "top" => clip!.Value.Max.Y, "bottom" => clip!.Value.Y, "right" => clip!.Value.Max.X, _ => clip!.Value.X };
        Assert.Equal(edge, bound, 0.001f);
        board.Start();
        Assert.All(Board.currentActiveItem.Values.Where(item => item.IsNormalItem), item => Assert.Null(item.visual.ClipRect));
    }

    /// <summary>
    /// The portal's rows count from the top, while the board's y counts from the bottom. The exit
    /// is therefore the cell of the B, and the tile above it is 0,1, whose V is destroyed.
    /// </summary>
    [Fact]
    public void TheTileAboveAPortalExitIsRefilledWhileTheExitIsFull()
    {
        using var board = Refilling("VM/BS", change: level =>
            (level.portals, level.levelSpawingProbabilities) = ([new() { In = new(1, 1), Out = new(0, 1) }], [new(CHEERY, 100, -1)]));

        board.Start()[0, 1].item!.DestroyItem(null);

        Assert.Equal("CM/BS", board.Settle().Picture);
    }

    [Fact]
    public void NothingSpawnsWhileASwapAnimatesOrTheWayIsReserved()
    {
        using var board = Refilling("_/_");
        // Two obstacles are tried in turn, first the input's flag and then a reservation of the
        // bottom cell. One check after both is enough, as an item spawned in either spell would
        // still be listed.
        board.Input.canSpawn = false;
        board.Host.Step(10);
        (board.Input.canSpawn, board[0, 0].IsOccupied) = (true, true);
        board.Host.Step(10);
        Assert.DoesNotContain(Board.currentActiveItem.Values, item => item.IsNormalItem);

        // Lifting the reservation must let the column fill, which shows that the spawner worked
        // and was merely held back.
        board[0, 0].IsOccupied = false;

        Assert.DoesNotContain('_', board.Start().Picture);
    }

    /// <summary>
    /// A quota of 25 percent over eight refills is two donuts, with mugs for the rest: DDMMMMMM. A
    /// level rule allowing one donut cuts that to one, and a set without mugs falls back on the
    /// level's TV. A spawner that follows the level's rules ignores its own quota: the rule gives
    /// donuts up to its maximum of three, provided they are in the set.
    /// </summary>
    [Theory]
    [InlineData(MUG | DONUT, false, null, "DDMMMMMM")]
    [InlineData(MUG | DONUT, false, 1, "DMMMMMMM")]
    [InlineData(DONUT, false, null, "DDVVVVVV")]
    [InlineData(MUG | DONUT, true, 3, "DDDMMMMM")]
    [InlineData(MUG, true, 3, "MMMMMMMM")]
    [InlineData(MUG | DONUT, true, null, "MMMMMMMM")]
    public void ACustomSpawnerDropsItsQuotaFromItsOwnSet(ItemType set, bool followsLevelRules, int? donutsAllowed, string expected)
    {
        using var board = Refilling("_/_/_/_/_/_/_/_", change: level =>
        {
            level.globalNormalSpawningItemType = NormalItemType.TV;
            level.levelSpawingProbabilities = donutsAllowed is { } max ? [new(DONUT, 100, max)] : [];
            level.customSpawningItemTypes = [Entry(SpawnerType.DONUT, set, DONUT, 25)];
            level.customSpawningItemTypes[0].spawnItemUsingGlobalProbablity = followsLevelRules;
        });

        board.Host.StepSeconds(3);

        // Sorting the letters leaves the counts alone to be compared, since the order of the drops
        // is random.
        Assert.Equal(expected, string.Concat(board.Picture.Replace("/", "").Order()));
    }

    [Fact]
    public void OnceTheLevelIsWonACustomSpawnerDropsOrdinaryItems()
    {
        using var board = Refilling("_/_", change: level => level.customSpawningItemTypes = [Entry(SpawnerType.BOMB, BOMB, BOMB, 100)]);

        // Must come before the first step, or the spawner would already have dropped bombs at its
        // quota of 100 percent.
        MatchThreeController.AnnounceTargetCompleted();
        board.Host.StepSeconds(1);

        Assert.True(board[0, 0].ItemType.IsNormal() && board[0, 1].ItemType.IsNormal());
    }

    [Theory]
    [InlineData(SpawnerType.COOKIE, MOVINGBLOCKER, 1, 0)]
    [InlineData(SpawnerType.WALNUT, HARDMOVINGBLOCKER, 2, 0)]
    [InlineData(SpawnerType.EXTRAMOVES, EXTRAMOVES, -1, 3)]
    public void ASpawnerInsideTheBoardHandsOnItsCellsNumbers(SpawnerType kind, ItemType drops, int layerIndex, int extraMoves)
    {
        // The numbers 1, 2 and 3 differ so that one handed on in place of another shows up in the
        // expected layer or extra moves.
        using var board = Refilling("G/_", change: level =>
        {
            (level.Cells[0].Block.BlockLayerCount, level.Cells[0].movingBlocker) = (1, new() { itemLayerCount = 2, extraMoves = 3 });
            level.customSpawningItemTypes = [Entry(kind, drops, drops, 100)];
        });

        var item = Assert.IsAssignableFrom<MovingBlocker>(board.Start()[0, 0].item);

        Assert.Equal((drops, layerIndex, extraMoves), (item.currentItemType, item.currentLayerIndex, item.extraMoves));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void EveryShippedLevelPlaysOn(int levelNo)
    {
        // Nothing is asserted here; a level fails through an exception while it is loaded, built
        // or played. Seeding by level number makes the run repeatable.
        using var board = new BoardFixture(() => LevelDataReader.FetchLevelFromRes("Levels/Level_", levelNo)!, refills: true, seed: levelNo);
        var player = new Autoplay(board);

        player.Play(12);
        player.SwapsAtRandom = true;
        player.Play(4);
    }

    /// <summary>
    /// Counts the files and yields 1 up to that count, so three files give levels 1, 2 and 3. The
    /// shipped levels must be numbered from 1 without gaps.
    /// </summary>
    public static TheoryData<int> ShippedLevels() =>
        [.. Enumerable.Range(1, Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Levels"), "Level_*.json").Length)];

    private static CustomSpawningItemType Entry(SpawnerType kind, ItemType set, ItemType quotaType, int percent) =>
        new() { spawnerType = kind, type = set, itemtypeSpawningProbablitys = [new() { type = quotaType, probablity = percent }] };

    /// <summary>Spawners without reshuffles.</summary>
    private static BoardFixture Refilling(string items, string gravity = "", string blockers = "", string walls = "", Action<LevelData>? change = null)
    {
        // The spawners can be enabled only once the fixture has built them. No frame is stepped
        // here, so a test can still change the board before anything drops; the caller disposes
        // it.
        var board = new BoardFixture(items, gravity, blockers, walls, change);
        Scenes.FindAll<ItemSpawner>().ForEach(spawner => spawner.Enabled = true);
        return board;
    }
}
