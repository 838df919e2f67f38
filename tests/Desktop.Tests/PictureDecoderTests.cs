/*
 * Runs PictureDecoder on small PNG files written to a temporary folder, checking what it holds
 * after Begin, how long it holds it and what Take returns. The first delegate passed to the
 * decoder answers whether the card already has a texture. xUnit builds a new instance for each
 * test, so each has its own folder, deleted by Dispose.
 */
namespace Desktop.Tests;

public sealed class PictureDecoderTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pictures-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TheNewestPicturesAskedForAreHeldAndTheLongestHeldGoesFirst()
    {
        var (a, b, c) = (Picture("a"), Picture("b"), Picture("c"));
        using var decoder = new PictureDecoder(_ => false, heldBytesLimit: 2 * Bytes(a), listens: false);

        decoder.Begin(a);
        decoder.Begin(b);
        // Asking for a again makes it the newest, so c pushes out b, though a was begun first.
        decoder.Begin(a);
        decoder.Begin(c);

        Assert.Equal([true, false, true], new[] { a, b, c }.Select(decoder.Holds));
        Assert.Equal(2 * Bytes(a), decoder.HeldBytes);
    }

    [Fact]
    public void APictureNotDrawnIsLetGoAfterAWhileAndDecodedOnceMoreWhenDrawn()
    {
        var texture = Picture("sofa", new Color(1, 0, 0, 0.5f));
        using var decoder = new PictureDecoder(_ => false, listens: false);
        decoder.Begin(texture);

        // Held through HeldFrames calls of NextFrame; the one after that lets it go.
        for (var frame = 0; frame <= PictureDecoder.HeldFrames; frame++)
        {
            Assert.True(decoder.Holds(texture));
            decoder.NextFrame();
        }

        Assert.False(decoder.Holds(texture));
        Assert.Equal(0, decoder.HeldBytes);
        using var pixels = decoder.Take(texture);
        // Half-transparent red comes out premultiplied: alpha 0x80 in the top byte, red scaled
        // from 0xFF to 0x80 in the lowest.
        Assert.Equal(0x80000080u, pixels.Span[0]);
    }

    [Fact]
    public void APictureTheCardHasIsNotDecodedAgain()
    {
        var texture = Picture("lamp");
        using var decoder = new PictureDecoder(_ => true, listens: false);

        decoder.Begin(texture);

        Assert.False(decoder.Holds(texture));
    }

    [Theory]
    [InlineData("a file gone since it was opened", 0)]
    [InlineData("a file of another size than its header gave", 3)]
    public void AFileThatNoLongerHoldsThePictureIsTransparent(string fault, int otherSize)
    {
        // The texture takes its 8 by 4 size here, before the file is spoilt, so Take must still
        // give 32 pixels, all zero.
        var texture = Picture("rug");
        if (otherSize == 0)
        {
            File.Delete(texture.File!);
        }
        else
        {
            File.WriteAllBytes(texture.File!, Png.Encode(new Bitmap(otherSize, otherSize) { [0, 0] = Color.White }));
        }

        using var decoder = new PictureDecoder(_ => false, listens: false);
        decoder.Begin(texture);
        using var pixels = decoder.Take(texture);

        Assert.True(pixels.Span.ToArray().All(pixel => pixel == 0), fault);
        Assert.Equal(texture.Width * texture.Height, pixels.Span.Length);
    }

    private static long Bytes(Texture texture) => (long)texture.Width * texture.Height * 4;

    private Texture Picture(string name, Color? color = null)
    {
        var bitmap = new Bitmap(8, 4);
        // Fills row by row: i = 13 is x 5, y 1.
        for (var i = 0; i < 32; i++)
        {
            bitmap[i % 8, i / 8] = color ?? Color.White;
        }

        var file = Path.Combine(folder.FullName, name + ".png");
        File.WriteAllBytes(file, Png.Encode(bitmap));
        return Texture.FromFile(file)!;
    }
}
