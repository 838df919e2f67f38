using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Engine.Color;

namespace Desktop;

/// <summary>Replays the engine's draw list, scaled into the largest part of the window that keeps the screen's proportions.</summary>
internal sealed class RaylibDisplay : IDisplay, IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    public const int ColorBuffer = 0x4000;

    /// <summary>
    /// Raylib's own shader without its colour, which its batches always set to white: the same pixels, one product fewer
    /// for each, which a software renderer feels in a frame drawn whole, as every frame of a camera move is.
    /// </summary>
    private const string PlainFragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    private readonly FrameDamage damage = new();

    /// <summary>Made with the first frame, once the window has its renderer: the game composes its first frame while the window opens.</summary>
    private GpuTextures? gpuTextures;

    /// <summary>Made with the first frame, once the window has its renderer.</summary>
    private KeptBackBuffer? keptBackBuffer;

    /// <summary>The part of the window being drawn, in its pixels.</summary>
    private Rect drawnArea;
    private Vector2 drawnWindow;
    private Vector2 drawnScreen;
    private RenderTexture? target;
    private RenderTexture? scratch;
    private Rect? clip;

    /// <summary>Made with the first frame, once the window has its renderer, and gone with the window; where it cannot be made, Raylib's own serves.</summary>
    private Shader? plainShader;

    /// <summary>Where the screen is in the window, in whole pixels from the lower left.</summary>
    private static Rect Letterbox
    {
        get
        {
            var window = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var size = Vector2.Max(Vector2.One, Vector2.Round(ScreenSize * MathF.Min(window.X / ScreenSize.X, window.Y / ScreenSize.Y)));
            return new Rect(Vector2.Round((window - size) / 2), size);
        }
    }

    private static Vector2 ScreenSize => Screen.Size;

    private GpuTextures Textures => gpuTextures ??= new();

    private Vector2 TargetSize => target?.Size ?? ScreenSize;

    private Rect TargetPixels => target is null ? Letterbox : new Rect(Vector2.Zero, target.Size);

    public string MemoryFigures() => gpuTextures?.Figures() ?? "";

    public void Dispose() => gpuTextures?.Dispose();

    public static Vector2 WindowToScreen(Vector2 mouse)
    {
        var pixel = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y) * Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight());
        return (pixel - Letterbox.Min) / Letterbox.Size * ScreenSize;
    }

    public void Draw(DrawList frame)
    {
        Textures.BeginFrame();

        // Pictures new to the card or changed are sent before anything is drawn: writing into the shared atlas once the
        // frame's drawing has begun makes a software renderer stall for tens of milliseconds.
        var changes = Textures.Changes;
        foreach (ref readonly var command in frame.Commands)
        {
            if (command.Kind == DrawCommandKind.Quads)
            {
                Textures.Locate(command.Texture!);
            }
        }

        foreach (var texture in frame.Hidden)
        {
            Textures.Keep(texture);
        }

        var window = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var isWhole = damage.Compare(frame, ScreenSize, isUnsure: window != drawnWindow || ScreenSize != drawnScreen || changes != Textures.Changes);
        (drawnWindow, drawnScreen) = (window, ScreenSize);
        var change = isWhole ? window / 2 : damage.Areas.Count > 0 ? ToWindow(damage.Areas[0], window).Center : (Vector2?)null;
        Rlgl.DisableFramebuffer();
        keptBackBuffer ??= new KeptBackBuffer();
        keptBackBuffer.BeginFrame(change is { } at ? ((int)at.X, (int)at.Y) : null, ((int)window.X, (int)window.Y));

        Raylib.BeginDrawing();
        plainShader ??= Raylib.LoadShaderFromMemory(null, PlainFragmentShader);
        Raylib.BeginShaderMode(plainShader.Value);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableScissorTest();
        if (isWhole || !keptBackBuffer.IsTrusted)
        {
            DrawWithin(frame, new Rect(Vector2.Zero, window));
        }
        else
        {
            foreach (var area in damage.Areas)
            {
                DrawWithin(frame, ToWindow(area, window));
            }
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
        Raylib.EndShaderMode();
    }

    /// <summary>Right before the swap, which waits for the frame to be drawn anyway.</summary>
    public void BeforeSwap() => keptBackBuffer?.EndFrame();

    /// <summary>Draws the frame into the window, but only inside an area of its pixels: the rest keeps the last frame.</summary>
    private void DrawWithin(DrawList frame, Rect pixels)
    {
        drawnArea = pixels;
        Rlgl.DisableFramebuffer();
        Rlgl.Scissor((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        (target, clip) = (null, null);
        SetTarget(null);
        foreach (ref readonly var command in frame.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Quads:
                    SetClip(command.Clip);
                    var quads = frame.Vertices.Slice(command.First, command.Count * 4);
                    Textures.SetSharp(command.Texture!, IsPixelForPixel(command.Texture!, quads));
                    DrawQuads(command.Texture!, quads);
                    break;
                case DrawCommandKind.SetTarget:
                    SetTarget((RenderTexture?)command.Texture);
                    break;
                case DrawCommandKind.Clear:
                    Clear(command.Clip, command.Color);
                    break;
                case DrawCommandKind.CopyTarget:
                    CopyTarget((RenderTexture)command.Texture!);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Whole pixels of the window around an area of the screen, and one more on each side, against rounding.</summary>
    private static Rect ToWindow(Rect area, Vector2 window)
    {
        var pixels = Letterbox;
        var scale = pixels.Size / ScreenSize;
        var (low, high) = (pixels.Min + (area.Min * scale), pixels.Min + (area.Max * scale));
        var min = Vector2.Clamp(new Vector2(MathF.Floor(low.X), MathF.Floor(low.Y)) - Vector2.One, Vector2.Zero, window);
        var max = Vector2.Clamp(new Vector2(MathF.Ceiling(high.X), MathF.Ceiling(high.Y)) + Vector2.One, min, window);
        return new Rect(min, max - min);
    }

    /// <summary>
    /// Whether each texel lands on one whole pixel: upright quads at whole pixels, as large as the part of the picture
    /// they show. Filtering there gives the texels as they are, which a software renderer does far faster unfiltered.
    /// </summary>
    private bool IsPixelForPixel(Texture texture, ReadOnlySpan<Vertex> vertices)
    {
        const float Slack = 1e-3f;
        if (TargetPixels.Size != TargetSize)
        {
            return false;
        }

        for (var i = 0; i < vertices.Length; i += 4)
        {
            var (corner, across, opposite) = (vertices[i], vertices[i + 1], vertices[i + 2]);
            var size = opposite.Position - corner.Position;
            var shown = (opposite.Uv - corner.Uv) * texture.Size;
            if (!IsWhole(corner.Position) || !IsWhole(opposite.Position) || MathF.Abs(across.Position.Y - corner.Position.Y) > Slack
                || MathF.Abs(across.Position.X - opposite.Position.X) > Slack || MathF.Abs(MathF.Abs(size.X) - MathF.Abs(shown.X)) > Slack
                || MathF.Abs(MathF.Abs(size.Y) - MathF.Abs(shown.Y)) > Slack)
            {
                return false;
            }
        }

        return true;

        static bool IsWhole(Vector2 point) => MathF.Abs(point.X - MathF.Round(point.X)) < Slack && MathF.Abs(point.Y - MathF.Round(point.Y)) < Slack;
    }

    public unsafe Bitmap ReadPixels()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var area = Letterbox;
        var bitmap = new Bitmap((int)area.Width, (int)area.Height);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        for (int row = 0, top = height - (int)area.Max.Y, length = bitmap.Width * 4; row < bitmap.Height; row++)
        {
            new Span<byte>(pixels + ((((top + row) * width) + (int)area.X) * 4), length).CopyTo(bitmap.Bytes.AsSpan(row * length));
        }

        Raylib.MemFree(pixels);
        return bitmap;
    }

    // The package declares this function without its parameters.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    internal static extern void BlitFramebuffer(int left, int bottom, int right, int top, int toLeft, int toBottom, int toRight, int toTop, int buffers);

    private void SetTarget(RenderTexture? next)
    {
        Rlgl.DrawRenderBatchActive();
        (target, clip) = (next, null);
        Rlgl.EnableFramebuffer(Textures.FramebufferOf(target));
        var pixels = TargetPixels;
        Rlgl.Viewport((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, TargetSize.X, 0, TargetSize.Y, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        SetClip(new Rect(Vector2.Zero, TargetSize));
    }

    private void SetClip(Rect next)
    {
        if (clip == next)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        clip = next;
        var pixels = TargetPixels;
        var scale = pixels.Size / TargetSize;
        Vector2 min = Vector2.Round(pixels.Min + (next.Min * scale)), max = Vector2.Round(pixels.Min + (next.Max * scale));
        if (target is null)
        {
            (min, max) = (Vector2.Max(min, drawnArea.Min), Vector2.Min(max, drawnArea.Max));
            max = Vector2.Max(max, min);
        }

        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    private void Clear(Rect area, Color color)
    {
        SetClip(area);
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(new Raylib_cs.Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A));
    }

    private void DrawQuads(Texture texture, ReadOnlySpan<Vertex> vertices)
    {
        var (id, area) = Textures.Locate(texture);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < vertices.Length; i++)
        {
            var (position, uv, color) = vertices[i];
            if (i % 4 == 0)
            {
                Rlgl.Color4ub((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
            }

            Rlgl.TexCoord2f(area.X + (uv.X * area.Width), area.Y + (uv.Y * area.Height));
            Rlgl.Vertex3f(position.X, position.Y, -0.5f);
        }

        Rlgl.End();
    }

    /// <summary>A blit cannot filter, so the target is copied at its own size and then drawn to scale.</summary>
    private void CopyTarget(RenderTexture destination)
    {
        var (source, from) = (target, TargetPixels);
        if (scratch?.Size != from.Size)
        {
            scratch = new RenderTexture((int)from.Width, (int)from.Height);
        }

        SetTarget(scratch);
        Rlgl.BindFramebuffer(ReadFramebuffer, Textures.FramebufferOf(source));
        Rlgl.BindFramebuffer(DrawFramebuffer, Textures.FramebufferOf(scratch));
        BlitFramebuffer((int)from.X, (int)from.Y, (int)from.Max.X, (int)from.Max.Y, 0, 0, scratch.Width, scratch.Height, ColorBuffer);

        SetTarget(destination);
        Clear(new Rect(Vector2.Zero, destination.Size), Color.Clear);
        DrawQuads(scratch, [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)]);
        SetTarget(source);

        Vertex Corner(float u, float v) => new(new Vector2(u, v) * destination.Size, new Vector2(u, v), uint.MaxValue);
    }
}
