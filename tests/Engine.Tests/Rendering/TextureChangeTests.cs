namespace Engine.Tests;

/// <summary>A picture made in code tells the window which part it painted since the window last sent it.</summary>
public sealed class TextureChangeTests
{
    [Fact]
    public void PaintedPartsAddUpUntilTakenAndAWindowWithoutACopyTakesAll()
    {
        var texture = new Texture(new Bitmap(64, 32));

        Assert.Equal((0, 0, 64, 32), texture.TakeChangedArea(hadIt: true));

        texture.MarkChanged(4, 6, 10, 2);
        texture.MarkChanged(20, 1, 5, 3);
        Assert.Equal((4, 1, 21, 7), texture.TakeChangedArea(hadIt: true));

        texture.MarkChanged(4, 6, 10, 2);
        Assert.Equal((0, 0, 64, 32), texture.TakeChangedArea(hadIt: false));

        texture.MarkChanged(4, 6, 10, 2);
        texture.MarkChanged();
        var version = texture.Version;
        Assert.Equal((0, 0, 64, 32), texture.TakeChangedArea(hadIt: true));
        Assert.Equal(version, texture.Version);
    }
}
