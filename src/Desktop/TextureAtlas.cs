using Raylib_cs;

namespace Desktop;

/// <summary>
/// One large texture that small pictures share. Every change of texture is a draw call, and a screen
/// of widgets would make hundreds. It starts a quarter of its full height and doubles as its shelves fill: a software
/// renderer keeps every texel of it in the process's memory, used or not. Its height stays a power of two, so that
/// where a picture lies in it is exact as a fraction, and a picture is filtered the same wherever it lies.
/// </summary>
internal sealed class TextureAtlas
{
    public const int Size = 2048;

    private const int FirstHeight = Size / 4;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    private const int LargestPicture = 512;
    private const int ShelfStep = 16;

    private readonly List<(int Top, int Height, int Used)> shelves = [];

    // Kept between writes: a page of glyphs is sent again each time it gains one.
    private uint[] framed = [];

    public TextureAtlas() => Texture = Create(FirstHeight);

    public Texture2D Texture { get; private set; }

    /// <summary>Where the engine's coordinates 0 to 1 reach, in pixels.</summary>
    public Vector2 Extent => new(Size, Texture.Height);

    /// <summary>How far down the shelves reach, in pixels.</summary>
    public int UsedRows => shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;

    /// <summary>A picture was turned away for want of room.</summary>
    public bool HasOverflowed { get; private set; }

    /// <summary>Room for a picture, in pixels from the top left; none when it is too large or the atlas is full.</summary>
    public Rect? Reserve(int width, int height)
    {
        if (width > LargestPicture || height > LargestPicture)
        {
            return null;
        }

        if (Place(shelves, width, height) is not { } area)
        {
            HasOverflowed = true;
            return null;
        }

        if (UsedRows > Texture.Height)
        {
            Grow();
        }

        return area;
    }

    /// <summary>
    /// Whether the pictures at these places, packed anew, would need fewer rows than the texture has: the rest of it
    /// holds pictures out of use.
    /// </summary>
    /// <remarks>A full one is worth packing anew whatever it comes to, for the room that the rest leaves.</remarks>
    public bool WouldShrink(IReadOnlyList<Rect> kept)
    {
        List<(int Top, int Height, int Used)> packed = [];
        return Pack(kept, packed) is not null && (HasOverflowed || HeightFor(packed) < Texture.Height);
    }

    /// <summary>
    /// Packs the pictures at these places anew, copied on the card, into a texture no taller than they need, and
    /// forgets every other; each place is replaced by its new one. Nothing is decoded again.
    /// </summary>
    public void Compact(List<Rect> kept)
    {
        var packed = Pack(kept, shelves) ?? throw new InvalidOperationException("The pictures kept no longer fit.");
        Rlgl.DrawRenderBatchActive();
        var active = Rlgl.GetActiveFramebuffer();
        var compacted = Create(HeightFor(shelves));
        var (from, to) = (FramebufferOf(Texture), FramebufferOf(compacted));
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        for (var i = 0; i < kept.Count; i++)
        {
            // With the frame around it, which filtering reads.
            var (was, now) = (kept[i], packed[i]);
            RaylibDisplay.BlitFramebuffer((int)was.X - 1, (int)was.Y - 1, (int)was.Max.X + 1, (int)was.Max.Y + 1,
                (int)now.X - 1, (int)now.Y - 1, (int)now.Max.X + 1, (int)now.Max.Y + 1, RaylibDisplay.ColorBuffer);
            kept[i] = now;
        }

        Rlgl.UnloadFramebuffer(from);
        Rlgl.UnloadFramebuffer(to);
        Rlgl.UnloadTexture(Texture.Id);
        Rlgl.EnableFramebuffer(active);
        Texture = compacted;
        HasOverflowed = false;
    }

    private static int HeightFor(List<(int Top, int Height, int Used)> packed) =>
        Math.Max(FirstHeight, (int)BitOperations.RoundUpToPowerOf2((uint)(packed.Count == 0 ? 0 : packed[^1].Top + packed[^1].Height)));

    /// <summary>The tallest first, which fills the shelves best; the places come back in the order given, or none when they do not fit.</summary>
    private static Rect[]? Pack(IReadOnlyList<Rect> kept, List<(int Top, int Height, int Used)> into)
    {
        into.Clear();
        var order = Enumerable.Range(0, kept.Count).OrderByDescending(i => kept[i].Height).ToArray();
        var places = new Rect[kept.Count];
        foreach (var i in order)
        {
            if (Place(into, (int)kept[i].Width, (int)kept[i].Height) is not { } place)
            {
                return null;
            }

            places[i] = place;
        }

        return places;
    }

    private static Rect? Place(List<(int Top, int Height, int Used)> shelves, int width, int height)
    {
        var shelfHeight = (height + 2 + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = shelves.FindIndex(shelf => shelf.Height >= shelfHeight && shelf.Height <= shelfHeight * 3 / 2 && shelf.Used + width + 2 <= Size);
        if (index < 0)
        {
            var bottom = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
            if (bottom + shelfHeight > Size)
            {
                return null;
            }

            index = shelves.Count;
            shelves.Add((bottom, shelfHeight, 0));
        }

        var (top, _, used) = shelves[index];
        shelves[index] = shelves[index] with { Used = used + width + 2 };
        return new Rect(used + 1, top + 1, width, height);
    }

    /// <summary>Repeats the picture's edge around it, so that filtering never reaches a neighbour.</summary>
    public void Write(Rect area, ReadOnlySpan<uint> pixels)
    {
        int width = (int)area.Width, height = (int)area.Height;
        var length = (width + 2) * (height + 2);
        framed = framed.Length >= length ? framed : new uint[length];
        for (var y = 0; y < height + 2; y++)
        {
            var from = pixels.Slice(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var to = framed.AsSpan(y * (width + 2), width + 2);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        Raylib.UpdateTextureRec(Texture, new Rectangle(area.X - 1, area.Y - 1, width + 2, height + 2), framed);
    }

    /// <summary>Sends again a part of a picture away from its edges, whose frame stays as it was.</summary>
    public void WritePart(Rect area, Rect part, uint[] pixels) =>
        Raylib.UpdateTextureRec(Texture, new Rectangle(area.X + part.X, area.Y + part.Y, part.Width, part.Height), pixels);

    private static unsafe Texture2D Create(int height)
    {
        var id = Rlgl.LoadTexture(null, Size, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = Size, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static uint FramebufferOf(Texture2D texture)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return framebuffer;
    }

    /// <summary>Tall enough for its shelves, with what it held copied on the card: the pictures keep their places, and nothing is decoded again.</summary>
    private void Grow()
    {
        Rlgl.DrawRenderBatchActive();
        var active = Rlgl.GetActiveFramebuffer();
        var grown = Create(HeightFor(shelves));
        var (from, to) = (FramebufferOf(Texture), FramebufferOf(grown));
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        RaylibDisplay.BlitFramebuffer(0, 0, Size, Texture.Height, 0, 0, Size, Texture.Height, RaylibDisplay.ColorBuffer);
        Rlgl.UnloadFramebuffer(from);
        Rlgl.UnloadFramebuffer(to);
        Rlgl.UnloadTexture(Texture.Id);
        Rlgl.EnableFramebuffer(active);
        Texture = grown;
    }
}
