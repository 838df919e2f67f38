using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Desktop;

/// <summary>The graphics card's copies of the engine's textures: made on first use, freed when the engine lets go of them.</summary>
internal sealed unsafe class GpuTextures
{
    private readonly ConditionalWeakTable<Texture, Copy> copies = [];
    private readonly ConcurrentQueue<Copy> collected = new();

    public uint IdOf(Texture texture) => CopyOf(texture).Texture.Id;

    /// <summary>The window's own for none.</summary>
    public uint FramebufferOf(RenderTexture? texture) => texture is null ? 0 : CopyOf(texture).Framebuffer;

    public void FreeCollected()
    {
        while (collected.TryDequeue(out var copy))
        {
            Raylib.UnloadTexture(copy.Texture);
            if (copy.Framebuffer != 0)
            {
                Rlgl.UnloadFramebuffer(copy.Framebuffer);
            }
        }
    }

    private static void MakeRenderTarget(Copy copy, Texture texture)
    {
        var active = Rlgl.GetActiveFramebuffer();
        copy.Texture = Upload(Raylib.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank));
        copy.Framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(copy.Framebuffer, copy.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(active);
    }

    /// <summary>The texture's pixels, premultiplied so that filtering leaves no dark fringes. An unreadable file is transparent.</summary>
    private static Image Decode(Texture texture)
    {
        var image = texture.File is { } file ? Raylib.LoadImage(file) : default;
        if (image.Data is null)
        {
            image = Raylib.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
            texture.Bitmap?.Bytes.CopyTo(new Span<byte>(image.Data, texture.Width * texture.Height * 4));
        }

        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Premultiply(new Span<byte>(image.Data, image.Width * image.Height * 4));
        return image;
    }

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

    private static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private Copy CopyOf(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
        {
            copies.Add(texture, copy = new Copy(collected) { Version = texture.Version });
            if (texture is RenderTexture)
            {
                MakeRenderTarget(copy, texture);
            }
            else
            {
                copy.Texture = Upload(Decode(texture));
            }
        }
        else if (copy.Version != texture.Version)
        {
            copy.Version = texture.Version;
            var image = Decode(texture);
            Raylib.UpdateTexture(copy.Texture, image.Data);
            Raylib.UnloadImage(image);
        }

        return copy;
    }

    private sealed class Copy(ConcurrentQueue<Copy> collected)
    {
        // Only the main thread may talk to the graphics card.
        ~Copy() => collected.Enqueue(this);

        public Texture2D Texture { get; set; }

        public uint Framebuffer { get; set; }

        public int Version { get; set; }
    }
}
