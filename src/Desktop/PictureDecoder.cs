using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Desktop;

/// <summary>
/// Decodes pictures from files on other threads as soon as they are opened or asked for again, so that the frame that
/// first shows one (a room's furniture, a level's board) only uploads it. The pixels stay outside the managed heap and
/// are freed as soon as they are sent, so that the memory goes back to the system at once.
/// </summary>
internal sealed unsafe class PictureDecoder : IDisposable
{
    /// <summary>
    /// Pictures asked for but not yet drawn are held decoded up to this many bytes, a scene's worth: a newer one pushes
    /// out the one held longest, so that what a screen asked for last, its current room, is the one ready.
    /// </summary>
    public const long HeldBytesLimit = 48L << 20;

    /// <summary>
    /// A picture asked for by a screen that did not show it, the other rooms' furniture or a level's pictures for other
    /// kinds of level, is let go after two seconds. A screen draws what it shows within half a second of asking.
    /// </summary>
    public const int HeldFrames = 120;

    private readonly List<Decoding> held = [];
    private readonly Func<Texture, bool> isOnCard;
    private readonly long heldBytesLimit;
    private readonly bool listens;
    private long heldBytes;
    private int frame;

    /// <param name="isOnCard">Whether the card has the picture as it is now, which needs no decoding.</param>
    /// <param name="listens">Decodes what the engine announces; off, only what <see cref="Begin"/> is given.</param>
    public PictureDecoder(Func<Texture, bool> isOnCard, long heldBytesLimit = HeldBytesLimit, bool listens = true)
    {
        (this.isOnCard, this.heldBytesLimit, this.listens) = (isOnCard, heldBytesLimit, listens);
        if (listens)
        {
            Texture.FileOpened += Begin;
        }
    }

    /// <summary>What is held decoded, or being decoded, for pictures not yet drawn.</summary>
    public long HeldBytes
    {
        get
        {
            lock (held)
            {
                return heldBytes;
            }
        }
    }

    /// <summary>Whether the picture's decoding was begun and is held for it.</summary>
    public bool Holds(Texture texture)
    {
        lock (held)
        {
            return IndexOf(texture) >= 0;
        }
    }

    /// <summary>Premultiplied, so that filtering leaves no dark fringes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(Span<byte> bytes)
    {
        foreach (ref var pixel in MemoryMarshal.Cast<byte, uint>(bytes))
        {
            var alpha = pixel >> 24;
            if (alpha == 255)
            {
                continue;
            }

            pixel = alpha == 0 ? 0 : (alpha << 24) | (Scale(pixel >> 16) << 16) | (Scale(pixel >> 8) << 8) | Scale(pixel);
            uint Scale(uint channel) => (channel & 0xFF) * alpha / 255;
        }
    }

    /// <summary>Four bytes for each pixel, counted in 64 bits: a size too large for an array throws rather than wrapping round.</summary>
    public static int ByteCount(int width, int height) => checked((int)((long)width * height * 4));

    /// <summary>
    /// The picture's pixels, premultiplied, four bytes each, which the caller frees once sent; waits for a decoding
    /// already under way, and decodes on this thread when none was begun.
    /// </summary>
    public DecodedPicture Take(Texture texture)
    {
        Decoding? decoding = null;
        lock (held)
        {
            if (IndexOf(texture) is var index and >= 0)
            {
                decoding = held[index];
                held.RemoveAt(index);
                heldBytes -= decoding.Bytes;
            }
        }

        return decoding?.Pixels.GetAwaiter().GetResult() ?? Decode(texture.File, texture.Width, texture.Height);
    }

    /// <summary>Begins decoding a picture from a file that is not on the card, or makes a held one the newest.</summary>
    public void Begin(Texture texture)
    {
        var bytes = (long)texture.Width * texture.Height * 4;
        if (texture.File is not { } file || bytes > heldBytesLimit)
        {
            return;
        }

        lock (held)
        {
            if (IndexOf(texture) is var index and >= 0)
            {
                var again = held[index];
                held.RemoveAt(index);
                again.AskedInFrame = frame;
                held.Add(again);
                return;
            }

            if (isOnCard(texture))
            {
                return;
            }

            while (heldBytes + bytes > heldBytesLimit)
            {
                Drop(0);
            }

            var (width, height) = (texture.Width, texture.Height);
            held.Add(new Decoding(texture, bytes, System.Threading.Tasks.Task.Run(() => Decode(file, width, height))) { AskedInFrame = frame });
            heldBytes += bytes;
        }
    }

    /// <summary>Once a frame: lets go of what was asked for long ago and never drawn.</summary>
    public void NextFrame()
    {
        lock (held)
        {
            frame++;
            while (held.Count > 0 && frame - held[0].AskedInFrame > HeldFrames)
            {
                Drop(0);
            }
        }
    }

    public void Dispose()
    {
        if (listens)
        {
            Texture.FileOpened -= Begin;
        }

        lock (held)
        {
            while (held.Count > 0)
            {
                Drop(0);
            }
        }
    }

    /// <summary>A file that cannot be read, or that does not hold the size its header gave, is transparent.</summary>
    private static DecodedPicture Decode(string? file, int width, int height)
    {
        var image = file is null ? default : Raylib.LoadImage(file);
        if (image.Width != width || image.Height != height || image.Mipmaps != 1)
        {
            Raylib.UnloadImage(image);
            return new DecodedPicture((byte*)Raylib.MemAlloc((uint)ByteCount(width, height)), width, height);
        }

        if (image.Format == PixelFormat.UncompressedR8G8B8)
        {
            var opaque = Opaque((byte*)image.Data, width * height);
            Raylib.UnloadImage(image);
            return new DecodedPicture(opaque, width, height);
        }

        // Grey, 16-bit and other rare files go the long way round.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Premultiply(new Span<byte>(image.Data, ByteCount(width, height)));
        return new DecodedPicture((byte*)image.Data, width, height);
    }

    /// <summary>Three bytes a pixel widened to four, fully opaque; raylib's own conversion passes through floating point and takes several times as long.</summary>
    private static byte* Opaque(byte* rgb, int count)
    {
        var rgba = (uint*)Raylib.MemAlloc((uint)(count * 4));
        for (var i = 0; i < count; i++, rgb += 3)
        {
            rgba[i] = 0xFF000000u | ((uint)rgb[2] << 16) | ((uint)rgb[1] << 8) | rgb[0];
        }

        return (byte*)rgba;
    }

    private int IndexOf(Texture texture)
    {
        for (var i = 0; i < held.Count; i++)
        {
            if (held[i].Texture == texture)
            {
                return i;
            }
        }

        return -1;
    }

    private void Drop(int index)
    {
        var dropped = held[index];
        held.RemoveAt(index);
        heldBytes -= dropped.Bytes;
        dropped.Pixels.ContinueWith(static decoded => decoded.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    private sealed class Decoding(Texture texture, long bytes, Task<DecodedPicture> pixels)
    {
        public Texture Texture => texture;

        public long Bytes => bytes;

        public Task<DecodedPicture> Pixels => pixels;

        public int AskedInFrame { get; set; }
    }
}
