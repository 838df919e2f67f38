namespace Game.Tests;

/// <summary>The outline the sparks follow, traced from a picture's opaque pixels.</summary>
public sealed class PictureOutlineTests
{
    [Theory]
    [InlineData("##../##../####/####", "0,0 0,3 1,3 3,0 3,1")]
    [InlineData("..../.##./.##./....", "1,1 1,2 2,1 2,2")]
    [InlineData("#.../..../..../...#", "0,3 3,0")]
    [InlineData("..../..../..../....", "")]
    public void TheHullHoldsEveryOpaquePixelAndNothingElse(string rows, string corners)
    {
        // Each # is a 2×2 block of pixels, as the tracer samples every second pixel; the top row is drawn first. At one
        // unit a block, with the pivot at the lower left, a corner rounds to its block's column and row.
        var lines = rows.Split('/');
        var bitmap = new Bitmap(lines[0].Length * 2, lines.Length * 2);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                bitmap[x, y] = lines[y / 2][x / 2] == '#' ? Color.White : new Color(1, 1, 1, 0.2f);
            }
        }

        var picture = new Sprite(new Texture(bitmap)) { PixelsPerUnit = 2, Pivot = Vector2.Zero };
        var found = PictureOutline.Of(picture).Select(point => $"{MathF.Round(point.X)},{MathF.Round(point.Y)}");

        Assert.Equal(corners, string.Join(' ', found.Order()));
    }
}
