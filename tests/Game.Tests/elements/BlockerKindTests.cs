/*
 * Puts a blocker on a board of one or two tiles, destroys an item on or beside it, and checks the
 * tile a moment later. The blockers text has one symbol per tile, with a dot for none, and the
 * change callback edits the level before the board starts. Time is stepped by hand, since a
 * blocker goes only after its animation has had time to run.
 */
namespace Game.Tests;

/// <summary>What each kind does to the item on its tile, and the colour rule of boxes.</summary>
public class BlockerKindTests
{
    [Theory]
    [InlineData(ColoredBoxType.Red, "M", true)]
    [InlineData(ColoredBoxType.Red, "S", false)]
    [InlineData(ColoredBoxType.Orange, "S", true)]
    [InlineData(ColoredBoxType.Green, "B", true)]
    [InlineData(ColoredBoxType.Magenta, "T", true)]
    [InlineData(ColoredBoxType.Blue, "V", true)]
    [InlineData(ColoredBoxType.Yellow, "O", true)]
    [InlineData(ColoredBoxType.Yellow, "V", false)]
    public void AColouredBoxBreaksBesideOnlyForItsOwnColour(ColoredBoxType colour, string beside, bool breaks)
    {
        // The box sits on the second tile, which is Cells[1]; the item destroyed is its neighbour
        // at (0, 0).
        using var board = new BoardFixture(beside + "M", blockers: ".b", change: level => level.Cells[1].Block.coloredBoxType = colour).Start();

        board[0, 0].item!.DestroyItem(null);
        board.Host.StepSeconds(0.5f);

        Assert.Equal(breaks, !board[1, 0].isBlocker);
    }

    [Fact]
    public void ARocketOnAColouredBoxBreaksItWhateverTheColour()
    {
        using var board = new BoardFixture("M", blockers: "b", change: level => level.Cells[0].Block.coloredBoxType = ColoredBoxType.Blue).Start();

        // The booster hits the box's own tile, with no neighbour to match. The box is blue, so no
        // colour rule could break it here.
        board[0, 0].item!.DestroyItem(new DestroyInfo { isDestroyedByBooster = true, itemDestroyAnimation = ItemDestroyAnimation.MOVEAWAYSCALEOUTFADE });
        board.Host.StepSeconds(0.8f);

        Assert.False(board[0, 0].isBlocker);
    }

    [Theory]
    [InlineData("s", "_")]
    [InlineData("b", "_")]
    [InlineData("i", "M")]
    [InlineData("c", "M")]
    [InlineData("j", "M")]
    public void AFillingBlockerTakesItsPlaceholderAlongAndAnOverlayLeavesTheItem(string blocker, string left)
    {
        using var board = new BoardFixture("M", blockers: blocker).Start();
        // This must be read before the blow. Under "s" and "b" the tile reports NONE and is empty
        // afterwards, while "i", "c" and "j" let the mug be seen and leave it in place.
        var underneath = board[0, 0].ItemType;

        board[0, 0].item!.DestroyItem(null);
        board.Host.StepSeconds(0.5f);

        Assert.Equal((left == "_" ? ItemType.NONE : ItemType.MUG, left), (underneath, board.Settle().Picture));
        Assert.True(left == "_" || board[0, 0].IsCurrentItemMatchable || board[0, 0].item!.currentItemType == ItemType.MUG);
    }

    [Fact]
    public void ACherryInJellyIsFreedWithItAndCounts()
    {
        // The target asks for two cherries, so freeing one does not complete it.
        using var board = new BoardFixture("C", blockers: "j", change: level => level.Targets = [new() { SelectedItem = SelectedItem.Item, TargetItemType = ItemType.CHEERY, Count = 2 }]).Start();
        var counted = new List<ItemType>();
        // A destroyed item that does not count is noted as NONE, so the single CHEERY expected
        // below also rules out extra events.
        IngameElement.OnItemDestroyedEvent += info => counted.Add(info.numberOfItemDestroyedToConsider > 0 ? info.ingameElement.currentItemType : ItemType.NONE);

        board[0, 0].item!.DestroyItem(null);
        board.Host.StepSeconds(0.5f);

        Assert.Equal([ItemType.CHEERY], counted);
        Assert.Equal(1, LevelTarget.Instance!.target[0].value);
    }
}
