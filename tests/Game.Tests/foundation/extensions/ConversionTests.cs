using NarrativeTool;

namespace Game.Tests;

public class ConversionTests
{
    [Theory]
    [InlineData(false, new[] { false, false, true, false })]
    [InlineData(true, new[] { false, true, true, true })]
    public void TableCellsBecomeFlagsAndABadOneIsLoggedAsZero(bool considerNegatives, bool[] expected)
    {
        using var host = new GameHost();
        Assert.Equal(expected, "-1,0, 2,x".Split(',').ToBool(considerNegatives));
        Assert.Single(host.Logged);
    }

    [Fact]
    public void ColourMarkupCutsChannelsOff() => Assert.Equal("<color=#7F00FF>hi</color>", "hi".ToColor(new Color(0.5f, 0, 1, 0.3f)));

    [Theory]
    [InlineData(0.0000001f, -1, Direction.DOWN)]
    [InlineData(0, 1, Direction.UP)]
    [InlineData(-1, 0, Direction.LEFT)]
    [InlineData(0, -2, Direction.RIGHT)]
    public void OnlyUnitVectorsHaveADirectionOtherThanRight(float x, float y, Direction expected) =>
        Assert.Equal(expected, new Vector3(x, y, 0).ToDirection());

    [Theory]
    [InlineData("", CalloutType.None, true)]
    [InlineData("", CalloutType.Normal, true)]
    [InlineData("File", CalloutType.File, true)]
    [InlineData("Normal", CalloutType.None, false)]
    public void AnEmptyCalloutNameMeansNoneOrNormal(string name, CalloutType type, bool expected) => Assert.Equal(expected, name.EqualsTo(type));
}
