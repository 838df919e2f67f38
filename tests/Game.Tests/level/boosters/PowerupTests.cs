/*
 * Checks when the three board power-ups unlock, how they are selected, when they are paid for and
 * what they do to the pieces. All tests but the first build their board with Play, select through
 * OnBoosterSelected and, where a strike is tested, tap or drag a cell. The selection is static on
 * BaseBoosters, and the stock lies in CurrencyHandler.PowerupData with the hammer at 0, the cross
 * hammer at 1 and the tile swap at 2. Pictures list rows from top to bottom, while cells are
 * addressed as column and row with row 0 at the bottom.
 */
namespace Game.Tests;

public sealed class PowerupTests
{
    /// <summary>A board with the three power-ups beside it, in play, with the given level reached and counts owned.</summary>
    private static (BoardFixture Board, HammerBooster Hammer, XHammerBooster Cross, ReplaceTileBooster Swap) Play(
        string items, string blockers = "", int level = 30, int count = 3)
    {
        var board = new BoardFixture(items, blockers: blockers);
        // Level and stock are set before the components are added and the board is started, so the
        // power-ups come up unlocked and stocked by default.
        GameProgressHandler.GameProgressData.gameData.currentLevel = level;
        Array.ForEach(CurrencyHandler.PowerupData, slot => slot.powerupsCount = count);
        var root = new SceneObject("Powerups");
        var hammer = root.AddComponent<HammerBooster>(b => (b.type, b.unlockLevelIndex) = (PowerupEnum.HAMMER, 0));
        var cross = root.AddComponent<XHammerBooster>(b => (b.type, b.unlockLevelIndex) = (PowerupEnum.XHAMMER, 1));
        var swap = root.AddComponent<ReplaceTileBooster>(b => (b.type, b.unlockLevelIndex) = (PowerupEnum.REPLACETILE, 2));
        board.Start();
        // Set by hand because selection is refused outside gameplay, as the PAUSEMENU case below
        // shows.
        StateMachineHandler.Instance.currentState = EState.GAMEPLAYSTATE;
        return (board, hammer, cross, swap);
    }

    /// <summary>
    /// The flags mean locked, in the order hammer, cross hammer, tile swap. Level 7 has all three
    /// locked, and levels 8, 17 and 28 each open one more.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { true, true, true })]
    [InlineData(8, new[] { false, true, true })]
    [InlineData(17, new[] { false, false, true })]
    [InlineData(28, new[] { false, false, false })]
    public void PowerupsOpenAtTheirLevels(int level, bool[] locked)
    {
        var board = new BoardFixture("BMS");
        GameProgressHandler.GameProgressData.gameData.currentLevel = level;
        // Nullable, so a power-up that never reports its status stays null and fails the
        // comparison.
        var seen = new bool?[3];
        var root = new SceneObject("Powerups");
        BaseBoosters[] boosters =
        [
            root.AddComponent<HammerBooster>(b => b.unlockLevelIndex = 0),
            root.AddComponent<XHammerBooster>(b => (b.type, b.unlockLevelIndex) = (PowerupEnum.XHAMMER, 1)),
            root.AddComponent<ReplaceTileBooster>(b => (b.type, b.unlockLevelIndex) = (PowerupEnum.REPLACETILE, 2)),
        ];
        for (var i = 0; i < 3; i++)
        {
            // The loop variable is shared by all handlers and is 3 once the loop ends; without
            // this copy they would write past the end of the array.
            var slot = i;
            // Subscribed before the first step, so a status raised during that step is caught.
            boosters[i].OnBoosterLockStatusEvent += isLocked => seen[slot] = isLocked;
        }

        board.Host.Step();
        Assert.Equal(locked.Cast<bool?>(), seen);
        board.Dispose();
    }

    [Fact]
    public void TheButtonSelectsCancelsAndSwitchesWithoutPaying()
    {
        var (board, hammer, cross, _) = Play("BMS/MSB");
        // This underscore is a real variable, there to dispose the board when the test ends; the
        // one in the line above is a discard.
        using var _ = board;
        var events = new List<(bool, PowerupEnum)>();
        BaseBoosters.OnBoosterSelectedEvent += (selected, type) => events.Add((selected, type));

        hammer.OnBoosterSelected();
        Assert.Equal(PowerupEnum.HAMMER, BaseBoosters.SelectedBooster);
        hammer.OnBoosterSelected();
        Assert.Equal(PowerupEnum.NONE, BaseBoosters.SelectedBooster);

        hammer.OnBoosterSelected();
        // Drops the events of the earlier presses so that the list holds the switch alone: four
        // deselections, NONE among them, and then the new selection.
        events.Clear();
        cross.OnBoosterSelected();
        Assert.Equal(PowerupEnum.XHAMMER, BaseBoosters.SelectedBooster);
        Assert.Equal(
            [(false, PowerupEnum.HAMMER), (false, PowerupEnum.XHAMMER), (false, PowerupEnum.REPLACETILE), (false, PowerupEnum.NONE), (true, PowerupEnum.XHAMMER)],
            events);
        Assert.All(CurrencyHandler.PowerupData, slot => Assert.Equal(3, slot.powerupsCount));
    }

