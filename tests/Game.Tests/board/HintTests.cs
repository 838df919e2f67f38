/*
 * Checks which move is hinted, when the hint shows, and what happens to a board without a move.
 * FindPossibleMatches fills the holder and SelectRandomHint picks from the best candidates; tests
 * on a started board let play trigger this instead. Describe turns a hint into text, and
 * FramesUntilPulse measures the wait until the hinted items grow.
 */
namespace Game.Tests;

// Cherries fill these boards: they can be swapped but never match.
public sealed class HintTests
{
    private static HintsManager Hints => Scenes.Find<HintsManager>()!;

    /// <summary>
    /// A larger group wins: in the third row moving 2,1 down makes four, which beats the three from
    /// 3,0 moving left. Specials are offered only when no match exists, an adjacent pair before a
    /// single one. Ice on an item does not matter, but a chain on the mover or on the gap, jelly on
    /// a partner, or a wall or hole in the way rules the move out.
    /// </summary>
    [Theory]
    [InlineData("MMCM", "", "", "Normal of 3: 3,0 Left")]
    [InlineData("CMC/MCC/CMC", "", "", "Normal of 3: 0,1 Right")]
    [InlineData("CCMC/MMCM", "", "", "Normal of 4: 2,1 Down")]
    [InlineData("MMC/MCM", "", "", "Arrow of 4: 2,0 Left")]
    [InlineData("CM/MC/MM", "", "", "Arrow of 4: 1,2 Down")]
    [InlineData("MM/CM/MC", "", "", "Arrow of 4: 0,0 Up")]
    [InlineData("MCC/MCC/CMM/MCC", "", "", "LShape of 5: 0,0 Up")]
    [InlineData("CCMCC/MMCMM", "", "", "ParallelFive of 5: 2,1 Down")]
    [InlineData("MMC/MCM/CMC/CMC", "", "", "Arrow of 5: 2,2 Left")]
    [InlineData("CMCC/MCMM/CMMC/CMCC", "", "", "Arrow of 5: 0,2 Right")]
    [InlineData("|*/CC/MM/CC/CM", "", "", "Booster of 2")]
    [InlineData("|C*", "", "", "Booster of 1")]
    [InlineData("|*CC/MMCM", "", "", "Normal of 3: 3,0 Left")]
    [InlineData("MMCM", "i...", "", "Normal of 3: 3,0 Left")]
    [InlineData("MMCM", "...c", "", "none")]
    [InlineData("MMCM", "..c.", "", "none")]
    [InlineData("MMCM", "j...", "", "none")]
    [InlineData("MMCM", "", "...|", "none")]
    [InlineData("MM#M", "", "", "none")]
    [InlineData("CCCC/MMCM", "", ".._.", "none")]
    public void TheBestMoveIsChosen(string items, string blockers, string walls, string expected)
    {
        using var board = new BoardFixture(items, blockers: blockers, walls: walls);

        Hints.FindPossibleMatches();

        // The pick is random, so twenty draws must agree to show that only one best hint was left.
        var chosen = Enumerable.Range(0, 20).Select(_ => Describe(Hints.hintGridsHolder.SelectRandomHint()));
        Assert.Equal(expected, Assert.Single(chosen.Distinct()));
    }

    /// <summary>
    /// Any of the four mugs can move into the middle. The mover comes first in each hint, followed
    /// by the two mugs of the line across its path; the mug opposite it is left out. Moving 1,2
    /// down, for example, uses 2,1 and 0,1 but not 1,0.
    /// </summary>
    [Fact]
    public void AGapWithLikeItemsAllAroundShowsOnlyTheLineThatTheMoveCompletes()
    {
        using var board = new BoardFixture("CMC/MCM/CMC");

        Hints.FindPossibleMatches();

        Assert.Equal(
            ["1,2 2,1 0,1", "1,0 2,1 0,1", "0,1 1,2 1,0", "2,1 1,2 1,0"],
            Hints.hintGridsHolder.allHintsData.Select(hint => string.Join(' ', hint.grids.Select(tile => $"{tile.x},{tile.y}"))));
    }

    [Fact]
    public void AMoveThatANewBlockerRulesOutIsNoLongerHinted()
    {
        using var board = new BoardFixture("MMCM/CCC*", refills: true).Start();

        // The chain falls on the mug that would have moved left, so only the lone bomb remains.
        // The test does not search again itself.
        board.Board.SpawnBlockAt(board[3, 1], new Block { BlockType = BlockType.CHAIN });

        Assert.Equal("Booster of 1", Describe(Hints.hintGridsData));
    }

