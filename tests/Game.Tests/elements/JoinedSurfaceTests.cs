/*
 * Compares the sprite a tile shows with the one its own GridSpriteData holds for an expected mask.
 * A mask adds up the covered neighbours: up-left 1, up 2, up-right 4, left 8, right 16, down-left
 * 32, down 64, down-right 128. A diagonal counts when both sides next to it are covered too. An
 * uncovered tile can instead show a filler from the outer data, drawn one sorting step higher.
 * Board rows are written from the top, while y grows upwards.
 */
namespace Game.Tests;

/// <summary>Jelly, foam and carpet draw as one surface: each tile picks its picture from its eight neighbours.</summary>
public class JoinedSurfaceTests
{
    private const string Items = "MVB/TBM/BMV";

    private static int Puffs() => Scenes.FindAll<ParticleSystemAutoDestruct>().Count(effect => effect.SceneObject.Name.StartsWith("SporePuff", StringComparison.Ordinal));

    /// <summary>
    /// Throws for an unknown mask, so that a missing picture cannot pass as null compared with
    /// null.
    /// </summary>
    private static Sprite? Picture(GridSpriteData data, int mask) => data.TryGetSprite(mask, out var sprite) ? sprite : throw new InvalidOperationException($"No picture for {mask}");

    [Fact]
    public void EachJellyTileOfASquareJoinsItsTwoSidesAndTheCornerBetweenThem()
    {
        using var board = new BoardFixture(Items, blockers: "jj./jj./...").Start();
        var data = board[0, 2].jellyVisual!.jellySpriteData;

        // (x, y, mask): the top-left tile has right 16, down 64 and down-right 128.
        (int X, int Y, int Mask)[] cases = [(0, 2, 208), (1, 2, 104), (0, 1, 22), (1, 1, 11)];
        foreach (var (x, y, mask) in cases)
        {
            Assert.Same(Picture(data, mask), board[x, y].jellyVisual!.visual.Sprite);
        }

        // Only a diagonal neighbour: no joining corner, so nothing is drawn.
        Assert.False(board[2, 0].jellyVisual!.visual.Enabled);
    }

    [Fact]
    public void AJellyThatGoesTurnsOffAndItsNeighboursRedrawWithAFillerInItsCorner()
    {
        using var board = new BoardFixture(Items, blockers: "jj./jj./...").Start();
        var gone = board[0, 2].jellyVisual!;
        var data = gone.jellySpriteData;

        board[0, 2].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);

        // With its left neighbour gone this tile keeps jelly below and diagonally down-left, but
        // that diagonal no longer counts because left is empty: 104 shrinks to 64. In the same way
        // the tile below the gap drops from 22 to 16.
        Assert.Same(Picture(data, GridSpriteData.Down), board[1, 2].jellyVisual!.visual.Sprite);
        Assert.Same(Picture(data, GridSpriteData.Right), board[0, 1].jellyVisual!.visual.Sprite);

