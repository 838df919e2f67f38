/*
 * Checks when a sprite is judged to hide everything beneath it, from the bytes of a PNG file up to
 * the finished frame. Picture builds the file's bytes and FromFile writes and loads them, so that
 * a texture gets its opacity from a real file. The drawing tests stack sprites by sorting order,
 * step the host once and compare the frame's Commands, and mostly also Hidden, with what should be
 * left.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests;

/// <summary>An opaque picture over the whole screen hides what was drawn before it, which is then left out of the frame.</summary>
public sealed class OpaqueCoverTests : IDisposable
{
    private readonly HeadlessHost host = new() { DrawsFrames = true };

    /// <summary>
    /// The drawing tests need a camera; the host is already there, since field initialisers run
    /// before the constructor's body.
    /// </summary>
    public OpaqueCoverTests() => new SceneObject().AddComponent<Camera>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In PNG, colour types 4 and 6 carry alpha, and a tRNS chunk can add transparency to types 0,
    /// 2 and 3. It has to come before IDAT, so reaching IDAT without it settles the matter for grey
    /// and colour. If the bytes end before IDAT, a tRNS could still follow and the answer must be
    /// no. A palette counts as not opaque even without tRNS.
    /// </summary>
    [Theory]
    [InlineData("colour", 2, "IDAT", true)]
    [InlineData("grey", 0, "IDAT", true)]
    [InlineData("colour, other chunks first", 2, "gAMA pHYs IDAT", true)]
    [InlineData("colour with a transparent colour", 2, "tRNS IDAT", false)]
    [InlineData("colour with alpha", 6, "IDAT", false)]
    [InlineData("grey with alpha", 4, "IDAT", false)]
    [InlineData("palette", 3, "PLTE IDAT", false)]
    [InlineData("pixels beyond what was read", 2, "tEXt", false)]
    public void APictureIsOpaqueOnlyWhenItsFileSaysSo(string kind, byte colourType, string chunks, bool isOpaque)
    {
        var opening = Picture(colourType, chunks.Split(' '));

        Assert.True(Png.IsOpaque(opening) == isOpaque, kind);
    }

    [Theory]
    [InlineData("an opaque cover", true)]
    [InlineData("a translucent cover", false)]
    [InlineData("a cover that leaves an edge", false)]
    [InlineData("a turned cover", false)]
    [InlineData("a cover of light", false)]
    [InlineData("a cover from a picture with alpha", false)]
    public void OnlyAWholeOpaqueCoverDropsWhatLiesBeneath(string cover, bool dropsIt)
    {
        var beneath = Sprite("beneath", new Sprite(new Texture(new Bitmap(8, 8)) { Name = "beneath" }), order: 0);
        var top = Sprite("cover", new Sprite(FromFile(cover == "a cover from a picture with alpha" ? (byte)6 : (byte)2)) { Name = "cover" }, order: 1);
        // At 10,000 the small picture reaches far past the screen on all sides; at 5 it leaves
        // part of the screen uncovered.
        top.Transform.LocalScale = new Vector3(cover == "a cover that leaves an edge" ? 5 : 10_000);
        top.Transform.Rotation = cover == "a turned cover" ? 30 : 0;
        top.Color = cover == "a translucent cover" ? new Color(1, 1, 1, 0.5f) : Color.White;
        // Additive drawing adds to the colours already there, so what lies beneath still shows
        // through an opaque picture.
        top.Material = cover == "a cover of light" ? new Material { IsAdditive = true } : null;
        Sprite("above", new Sprite(new Texture(new Bitmap(8, 8)) { Name = "above" }), order: 2);

        host.Step();

        var drawn = host.LastFrame.Commands.ToArray().Where(command => command.Kind == DrawCommandKind.Quads).Select(command => command.Texture!.Name);
        Assert.Equal(dropsIt ? ["cover", "above"] : ["beneath", "cover", "above"], drawn);
        // A dropped sprite's texture is still reported in Hidden, so the frame tells which
        // pictures it left out.
        Assert.Equal(dropsIt ? [beneath.Sprite!.Texture] : [], host.LastFrame.Hidden.ToArray());
    }

    [Fact]
    public void WhatShowsAboveAWideCoverIsAllThatIsDrawnOfWhatLiesBeneath()
    {
        Sprite("beneath", new Sprite(new Texture(new Bitmap(8, 8)) { Name = "beneath" }), order: 0).Transform.LocalScale = new Vector3(10_000);
        var cover = Sprite("cover", new Sprite(FromFile(2)) { Name = "cover" }, order: 1);
        cover.Transform.LocalScale = new Vector3(10_000);
        // Moved down so that its top edge falls within the screen, leaving a strip above it where
        // the sprite beneath still shows.
        cover.Transform.Position = new Vector3(0, -160, 0);

        host.Step();

        var (beneath, over) = (host.LastFrame.Commands[0], host.LastFrame.Commands[1]);
        Assert.Equal(("beneath", "cover"), (beneath.Texture!.Name, over.Texture!.Name));
        // The third vertex of the cover's quad lies on its top edge.
        var coverTop = host.LastFrame.Vertices[over.First + 2].Position.Y;
        Assert.True(coverTop < Screen.Size.Y);
        // The strip begins one pixel below the cover's top edge, so the two overlap. With an edge
        // at 100 on a screen 1280 high it would start at 99 and be 1181 high, ending at 1280.
        Assert.Equal(new Rect(0, coverTop - 1, Screen.Size.X, Screen.Size.Y - coverTop + 1), beneath.Clip);
        Assert.Empty(host.LastFrame.Hidden.ToArray());
    }

    [Fact]
    public void ACopyOfTheScreenKeepsWhatItRead()
    {
        Sprite("beneath", new Sprite(new Texture(new Bitmap(8, 8)) { Name = "beneath" }), order: 0);
        // Sorted between the two sprites, so it reads the screen when only "beneath" has been
        // drawn. Dropping that sprite would change the copy, although the cover hides it on the
        // screen.
        var copier = new SceneObject().AddComponent<CopiesTheScreen>();
        copier.SortingOrder = 1;
        Sprite("cover", new Sprite(FromFile(2)) { Name = "cover" }, order: 2).Transform.LocalScale = new Vector3(10_000);

        host.Step();

        var kinds = host.LastFrame.Commands.ToArray().Select(command => command.Kind == DrawCommandKind.Quads ? command.Texture!.Name : command.Kind.ToString());
        Assert.Equal(["beneath", nameof(DrawCommandKind.CopyTarget), "cover"], kinds);
    }

    private static SpriteRenderer Sprite(string name, Sprite sprite, int order) =>
        new SceneObject(name).AddComponent<SpriteRenderer>(renderer => (renderer.Sprite, renderer.SortingOrder) = (sprite, order));

    private static Texture FromFile(byte colourType)
    {
        // The tests look for a texture named "cover", which comes from the file name. The colour
        // type goes into the folder instead, so each type has its own path.
        var file = Path.Combine(Application.PersistentDataPath, $"type {colourType}", "cover.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Picture(colourType, ["IDAT"]));
        return Texture.FromFile(file)!;
    }

    /// <summary>A 4×4 picture's file, its chunks empty but for the pixels, which are never read here.</summary>
    private static byte[] Picture(byte colourType, string[] chunks)
    {
        // Width 4 and height 4 in big-endian order, 8 bits per channel, the colour type, then
        // compression, filter and interlace methods of 0.
        byte[] header = [0, 0, 0, 4, 0, 0, 0, 4, 8, colourType, 0, 0, 0];
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk("IHDR", header);
        foreach (var kind in chunks)
        {
            Chunk(kind, kind == "IDAT" ? Pixels() : new byte[6]);
        }

        return file.ToArray();

        // Writes length, kind, data and four zero bytes where PNG has its checksum, so these tests
        // rely on the checksum not being verified. The length counts the data alone.
        void Chunk(string kind, byte[] data)
        {
            Span<byte> length = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
            file.Write(length);
            file.Write(System.Text.Encoding.ASCII.GetBytes(kind));
            file.Write(data);
            file.Write(new byte[4]);
        }

        static byte[] Pixels()
        {
            using var rows = new MemoryStream();
            // Closed before the bytes are taken, since the compressor writes its last part only on
            // disposal. ToArray still works on the closed stream.
            using (var deflate = new ZLibStream(rows, CompressionLevel.Fastest))
            {
                // Four rows of one filter byte and 4 pixels of 4 bytes make 68 bytes, enough for
                // colour with alpha; three channels would need 52.
                deflate.Write(new byte[4 * ((4 * 4) + 1)]);
            }

            return rows.ToArray();
        }
    }

    /// <summary>Reads what the screen shows so far, as a blur behind a popup does.</summary>
    private sealed class CopiesTheScreen : Renderer
    {
        private readonly RenderTexture copy = new(8, 8);

        protected internal override void Draw(DrawList list) => list.Copy(null, copy);
    }
}