    [Fact]
    public void TheHintWaitsPulsesAndLeavesNoTraceWhenThePlayerActs()
    {
        using var board = new BoardFixture("MMCM/CCCC", refills: true).Start();
        var moving = board[3, 1].item!.visual;
        var order = moving.SortingOrder;

        Assert.InRange(FramesUntilPulse(board), 295, 305);
        // Near the peak of the pulse the mover leans a tenth of a unit towards its goal, is a
        // tenth larger and is drawn one step above the others.
        board.Host.StepSeconds(0.47f);
        Assert.Equal((-0.1f, 1.1f, order + 1), (MathF.Round(moving.Transform.LocalPosition.X, 2), MathF.Round(moving.Transform.LocalScale.X, 2), moving.SortingOrder));

        // Swapping two cherries matches nothing, yet it counts as player activity: the hint is
        // cleared and the next wait is shorter.
        board.Drag(0, 0, Direction.RIGHT).Settle();
        Assert.Equal((Vector3.Zero, Vector3.One, order), (moving.Transform.LocalPosition, moving.Transform.LocalScale, moving.SortingOrder));
        Assert.InRange(FramesUntilPulse(board), 175, 185);

        MatchThreeController.AnnounceTargetCompleted();
        // After the goals are met no hint may come. The 400 frames searched are longer than either
        // wait, so the timeout is real evidence.
        Assert.Throws<TimeoutException>(() => FramesUntilPulse(board));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AStuckBoardRedrawsItsPlainItemsInPlace(int seed)
    {
        // Only books and mugs may be drawn. The chained O and the cherry must stay, which the
        // pattern checks by position.
        using var board = new BoardFixture("OVOV/CTST/OVOV", blockers: "c...", refills: true, seed: seed,
            change: level => level.globalNormalSpawningItemType = NormalItemType.BOOK | NormalItemType.MUG);
        var items = board.Board.Tiles.ConvertAll(tile => tile.item);
        new PrePlay().OnClosed();

        Assert.InRange(board.Host.StepUntil(() => !board.Board.isShuffling), 58, 64);

        Assert.Matches("^O[BM]{3}/C[BM]{3}/[BM]{4}$", board.Picture);
        // The same item objects stay on their tiles; only their type and sprite change.
        Assert.Equal(items, board.Board.Tiles.Select(tile => tile.item));
        Assert.All(items.Where(item => item!.IsNormalItem), item => Assert.Same(board.Board.typeToSpriteData.GetSprite(item!.currentItemType), item.visual.Sprite));
        // Playing a move shows that the new layout really offers one.
        new Autoplay(board).Play();
    }

    [Fact]
    public void ABoardThatCanNeverMatchIsGivenASpecial()
    {
        // Two tiles can never hold three alike, so redrawing cannot help and one special is added
        // instead.
        using var board = new BoardFixture("MB", refills: true);

        var player = new Autoplay(board);

        Assert.Single(board.Board.GetAllPowerups());
        player.Play(3);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void TouchesWaitForTheEndOfAReshuffleWhoseFlipsEndEarly(int seed)
    {
        using var board = new BoardFixture("MB", refills: true, seed: seed).Start();
        Hints.OnBoardShuffle();

        board.Host.StepUntil(() => board.Input.IsListening);

        Assert.False(board.Board.isShuffling);
    }

    /// <summary>
    /// Cherries are not redrawn, so a reshuffle must not begin and keep the board busy.
    /// </summary>
    [Fact]
    public void ABoardWithNothingToRedrawStaysSettled()
    {
        using var board = new BoardFixture("CC", refills: true).Start();

        board.Host.StepSeconds(0.5f);

        Assert.False(board.Board.isShuffling);
    }

    /// <summary>
    /// Watches the left mug, a partner in the hint and not its mover. StepUntil throws when the
    /// pulse does not come within 400 frames.
    /// </summary>
    private static int FramesUntilPulse(BoardFixture board) => board.Host.StepUntil(() => board[0, 1].item!.visual.Transform.LocalScale.X > 1, 400);

    /// <summary>
    /// Booster hints have no moving tile, so their text ends after the count.
    /// </summary>
    private static string Describe(HintGridsData? hint) => hint is null ? "none"
        : $"{hint.possibleType} of {hint.grids.Count}" + (hint.MovingGrid is { } tile ? $": {tile.x},{tile.y} {hint.direction}" : "");
}
