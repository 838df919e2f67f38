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

    /// <summary>A picture of 40×20 pixels from a file, and the outline baked beside it, at 10 pixels to the unit.</summary>
    [Theory]
    [InlineData("[[-20,-10],[20,-10],[0,10]]", "-2,-1 2,-1 0,1")]
    [InlineData("[[-20,-10],[20,-10],[1e400,10]]", "frame")]
    [InlineData("[[-20,-10],[20,-10],[0,-1e400]]", "frame")]
    [InlineData("[[-20,-10],[20,-10],[1e30,10]]", "frame")]
    [InlineData("[[-20,-10],[20,-10],[9223372036854775807,10]]", "frame")]
    [InlineData("[[-20,-10],[20,-10],[21,10]]", "frame")]
    [InlineData("[[-20,-10],[20,-10],[0,\"10\"]]", "frame")]
    public void ABakedOutlineIsTakenOnlyWhenEveryPointIsANumberOnThePicture(string points, string expected)
    {
        using var host = new HeadlessHost();
        var folder = Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, "room")).FullName;
        File.WriteAllBytes(Path.Combine(folder, "piece.png"), Png.Encode(new Bitmap(40, 20)));
        File.WriteAllText(Path.Combine(folder, "outlines.json"), $$"""{"piece": {{points}}}""");
        var picture = new Sprite(Texture.FromFile(Path.Combine(folder, "piece.png"))!) { PixelsPerUnit = 10 };

        var outline = string.Join(' ', PictureOutline.Of(picture).Select(point => $"{point.X},{point.Y}"));

        Assert.Equal(expected == "frame" ? "-2,-1 2,-1 2,1 -2,1" : expected, outline);
        Assert.Equal(expected == "frame", host.Logged.Any(line => line.Message.StartsWith("The baked outline of piece is not used", StringComparison.Ordinal)));
    }
}