        // Its right, down and down-right still hold jelly: the filler for the down-right corner, in front.
        Assert.Same(Picture(gone.jellySpriteOuterData, 8), gone.visual.Sprite);
        Assert.Equal((true, gone.sortingOrder + 1), (gone.visual.Enabled, gone.visual.SortingOrder));
    }

    [Fact]
    public void AnExtraLayerOfJellyShowsOnTopOfTheSheetAndTheLastIsTheSheetAlone()
    {
        using var board = new BoardFixture(Items, blockers: "j../.../...", change: level => level.Cells[0].Block.BlockLayerCount = 1).Start();
        var jelly = board[0, 2].blockedItem!;

        // Taken before the hit, because the same renderer loses its sprite when the extra layer
        // goes. The jelly itself stays at layer 0, drawn by jellyVisual alone.
        var before = jelly.frontLayeredSpriteRenderer.Sprite;
        jelly.DestroyBlock(isDestroyedFromAdjacent: false, null);

        Assert.NotNull(before);
        Assert.Null(jelly.frontLayeredSpriteRenderer.Sprite);
        Assert.True(board[0, 2].jellyVisual!.visual.Enabled);
    }

    [Fact]
    public void FoamGrowsOutOfTheEdgeItSharesWithItsSourceAndFoamFromTheLevelIsWholeAtOnce()
    {
        // The foam on the right can only grow to its left: a stone is above it.
        using var board = new BoardFixture("MMVM/BTMB/TBTV", blockers: "..../...s/...f").Start();
        var placed = board[3, 0].foamVisual!;
        // Called directly, so the foam grows without a move or a settle.
        Scenes.Find<FoamController>()!.GenerateFoam();
        var grown = board[2, 0].foamVisual!;

        Assert.Equal((Vector3.Zero, Vector3.One), (placed.pivot.LocalPosition, placed.pivot.LocalScale));
        Assert.Equal(Direction.LEFT, grown.SpawnDir);
        // The pivot sits on the right edge, shared with the source, and the picture is shifted
        // back by the same half tile. Scaling the pivot's X from 0 to 1 therefore opens the foam
        // leftwards, and at full scale 0.5 - 0.5 puts it in the middle of its tile.
        Assert.Equal((new Vector3(0.5f, 0, 0), new Vector3(-0.5f, 0, 0)), (grown.pivot.LocalPosition, grown.visual.Transform.LocalPosition));
        Assert.Equal(0, grown.pivot.LocalScale.X);

        board.Host.StepSeconds(0.5f);

        Assert.Equal(Vector3.One, grown.pivot.LocalScale);
        Assert.Same(Picture(grown.foamSpriteData, GridSpriteData.Right), grown.visual.Sprite);
    }

    [Fact]
    public void MushroomsPuffOnceAtTheFoamsFirstLostLayerAndGoBackToThePoolWithIt()
    {
        using var board = new BoardFixture(Items, blockers: "f../.../...", change: level => level.Cells[0].Block.BlockLayerCount = 1).Start();
        board.Host.StepSeconds(0.5f);
        var foam = (Foam)board[0, 2].blockedItem!;
        // A copy, because the foam empties its own list when it goes and the mushrooms are checked
        // after that.
        var mushrooms = foam.mushRooms.ToList();
        var puffs = Puffs();

        Assert.InRange(mushrooms.Count, 2, 3);
        Assert.All(mushrooms, mushroom =>
        {
            Assert.InRange(mushroom.Transform.LocalScale.X, 0.2f, 0.7f);
            // Places a mushroom between 0.14 and 0.36 from the middle, on either side.
            Assert.InRange(MathF.Abs(mushroom.Transform.LocalPosition.X), 0.25f - 0.11f, 0.25f + 0.11f);
        });

        foam.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(0.1f);
        var afterFirst = Puffs();
        foam.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(0.1f);

        Assert.Equal(puffs + mushrooms.Count, afterFirst);
        Assert.Empty(foam.mushRooms);
        // Inactive rather than destroyed, which is how pooled objects wait for reuse.
        Assert.All(mushrooms, mushroom => Assert.False(mushroom.ActiveSelf));
    }

    [Fact]
    public void CarpetJoinsItsNeighboursAndFillsTheInnerCornerOfAnUncoveredTile()
    {
        using var board = new BoardFixture(Items).Start();
        board[1, 1].OnCarpetActivated(false);
        board[2, 1].OnCarpetActivated(false);
        board[1, 0].OnCarpetActivated(false);
        board.Host.StepSeconds(0.4f);
        var data = board[1, 1].carpetVisual!;

        // Right and down covered, down-right not: 16 + 64; the diagonal alone adds nothing.
        Assert.Same(Picture(data.carpetSpriteData, 80), data.carpetVisual.Sprite);

        // Covering the diagonal completes the corner, since right and down are covered already: 80
        // + 128 = 208.
        board[2, 0].OnCarpetActivated(false);
        board.Host.StepSeconds(0.4f);

        Assert.Same(Picture(data.carpetSpriteData, 208), data.carpetVisual.Sprite);
        var uncovered = board[0, 2].carpetVisual!;
        Assert.False(uncovered.carpetVisual.Enabled);

        // The tile at (0, 2) so far touched carpet at (1, 1) only diagonally and drew nothing.
        // Covering its lower and right neighbours closes the corner, and the filler appears
        // although the tile itself stays uncovered.
        board[0, 1].OnCarpetActivated(false);
        board[1, 2].OnCarpetActivated(false);
        board.Host.StepSeconds(0.4f);

        Assert.Same(Picture(uncovered.carpetSpriteOuterData, 8), uncovered.carpetVisual.Sprite);
        Assert.Equal(uncovered.sortingOrder + 1, uncovered.carpetVisual.SortingOrder);
    }
}
