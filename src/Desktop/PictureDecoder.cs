using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Desktop;

/// <summary>
/// Decodes pictures from files on other threads as soon as they are opened, so that the frame that first shows one
/// (a room's new furniture, a previewed variant) only uploads it. Decoding a room-sized PNG takes longer than a frame.
/// </summary>
internal sealed class PictureDecoder
{
    /// <summary>Pictures opened but not yet drawn are held decoded up to this many bytes; later ones decode when first drawn.</summary>
    private const long HeldBytesLimit = 64L << 20;

    private readonly ConditionalWeakTable<Texture, Decoding> decodings = [];
    private long heldBytes;

    // The window's one display listens for as long as the process runs.
    public PictureDecoder() => Texture.FileOpened += Begin;

    /// <summary>The picture's pixels, premultiplied, four bytes each; waits for a decoding already under way.</summary>
    public byte[] Take(Texture texture)
    {
        Decoding? decoding;
        lock (decodings)
        {
            if (decodings.TryGetValue(texture, out decoding))
            {
                decodings.Remove(texture);
            }
        }

        return decoding?.Take() ?? Decode(texture.File, texture.Width, texture.Height);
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

    /// <summary>A file that cannot be read, or that does not hold the size its header gave, is transparent.</summary>
    private static unsafe byte[] Decode(string? file, int width, int height)
    {
        var pixels = new byte[ByteCount(width, height)];
        var image = file is null ? default : Raylib.LoadImage(file);
        if (image.Width == width && image.Height == height)
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            Premultiply(pixels);
        }

        Raylib.UnloadImage(image);
        return pixels;
    }

    private void Begin(Texture texture)
    {
        var bytes = (long)texture.Width * texture.Height * 4;
        if (texture.File is not { } file || Interlocked.Add(ref heldBytes, bytes) > HeldBytesLimit)
        {
            Interlocked.Add(ref heldBytes, texture.File is null ? 0 : -bytes);
            return;
        }

        var (width, height) = (texture.Width, texture.Height);
        var decoding = new Decoding(this, bytes, System.Threading.Tasks.Task.Run(() => Decode(file, width, height)));
        lock (decodings)
        {
            decodings.AddOrUpdate(texture, decoding);
        }
    }

    /// <summary>Gives its bytes back to the limit when taken, or when its picture is dropped undrawn.</summary>
    private sealed class Decoding(PictureDecoder owner, long bytes, Task<byte[]> pixels) : IDisposable
    {
        private int isReleased;

        ~Decoding() => Release();

        public byte[] Take()
        {
            Dispose();
            return pixels.GetAwaiter().GetResult();
        }

        public void Dispose()
        {
            Release();
            GC.SuppressFinalize(this);
        }

        private void Release()
        {
            if (Interlocked.Exchange(ref isReleased, 1) == 0)
            {
                Interlocked.Add(ref owner.heldBytes, -bytes);
            }
        }
    }
}
