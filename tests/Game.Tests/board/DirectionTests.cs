/*
 * Pins how directions turn relative to gravity, and that values other than the four sides are
 * refused.
 */
namespace Game.Tests;

public class DirectionTests
{
    /// <summary>
    /// Up is the side opposite gravity. The sideways cases are easy to get wrong: gravity LEFT has
    /// UP as its right, and gravity RIGHT has DOWN.
    /// </summary>
    [Theory]
    [InlineData(Direction.LEFT, Direction.RIGHT, Direction.UP, Direction.DOWN)]
    [InlineData(Direction.RIGHT, Direction.LEFT, Direction.DOWN, Direction.UP)]
    [InlineData(Direction.DOWN, Direction.UP, Direction.RIGHT, Direction.LEFT)]
    [InlineData(Direction.UP, Direction.DOWN, Direction.LEFT, Direction.RIGHT)]
    public void SidesAreRelativeToGravity(Direction gravity, Direction up, Direction right, Direction left) =>
        Assert.Equal((up, right, left), (gravity.UpDirectionWRT(), gravity.RightDirectionWRT(), gravity.LeftDirectionWRT()));

    [Fact]
    public void OnlyTheFourSidesConvert()
    {
        // The named overload also checks which parameter is blamed.
        Assert.Throws<ArgumentOutOfRangeException>("dir", () => Direction.NONE.Opposite());
        Assert.Throws<ArgumentOutOfRangeException>("gravity", () => Direction.NONE.RightDirectionWRT());
        Assert.Throws<ArgumentOutOfRangeException>(() => Direction.NONE.ToVector3());
        Assert.Throws<ArgumentOutOfRangeException>(() => GridDirection.UpLeft.ToDirection());
    }
}
