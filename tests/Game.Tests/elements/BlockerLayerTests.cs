/*
 * Builds very small boards, hits a blocker through a nearby piece or directly through
 * DestroyBlock, and reads the layer index, the tile's isBlocker and the static BlockedItem events.
 * BlockLayerCount is the index of the top layer, not a number of hits: index n needs n + 1 hits,
 * counting down to 0 and then gone. Handlers are attached after Start, so their counts begin with
 * a finished board.
 */
namespace Game.Tests;

/// <summary>The rules every tile blocker shares: which hit takes a layer, when it is removed, and what it counts for.</summary>
public class BlockerLayerTests
{
    private static readonly DestroyInfo Plain = new();

    [Fact]
    public void ABlockerWithTopLayerTwoTakesThreeHitsAndIsCountedOnce()
    {
        using var board = new BoardFixture("M", blockers: "s", change: level => level.Cells[0].Block.BlockLayerCount = 2).Start();
        var (removedLayers, removals) = (0, new List<int>());
        BlockedItem.OnLayerRemovedEvent += _ => removedLayers++;
        BlockedItem.OnBlockDestroyedEvent += info => removals.Add(info.numberOfItemDestroyedToConsider);
        var stone = board[0, 0].blockedItem!;
        var slabs = new List<bool>();
        for (var hit = 0; hit < 3; hit++)
        {
            board[0, 0].item!.DestroyItem(Plain);
            // Read before any time passes, so it shows the immediate effect of the hit: the back
            // picture is on while layer 1 is left and off once layer 0 is reached.
            slabs.Add(stone.backLayeredSpriteRenderer!.Enabled);
            board.Host.StepSeconds(0.5f);
        }

        Assert.Equal(("True False False", 2, "1"), (string.Join(' ', slabs), removedLayers, string.Join(' ', removals)));
        Assert.Null(board[0, 0].blockedItem);
    }

    [Fact]
    public void TwoPiecesOfOneMatchBesideAOneLayerBlockerRemoveItOnce()
    {
        using var board = new BoardFixture("MVM/BTB", blockers: ".s./...").Start();
        var removals = 0;
        BlockedItem.OnBlockDestroyedEvent += _ => removals++;

        // The stone at (1, 1) has these three pieces to its left, to its right and below it. No
        // time passes between the hits, so a blocker that reacted to each of them would report
        // more than one removal.
        board[0, 1].item!.DestroyItem(Plain);
        board[2, 1].item!.DestroyItem(Plain);
        board[1, 0].item!.DestroyItem(Plain);
        board.Host.StepSeconds(0.5f);

        Assert.Equal((1, false), (removals, board[1, 1].isBlocker));
    }

    /// <summary>
    /// From layer 1, ice ignores a hit from beside and stays at 1 but drops to 0 when hit on its
    /// own tile; stone takes the hit from beside and drops to 0.
    /// </summary>
    [Theory]
    [InlineData("i", true, 1)]
    [InlineData("i", false, 0)]
    [InlineData("s", true, 0)]
    public void AHitBesideCountsOnlyForKindsThatTakeIt(string blocker, bool isBeside, int layerLeft)
    {
        using var board = new BoardFixture("M", blockers: blocker, change: level => level.Cells[0].Block.BlockLayerCount = 1).Start();
        var target = board[0, 0].blockedItem!;

        target.DestroyBlock(isBeside, Plain);

        Assert.Equal(blocker == "i" && isBeside ? 1 : layerLeft, target.currentLayeredIndex);
    }

    /// <summary>
    /// Stone at layer 0 goes with the hit and lays carpet, at layer 1 it survives and lays none,
    /// and ice lays none even with its last layer.
    /// </summary>
    [Theory]
    [InlineData("s", 0, true)]
    [InlineData("s", 1, false)]
    [InlineData("i", 0, false)]
    public void OnlyTheLastLayerOfAKindThatAsksForItSpreadsCarpet(string blocker, int layers, bool carpeted)
    {
        using var board = new BoardFixture("M", blockers: blocker, change: level => level.Cells[0].Block.BlockLayerCount = layers).Start();

        board[0, 0].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, new DestroyInfo { convertableToCarpet = true });

