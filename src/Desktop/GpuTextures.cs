using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Desktop;

/// <summary>The graphics card's copies of the engine's textures: made on first use, freed when they fall out of use.</summary>
internal sealed unsafe class GpuTextures
{
    private const int FramesBetweenSweeps = 300;

    private readonly ConditionalWeakTable<Texture, Copy> copies = [];
    private readonly ConcurrentQueue<Copy> collected = new();
    private readonly TextureAtlas atlas = new();
    private int frame;

    /// <summary>The card's texture that holds this one, and where the engine's coordinates 0 to 1 lie in it.</summary>
    public (uint Id, Rect Uv) Locate(Texture texture) => CopyOf(texture) switch
    {
        { AtlasArea: { } area } => (atlas.Texture.Id, TopRowFirst(new Rect(area.Min / TextureAtlas.Size, area.Size / TextureAtlas.Size))),
        var copy => (copy.Own.Id, texture is RenderTexture ? Rect.Unit : TopRowFirst(Rect.Unit)),
    };

    /// <summary>The window's own for none.</summary>
    public uint FramebufferOf(RenderTexture? texture) => texture is null ? 0 : CopyOf(texture).Framebuffer;

    public void BeginFrame()
    {
        frame++;
        while (collected.TryDequeue(out var copy))
        {
            copy.Dispose();
        }

        if (frame % FramesBetweenSweeps == 0)
        {
            Sweep();
        }
    }

    private static Rect TopRowFirst(Rect area) => new(area.X, area.Max.Y, area.Width, -area.Height);

    private static Texture2D CreateOwn(Texture texture)
    {
        var blank = Raylib.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
        var own = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(own, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(own, TextureWrap.Clamp);
        return own;
    }

    private static uint CreateFramebuffer(Texture2D texture)
    {
        var active = Rlgl.GetActiveFramebuffer();
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(active);
        return framebuffer;
    }

    /// <summary>The texture's pixels, premultiplied so that filtering leaves no dark fringes. An unreadable file is transparent.</summary>
    private static Image Decode(Texture texture)
    {
        var image = texture.File is { } file ? Raylib.LoadImage(file) : default;
        if (image.Width != texture.Width || image.Height != texture.Height)
        {
            Raylib.UnloadImage(image);
            image = Raylib.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
            texture.Bitmap?.Bytes.CopyTo(new Span<byte>(image.Data, ByteCount(texture.Width, texture.Height)));
        }

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Premultiply(new Span<byte>(image.Data, ByteCount(image.Width, image.Height)));
        return image;
    }

    /// <summary>Four for each pixel, counted in 64 bits: a size too large for a span throws rather than wrapping round to a wrong one.</summary>
    private static int ByteCount(int width, int height) => checked((int)((long)width * height * 4));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Premultiply(Span<byte> pixels)
    {
        for (var at = 0; at < pixels.Length; at += 4)
        {
            for (int alpha = pixels[at + 3], channel = at; alpha < 255 && channel < at + 3; channel++)
            {
                pixels[channel] = (byte)(pixels[channel] * alpha / 255);
            }
        }
    }

    /// <summary>Drops what earlier screens left behind. A render texture could not be made again, so it stays while the engine holds it.</summary>
    private void Sweep()
    {
        var pictures = copies.Where(entry => entry.Key is not RenderTexture).ToList();
        var repack = atlas.HasOverflowed && pictures.Exists(entry => entry.Value.AtlasArea is not null && IsIdle(entry.Value));
        if (repack)
        {
            atlas.Clear();
        }

        foreach (var (texture, copy) in pictures.Where(entry => repack || (entry.Value.AtlasArea is null && IsIdle(entry.Value))))
        {
            copies.Remove(texture);
            copy.Dispose();
        }

        bool IsIdle(Copy copy) => frame - copy.LastUsedInFrame > FramesBetweenSweeps / 2;
    }

    private Copy CopyOf(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
        {
            var area = texture is RenderTexture ? null : atlas.Reserve(texture.Width, texture.Height);
            var own = area is null ? CreateOwn(texture) : default;
            copy = new Copy(collected) { AtlasArea = area, Own = own, Framebuffer = texture is RenderTexture ? CreateFramebuffer(own) : 0 };
            copies.Add(texture, copy);
        }

        copy.LastUsedInFrame = frame;
        if (copy.Version != texture.Version && texture is not RenderTexture)
        {
            copy.Version = texture.Version;
            Upload(texture, copy);
        }

        return copy;
    }

    private void Upload(Texture texture, Copy copy)
    {
        var image = Decode(texture);
        if (copy.AtlasArea is { } area)
        {
            atlas.Write(area, new ReadOnlySpan<uint>(image.Data, ByteCount(image.Width, image.Height) / 4));
        }
        else
        {
            Raylib.UpdateTexture(copy.Own, image.Data);
        }

        Raylib.UnloadImage(image);
    }

    private sealed class Copy(ConcurrentQueue<Copy> collected) : IDisposable
    {
        // Only the main thread may talk to the graphics card.
        ~Copy() => collected.Enqueue(this);

        public Rect? AtlasArea { get; init; }

        public Texture2D Own { get; init; }

        public uint Framebuffer { get; init; }

        public int? Version { get; set; }

        public int LastUsedInFrame { get; set; }

        /// <summary>On the main thread: frees the card's texture, which the finalizer then leaves alone.</summary>
        public void Dispose()
        {
            Raylib.UnloadTexture(Own);
            if (Framebuffer != 0)
            {
                Rlgl.UnloadFramebuffer(Framebuffer);
            }

            GC.SuppressFinalize(this);
        }
    }
}