    /// <summary>
    /// An empty stock at an open level names the hammer for sale. Level 7 is one short of its
    /// unlock, and the pause menu is the wrong state, so neither selects or offers anything.
    /// </summary>
    [Theory]
    [InlineData(0, 30, EState.GAMEPLAYSTATE, "HAMMER")]
    [InlineData(3, 7, EState.GAMEPLAYSTATE, "")]
    [InlineData(3, 30, EState.PAUSEMENU, "")]
    public void WithoutStockTheButtonOffersThePowerupAndOtherwiseRefusesQuietly(int count, int level, EState state, string offered)
    {
        var (board, hammer, _, _) = Play("BMS/MSB", level: level, count: count);
        using var _ = board;
        StateMachineHandler.Instance.currentState = state;
        BaseBoosters.OnBoosterSelectedEvent += (_, _) => { };

        hammer.OnBoosterSelected();

        Assert.Equal(PowerupEnum.NONE, BaseBoosters.SelectedBooster);
        Assert.Equal(offered, BaseBoosters.powerUpType);
    }

    /// <summary>
    /// Without a blocker the O in the bottom right is struck and the B above falls into its place,
    /// leaving a gap on top. With a blocker on that cell the blow takes the blocker, and the O
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("", "MS_/BTB")]
    [InlineData("/..c", "MSB/BTO")]
    public void TheHammerIsPaidAtTheTapAndStrikesHalfASecondLater(string blockers, string after)
    {
        var (board, hammer, _, _) = Play("MSB/BTO", blockers: blockers);
        using var _ = board;
        BaseBoosters.OnBoosterSelectedEvent += (_, _) => { };
        hammer.OnBoosterSelected();

        // At 0.4 s the unit is already paid and the selection gone, yet the board is unchanged;
        // the further 0.2 s take it past the strike.
        board.Tap(2, 0).Host.StepSeconds(0.4f);
        Assert.Equal(2, CurrencyHandler.PowerupData[0].powerupsCount);
        Assert.Equal(PowerupEnum.NONE, BaseBoosters.SelectedBooster);
        Assert.Equal("MSB/BTO", board.Picture);

        board.Host.StepSeconds(0.2f);
        Assert.Equal(after, board.Settle().Picture);
        Assert.Null(board[2, 0].blockedItem);
        Assert.Equal(30, MatchThreeController.numberOfmovesLeft);
    }

    [Fact]
    public void TheCrossHammerClearsTheRowAndColumnOfItsPiece()
    {
        var (board, _, cross, _) = Play("BMSBM/MSBMS/SBMSB/BMSBM/MSBMS");
        using var _ = board;
        BaseBoosters.OnBoosterSelectedEvent += (_, _) => { };
        cross.OnBoosterSelected();

        board.Tap(2, 2).Host.StepSeconds(0.6f);

        // A row and a column of five share the tapped cell, so 9 of the 25 pieces go and 16
        // letters remain. Gaps are not letters, and a chance match while pieces fall would lower
        // the count.
        Assert.Equal(25 - 9, board.Settle().Picture.Count(char.IsLetter));
        Assert.Equal(2, CurrencyHandler.PowerupData[1].powerupsCount);
    }

    [Fact]
    public void ASelectedPowerupOnAHoleIsNeitherUsedNorPaid()
    {
        var (board, hammer, _, _) = Play("MSB/#TO");
        using var _ = board;
        BaseBoosters.OnBoosterSelectedEvent += (_, _) => { };
        hammer.OnBoosterSelected();

        // The bottom left cell is the hole. The tap must leave the hammer selected, so the player
        // can still aim it elsewhere.
        board.Tap(0, 0).Host.StepSeconds(0.6f);

        Assert.Equal(PowerupEnum.HAMMER, BaseBoosters.SelectedBooster);
        Assert.Equal(3, CurrencyHandler.PowerupData[0].powerupsCount);
    }

    [Fact]
    public void ASwapTileSwapStandsWithoutAMatchAndCostsAUnitButNoMove()
    {
        var (board, _, _, swap) = Play("MSB/BTO");
        using var _ = board;
        BaseBoosters.OnBoosterSelectedEvent += (_, _) => { };
        swap.OnBoosterSelected();

        board.Drag(0, 0, Direction.RIGHT).Host.StepSeconds(0.3f);
        // Unlike the hammer, the swap is not yet paid 0.3 s after the gesture; the unit is gone
        // only by the later check.
        Assert.Equal(3, CurrencyHandler.PowerupData[2].powerupsCount);
        board.Host.StepSeconds(0.4f);
        board.Settle();

        // The B and T of the bottom row have changed places and stay so, although no three pieces
        // line up.
        Assert.Equal("MSB/TBO", board.Picture);
        Assert.Equal(2, CurrencyHandler.PowerupData[2].powerupsCount);
        Assert.Equal(30, MatchThreeController.numberOfmovesLeft);
        Assert.Equal(PowerupEnum.NONE, BaseBoosters.SelectedBooster);
    }
}
