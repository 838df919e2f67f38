/*
 * Checks the rectangles that anchors, canvas scalers, linear layouts and grids produce. Anchored
 * rectangles can be read at once, while the scaler and layout tests step the host first and then
 * compare. World rectangles are in screen pixels with y pointing up, so a column or grid that
 * starts at the top counts down from its parent's upper edge.
 */
namespace Engine.Tests;

public sealed class LayoutTests : UiFixture
{
    [Fact]
    public void AnchoredRectanglesFollowTheirParentAndSurviveCopying()
    {
        var parent = Box(Root, 100, 200, 300, 400);
        var bar = RectTransform.Create("Bar", parent.Transform);
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot, bar.SizeDelta) = (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1), new Vector2(-20, 50));
        // The anchors span the parent's top edge, so the width is 300 - 20 = 280, and the pivot
        // hangs the bar 50 below y = 600.
        Assert.Equal(new Rect(110, 550, 280, 50), bar.WorldRect);

        var copy = RectOf(EngineObject.Instantiate(parent, Root));
        copy.Size = new Vector2(500, 100);
        Assert.Equal(new Rect(110, 250, 480, 50), ((RectTransform)copy.GetChild(0)).WorldRect);

        bar.Position += new Vector3(5, -7, 0);
        Assert.Equal(new Vector2(5, -7), bar.AnchoredPosition);
    }

    [Theory]
    [InlineData(0, 360, 640)]
    [InlineData(1, 180, 320)]
    public void TheScalerKeepsTheReferenceSideItMatches(float match, float width, float height)
    {
        // The screen is 720 by 1280. Matching the width gives a scale of 2 and a height of 640,
        // matching the height a scale of 4 and a width of 180. The canvas still covers the whole
        // screen.
        Root.SceneObject.AddComponent<CanvasScaler>(scaler => (scaler.ReferenceResolution, scaler.MatchWidthOrHeight) = (new Vector2(360, 320), match));
        Host.Step();
        Assert.Equal((new Vector2(width, height), Screen.Bounds), (Root.Size, Root.WorldRect));
    }

    /// <summary>A layout for 720×1280 fits whole on any screen: a landscape one widens the canvas, a tall one heightens it.</summary>
    [Theory]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(360, 640, 720, 1280)]
    [InlineData(720, 1560, 720, 1560)]
    [InlineData(960, 1280, 960, 1280)]
    [InlineData(780, 520, 1920, 1280)]
    [InlineData(1600, 800, 2560, 1280)]
    public void AnExpandingScalerKeepsTheWholeReferenceInView(int screenWidth, int screenHeight, float width, float height)
    {
        Root.SceneObject.AddComponent<CanvasScaler>(scaler => scaler.ScreenMatchMode = ScreenMatchMode.Expand);
        // The smaller of the two side ratios becomes the scale: 780 by 520 gives 520 / 1280 =
        // 0.40625, and 780 / 0.40625 = 1920 units of width.
        Host.Resize(screenWidth, screenHeight);
        Host.Step();
        Assert.Equal((new Vector2(width, height), Screen.Bounds), (Root.Size, Root.WorldRect));
    }

    [Fact]
    public void AColumnSkipsInactiveChildrenAndFitsItself()
    {
        var column = Box(Root, 0, 0);
        column.AddComponent<LinearLayout>(line => (line.Axis, line.Spacing, line.Padding, line.FitsContent) = (Axis.Vertical, 10, new Vector2(5), true));
        var (first, hidden, last) = (Box(column.Transform, 0, 0, 40, 30), Box(column.Transform, 0, 0), Box(column.Transform, 0, 0, 80, 50));
        hidden.SetActive(false);
        Host.Step();
        // The height is 5 + 30 + 10 + 50 + 5 = 100, without the hidden box or a gap for it. Only
        // the column's own axis is fitted: the width stays 100, and the children are centred in
        // it.
        Assert.Equal([new Rect(0, 0, 100, 100), new(30, 65, 40, 30), new(10, 5, 80, 50)], new[] { column, first, last }.Select(box => RectOf(box).WorldRect));
    }

    [Fact]
    public void ADestroyedChildLeavesNoGapInTheFrameThatIsDrawn()
    {
        var row = Box(Root, 0, 0).AddComponent<LinearLayout>().Transform;
        EngineObject.Destroy(Box(row, 0, 0));
        var replacement = Box(row, 0, 0);

        Host.Step();

        // A place still kept for the destroyed box would push the replacement out of the row's
        // corner.
        Assert.Equal(new Rect(0, 0, 100, 100), RectOf(replacement).WorldRect);
    }

    [Fact]
    public void ANestedCanvasKeepsItsRectangleWhileTheOuterOneIsOff()
    {
        var nested = Box(Root, 10, 20).AddComponent<Canvas>();
        Root.RequireComponent<Canvas>().Enabled = false;

        Host.Step();

        Assert.Equal(new Rect(10, 20, 100, 100), nested.RectTransform.WorldRect);
        Assert.Null(HitAt(50, 50));
    }

    [Theory]
    [InlineData(0, 0, 60, 0)]
    [InlineData(1, 0, 0, -90)]
    [InlineData(0, 1, 240, 30)]
    [InlineData(0, 2, 60, 0)]
    public void AGridPlacesItsFifthCell(int columns, int rows, float x, float y)
    {
        // Three cells of 50 with gaps of 10 fill the width of 170, so with no counts given the
        // fifth cell is second in the second row. Two rows for five cells also make three columns.
        // A fixed single column or row runs past the group, down to y = -90 or out to x = 240.
        var group = Box(Root, 0, 0, 170, 50);
        group.AddComponent<GridLayout>(grid => (grid.CellSize, grid.Spacing, grid.Columns, grid.Rows, grid.Alignment) = (new(50, 20), new(10), columns, rows, Vector2.UnitY));
        var cells = Enumerable.Range(0, 5).Select(_ => Box(group.Transform, 0, 0)).ToList();
        Host.Step();
        Assert.Equal(new Rect(x, y, 50, 20), RectOf(cells[4]).WorldRect);
    }
}
