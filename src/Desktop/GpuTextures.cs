using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Desktop;

/// <summary>The graphics card's copies of the engine's textures: made on first use, freed when they fall out of use.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private const int FramesBetweenSweeps = 300;

    private readonly ConditionalWeakTable<Texture, Copy> copies = [];
    private readonly ConcurrentQueue<Copy> collected = new();
    private readonly TextureAtlas atlas = new();
    private readonly PictureDecoder decoder;
    private readonly List<(Texture Texture, Copy Copy)> sweeping = [];
    private readonly List<(Texture Picture, long Bytes, int LastUsedInFrame)> own = [];
    private readonly List<Texture> released = [];
    private readonly List<Rect> keptAreas = [];
    private readonly List<Copy> keptCopies = [];
    private byte[] painted = [];
    private uint[] part = [];
    private long ownBytes;
    private int frame;

    public GpuTextures() => decoder = new PictureDecoder(IsOnCard);

    /// <summary>Counts the pictures sent to the card, whole or in part: after one, the same draw list may look different.</summary>
    public int Changes { get; private set; }

    /// <summary>The card's texture that holds this one, and where the engine's coordinates 0 to 1 lie in it.</summary>
    public (uint Id, Rect Uv) Locate(Texture texture) => CopyOf(texture) switch
    {
        { AtlasArea: { } area } => (atlas.Texture.Id, TopRowFirst(new Rect(area.Min / atlas.Extent, area.Size / atlas.Extent))),
        var copy => (copy.Own.Id, texture is RenderTexture ? Rect.Unit : TopRowFirst(Rect.Unit)),
    };

    /// <summary>A texture on show but hidden this frame stays on the card, as if drawn; one never sent is left until drawn.</summary>
    public void Keep(Texture texture)
    {
        if (copies.TryGetValue(texture, out var copy))
        {
            copy.LastUsedInFrame = frame;
        }
    }

    /// <summary>
    /// Draws a picture with its own texture unfiltered while <paramref name="sharp"/>, filtered otherwise; the atlas is
    /// always filtered. What was batched with the old setting is drawn first.
    /// </summary>
    public void SetSharp(Texture texture, bool sharp)
    {
        var copy = CopyOf(texture);
        if (copy.AtlasArea is not null || texture is RenderTexture || copy.IsSharp == sharp)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        copy.IsSharp = sharp;
        Raylib.SetTextureFilter(copy.Own, sharp ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    /// <summary>The window's own for none.</summary>
    public uint FramebufferOf(RenderTexture? texture) => texture is null ? 0 : CopyOf(texture).Framebuffer;

    /// <summary>What the card holds, for the run report: pictures of their own, render targets, the atlas, and what is decoded ahead.</summary>
    public string Figures()
    {
        long pictures = 0, targets = 0;
        var count = 0;
        foreach (var (texture, copy) in copies)
        {
            count++;
            if (texture is RenderTexture)
            {
                targets += copy.Bytes;
            }
            else
            {
                pictures += copy.Bytes;
            }
        }

        return $"on the card {count} textures: {pictures >> 20} MB of pictures with their own, {targets >> 20} MB of render targets, {(long)atlas.Texture.Width * atlas.Texture.Height * 4 >> 20} MB of atlas ({atlas.UsedRows * 100 / atlas.Texture.Height} % used); decoded ahead {decoder.HeldBytes >> 20} MB";
    }

    /// <summary>Stops decoding ahead; the card's textures go with the window.</summary>
    public void Dispose() => decoder.Dispose();

    public void BeginFrame()
    {
        frame++;
        decoder.NextFrame();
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
        Texture2D own;
        if (texture is RenderTexture)
        {
            // Drawn into, perhaps only in part: it starts clear.
            var blank = Raylib.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
            own = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
        }
        else
        {
            // Its pixels follow at once: a blank picture first would cost a large one's bytes twice over.
            var format = PixelFormat.UncompressedR8G8B8A8;
            own = new Texture2D { Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, format, 1), Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format };
        }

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

    /// <summary>
    /// Lets go of what earlier screens left behind once the card holds more than it keeps (see <see cref="PictureBudget"/>).
    /// A render texture could not be made again, so it stays while the engine holds it.
    /// </summary>
    /// <remarks>Plain loops over lists it keeps: this runs in a frame of its own every few seconds.</remarks>
    private void Sweep()
    {
        // Pictures in the atlas out of use for a while go once packing the rest anew would make it smaller, or make room
        // in a full one. The rest are copied on the card: decoding one again would stall the frame.
        var anyIdle = false;
        foreach (var (texture, copy) in copies)
        {
            if (texture is RenderTexture)
            {
                continue;
            }

            sweeping.Add((texture, copy));
            if (copy.AtlasArea is not { } area)
            {
                own.Add((texture, copy.Bytes, copy.LastUsedInFrame));
            }
            else if (IsIdle(copy))
            {
                anyIdle = true;
            }
            else
            {
                keptAreas.Add(area);
                keptCopies.Add(copy);
            }
        }

        if (anyIdle && atlas.WouldShrink(keptAreas))
        {
            atlas.Compact(keptAreas);
            for (var i = 0; i < keptCopies.Count; i++)
            {
                keptCopies[i].AtlasArea = keptAreas[i];
            }

            foreach (var (texture, copy) in sweeping)
            {
                if (copy.AtlasArea is not null && IsIdle(copy))
                {
                    Release(texture, copy);
                }
            }
        }

        PictureBudget.Choose(own, frame, released);
        foreach (var texture in released)
        {
            if (copies.TryGetValue(texture, out var copy))
            {
                Release(texture, copy);
            }
        }

        sweeping.Clear();
        own.Clear();
        released.Clear();
        keptAreas.Clear();
        keptCopies.Clear();

        // The renderer frees what it held for textures let go in small pieces, among others still in use.
        NativeHeap.GiveBackFreePages();

        bool IsIdle(Copy copy) => frame - copy.LastUsedInFrame > PictureBudget.IdleFrames;
    }

    private void Release(Texture texture, Copy copy)
    {
        copies.Remove(texture);
        copy.Dispose();
    }

    private bool IsOnCard(Texture texture) => copies.TryGetValue(texture, out var copy) && copy.Version == texture.Version;

    private Copy CopyOf(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
        {
            var area = texture is RenderTexture ? null : atlas.Reserve(texture.Width, texture.Height);
            var own = area is null ? CreateOwn(texture) : default;
            copy = new Copy(this, collected) { AtlasArea = area, Own = own, Framebuffer = texture is RenderTexture ? CreateFramebuffer(own) : 0 };
            copy.Bytes = area is null ? (long)texture.Width * texture.Height * 4 : 0;
            ownBytes += copy.Bytes;
            copies.Add(texture, copy);
        }

        copy.LastUsedInFrame = frame;
        if (copy.Version != texture.Version && texture is not RenderTexture)
        {
            var hadIt = copy.Version is not null;
            copy.Version = texture.Version;
            Upload(texture, copy, hadIt);
        }

        return copy;
    }

    private void Upload(Texture texture, Copy copy, bool hadIt)
    {
        Changes++;
        if (texture.File is null && texture.TakeChangedArea(hadIt) is var (x, y, width, height)
            && (width < texture.Width || height < texture.Height) && width > 0 && height > 0
            && (copy.AtlasArea is null || (x > 0 && y > 0 && x + width < texture.Width && y + height < texture.Height)))
        {
            // A new glyph on a page: only its rectangle is sent. One at the edge of an atlas picture also changes the
            // frame around it, so the whole picture goes then.
            var part = PaintPart(texture, x, y, width, height);
            if (copy.AtlasArea is { } at)
            {
                atlas.WritePart(at, new Rect(x, y, width, height), part);
            }
            else
            {
                Raylib.UpdateTextureRec(copy.Own, new Rectangle(x, y, width, height), part);
            }

            return;
        }

        if (texture.File is not null)
        {
            using var decoded = decoder.Take(texture);
            Send(copy, decoded.Span);
            return;
        }

        Send(copy, MemoryMarshal.Cast<byte, uint>(Paint(texture)));
    }

    private void Send(Copy copy, ReadOnlySpan<uint> pixels)
    {
        if (copy.AtlasArea is { } area)
        {
            atlas.Write(area, pixels);
            return;
        }

        fixed (uint* data = pixels)
        {
            Raylib.UpdateTexture(copy.Own, data);
        }
    }

    /// <summary>A picture made in code, such as a page of glyphs, which is sent again whenever it gains one.</summary>
    private Span<byte> Paint(Texture texture)
    {
        var length = PictureDecoder.ByteCount(texture.Width, texture.Height);
        painted = painted.Length >= length ? painted : new byte[length];
        var pixels = painted.AsSpan(0, length);
        if (texture.Bitmap is { } bitmap && bitmap.Bytes.Length == length)
        {
            bitmap.Bytes.CopyTo(pixels);
            PictureDecoder.Premultiply(pixels);
        }
        else
        {
            pixels.Clear();
        }

        return pixels;
    }

    /// <summary>A part of a picture made in code, premultiplied, row after row.</summary>
    private uint[] PaintPart(Texture texture, int x, int y, int width, int height)
    {
        var length = width * height;
        part = part.Length >= length ? part : new uint[length];
        var bytes = MemoryMarshal.Cast<uint, byte>(part.AsSpan(0, length));
        for (var row = 0; row < height; row++)
        {
            texture.Bitmap!.Bytes.AsSpan((((y + row) * texture.Width) + x) * 4, width * 4).CopyTo(bytes[(row * width * 4)..]);
        }

        PictureDecoder.Premultiply(bytes);
        return part;
    }

    private sealed class Copy(GpuTextures owner, ConcurrentQueue<Copy> collected) : IDisposable
    {
        // Only the main thread may talk to the graphics card.
        ~Copy() => collected.Enqueue(this);

        public Rect? AtlasArea { get; set; }

        public Texture2D Own { get; init; }

        public uint Framebuffer { get; init; }

        public int? Version { get; set; }

        public int LastUsedInFrame { get; set; }

        public bool IsSharp { get; set; }

        /// <summary>What its own texture takes on the card; none in the atlas.</summary>
        public long Bytes { get; set; }

        /// <summary>On the main thread: frees the card's texture, which the finalizer then leaves alone.</summary>
        public void Dispose()
        {
            Raylib.UnloadTexture(Own);
            owner.ownBytes -= Bytes;
            if (Framebuffer != 0)
            {
                Rlgl.UnloadFramebuffer(Framebuffer);
            }

            GC.SuppressFinalize(this);
        }
    }
}