        Assert.Equal(carpeted, board[0, 0].IsCarpetEnabled);
    }

    [Fact]
    public void AHitTellsItsAnimationWhereTheBlastWasCentredOrNothingWithoutOne()
    {
        using var board = new BoardFixture("MM", blockers: ".s", change: level => level.Cells[1].Block.BlockLayerCount = 2).Start();
        var stone = board[1, 0].blockedItem!;
        var seen = new List<(ItemDestroyAnimation, Vector3, int)>();
        stone.OnBlockLayerDestroyedEvent += info => seen.Add((info.animationInfo, info.centeredPos, info.layer));

        stone.DestroyBlock(isDestroyedFromAdjacent: false, null);
        // The tile in nextItemData supplies the centre, where the null hit before reported
        // Vector3.Zero. The reported layer is the one left after the hit, so the top index 2 gives
        // 1 and then 0.
        stone.DestroyBlock(isDestroyedFromAdjacent: false, new DestroyInfo
        {
            itemDestroyAnimation = ItemDestroyAnimation.MOVEAWAYSCALEOUTFADE, nextItemData = new(board[0, 0], ItemType.BOMB, false, null, 1),
        });

        Assert.Equal([(ItemDestroyAnimation.NONE, Vector3.Zero, 1), (ItemDestroyAnimation.MOVEAWAYSCALEOUTFADE, board[0, 0].Transform.Position, 0)], seen);
    }

    [Fact]
    public void ClearingAwayRemovesEveryLayerAtOnceAndCountsNothing()
    {
        using var board = new BoardFixture("MM", blockers: "si", change: level => level.Cells[0].Block.BlockLayerCount = 3).Start();
        var counted = new List<int>();
        BlockedItem.OnBlockDestroyedEvent += info => counted.Add(info.numberOfItemDestroyedToConsider);

        board[0, 0].blockedItem!.DestroyBlockManually();
        board[1, 0].blockedItem!.DestroyBlockManually();
        board.Host.StepSeconds(0.3f);

        // Both removals still raise the event, but with a count of 0, so a listener that adds up
        // the counts is unaffected.
        Assert.Equal(("0 0", false, false), (string.Join(' ', counted), board[0, 0].isBlocker, board[1, 0].isBlocker));
    }

    [Fact]
    public void EveryHitOnAChainMarksItsTileAndTheLastEndsWithinTheHit()
    {
        using var board = new BoardFixture("M", blockers: "c", change: level => level.Cells[0].Block.BlockLayerCount = 1).Start();
        var tile = board[0, 0];
        var removedInHit = 0;
        BlockedItem.OnLayerRemovedEvent += _ => removedInHit++;

        tile.item!.DestroyItem(Plain);
        var afterFirst = (tile.hadChain, removedInHit, tile.isBlocker);
        tile.item!.DestroyItem(Plain);

        // No time is stepped after the second hit, so the chain has to end inside the call. The
        // picture still reads M because the chain absorbs both hits and the piece survives.
        Assert.Equal(((true, 1, true), false, "M"), (afterFirst, tile.isBlocker, board.Picture));
    }

    [Fact]
    public void ALayerCountBeyondThePicturesIsCutToThemAndLogged()
    {
        using var board = new BoardFixture("M", blockers: "s", change: level => level.Cells[0].Block.BlockLayerCount = 40).Start();
        var stone = board[0, 0].blockedItem!;

        Assert.Equal(stone.TopLayerShown, stone.currentLayeredIndex);
        // The level asked for top index 40, which makes 41 layers in the message.
        Assert.Contains(board.Host.Logged, line => line.Message.Contains("cannot have 41 layers", StringComparison.Ordinal));
    }

    [Fact]
    public void ABlockerWithoutAnAnimationStillEndsItsLayers()
    {
        using var board = new BoardFixture("M", blockers: "s").Start();
        var stone = board[0, 0].blockedItem!;
        EngineObject.Destroy(stone.GetComponent<BlockAnimationEffect>());
        // A frame passes so that the component is gone before the hit; without it the layer must
        // end within the call.
        board.Host.Step();

        board[0, 0].item!.DestroyItem(Plain);

        Assert.False(board[0, 0].isBlocker);
    }
}
