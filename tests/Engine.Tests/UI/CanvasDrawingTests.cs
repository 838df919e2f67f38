/*
 * Renders one frame of a canvas and reads back its vertices and draw commands. The boxes come from
 * the fixture, where a unit is a pixel, so expected numbers are screen positions. Frames exist to
 * be read because the fixture's host draws them.
 */
namespace Engine.Tests;

public sealed class CanvasDrawingTests : UiFixture
{
    [Fact]
    public void GroupsFadeMasksClipAndSortingOverridesEscape()
    {
        var window = Box(Root, 100, 100);
        window.AddComponent<Mask>();
        window.AddComponent<CanvasGroup>(group => group.Alpha = 0.5f);
        Box(window.Transform, 300, 0).AddComponent<Canvas>(canvas => (canvas.OverrideSorting, canvas.SortingOrder) = (true, 1));
        Box(window.Transform, 50, 0).AddComponent<CanvasGroup>(group => group.Alpha = 0.5f);
        Box(window.Transform, 200, 0);
        Box(Root, 0, 0);
        Host.Step();

        var frame = Host.LastFrame;
        // Lists the quads in drawing order, four vertices each. The top byte of a colour is its
        // alpha, so the window's 0.5 gives 2 quarters and a group inside it 1. The overriding
        // canvas comes last and is unclipped yet still faded, and the box at x = 300, outside the
        // mask, yields no quad.
        var quads = frame.Commands.ToArray().SelectMany(command => Enumerable.Range(0, command.Count).Select(i =>
            (frame.Vertices[command.First + (4 * i)].Position.X, Quarters: MathF.Round((frame.Vertices[command.First + (4 * i)].Color >> 24) / 64f), command.Clip.Width)));
        Assert.Equal([(100, 2, 720), (150, 1, 100), (0, 4, 720), (400, 2, 720)], quads);
    }

    [Theory]
    [InlineData(FillMethod.FromLeft, 0, 0, 25, 100)]
    [InlineData(FillMethod.FromRight, 75, 0, 25, 100)]
    [InlineData(FillMethod.FromBottom, 0, 0, 100, 25)]
    [InlineData(FillMethod.FromTop, 0, 75, 100, 25)]
    [InlineData(FillMethod.Clockwise, 50, 50, 50, 50)]
    public void AQuarterFilledImageShowsThatQuarterOfItsPicture(FillMethod method, float x, float y, float width, float height)
    {
        var image = Box(Root, 0, 0).RequireComponent<Image>();
        (image.FillMethod, image.FillAmount) = (method, 0.25f);
        Host.Step();

        var corners = Host.LastFrame.Vertices.ToArray();
        var positions = corners.Select(corner => Vector2.Round(corner.Position)).ToList();
        Assert.Equal(new Rect(x, y, width, height), Rect.FromCorners(positions.Aggregate(Vector2.Min), positions.Aggregate(Vector2.Max)));
        // The image is 100 wide at the origin, so equal positions and texture coordinates mean the
        // picture is cut, not squeezed.
        Assert.Equal(positions, corners.Select(corner => Vector2.Round(corner.Uv * 100)));
    }
}
