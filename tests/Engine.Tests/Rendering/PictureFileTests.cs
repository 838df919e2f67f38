/*
 * Checks which picture files Texture.FromFile takes, and the border and pivot of sprites loaded
 * through Resources. The file tests encode a small valid PNG, alter its header bytes, write it to
 * disk and load it. A refusal shows as a null texture together with a line in host.Logged, not as
 * an exception.
 */
using System.Buffers.Binary;

namespace Engine.Tests;

public sealed class PictureFileTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Hides System.IO.File inside this class, which is why calls to that type are written out in
    /// full.
    /// </summary>
    private static string File => Path.Combine(Application.PersistentDataPath, "picture.png");

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each side may be 1 to 4096. 46341 squared is 2,147,488,281, just past what an int holds, so
    /// a check on the product alone could overflow. 40000 × 13421 at 4 bytes a pixel is
    /// 2,147,360,000, which just fits an int and is still refused for its sides.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(4096, 4096, true)]
    [InlineData(0, 0, false)]
    [InlineData(-1, -1, false)]
    [InlineData(4097, 1, false)]
    [InlineData(1, 4097, false)]
    [InlineData(46341, 46341, false)]
    [InlineData(int.MaxValue, 1, false)]
    [InlineData(40000, 13421, false)]
    public void OnlyASizeThatCanBeShownIsTaken(int width, int height, bool isTaken)
    {
        var picture = Png.Encode(new Bitmap(1, 1));
        // Width and height follow 8 bytes of signature, 4 of length and 4 of chunk type. The
        // pixels stay those of a 1×1 picture, so the verdict rests on the header.
        BinaryPrimitives.WriteInt32BigEndian(picture.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(picture.AsSpan(20), height);
        System.IO.File.WriteAllBytes(File, picture);

        (int, int)? expected = isTaken ? (width, height) : null;

        var texture = Texture.FromFile(File);

        Assert.Equal(expected, texture is null ? null : (texture.Width, texture.Height));
        Assert.Equal(!isTaken, host.Logged.Exists(line => line.Message.Contains("is refused")));
    }

    [Theory]
    [InlineData("a header cut short")]
    [InlineData("another chunk first")]
    [InlineData("a header of another length")]
    [InlineData("no signature")]
    [InlineData("nothing")]
    public void AMalformedHeaderIsRefused(string fault)
    {
        var picture = Png.Encode(new Bitmap(3, 2));
        // Twenty bytes end after the width. Bytes 12 to 15 name the chunk, and byte 11 is the low
        // byte of its length, 13 in a valid header.
        System.IO.File.WriteAllBytes(File, fault switch
        {
            "a header cut short" => picture[..20],
            "another chunk first" => [.. picture[..12], .. "IDAT"u8, .. picture[16..]],
            "a header of another length" => [.. picture[..11], 14, .. picture[12..]],
            "no signature" => picture[8..],
            _ => [],
        });

        Assert.Null(Texture.FromFile(File));
        Assert.Contains(host.Logged, line => line.Message == $"The picture {File} is refused: it is no PNG file, or its header is malformed.");
    }

    /// <summary>
    /// The panel's bottom differs from its other sides, so a mixed-up order of the sides would
    /// show.
    /// </summary>
    [Theory]
    [InlineData("Art/UI/panel", 60, 64, 60, 60)]
    [InlineData("Art/UI/coin", 0, 0, 0, 0)]
    public void ASpriteTakesItsBorderFromTheTableAndIsCentred(string path, float left, float bottom, float right, float top)
    {
        var sprite = Resources.LoadSprite(path)!;

        Assert.Equal(new Vector4(left, bottom, right, top), sprite.Border);
        Assert.Equal(new Vector2(0.5f), sprite.Pivot);
    }
}
