/*
 * Checks that the orthographic size is the smaller of the half height and the half width divided
 * by the aspect: 11 / 2.5 = 4.4, under 4.7.
 */
namespace Game.Tests;

public sealed class CameraFitTests
{
    [Theory]
    [InlineData(7.4f, 5.5f, 0.5625f, 5.5f)]
    [InlineData(2.8125f, 5, 0.5625f, 5)]
    [InlineData(2, 5, 0.5625f, 3.5556f)]
    [InlineData(10, 5.5f, 1.333f, 5.5f)]
    [InlineData(10, 4.7f, 1.778f, 4.7f)]
    [InlineData(11, 4.7f, 2.167f, 4.7f)]
    [InlineData(11, 4.7f, 2.5f, 4.4f)]
    public void TheViewIsTheLargestOfTheScreensShapeInsideTheArea(float halfWidth, float halfHeight, float aspect, float size) =>
        Assert.Equal(size, CameraFit.OrthoSize(halfWidth, halfHeight, aspect), 0.001f);
}
