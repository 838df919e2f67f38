using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Finds out whether the window's back buffer still holds the last frame after a swap, as a software renderer's does:
/// then a frame need only draw what changed. Nothing promises it, so it is watched: a small block of a part that a frame
/// changes is read before the swap and again after it. A few such frames make it trusted, and one that differs takes the
/// trust away, as a resize may; a renderer that keeps failing is given up.
/// </summary>
internal sealed unsafe class KeptBackBuffer
{
    private const int Side = 8;
    private const int Confirmations = 2;
    private const int MostFailures = 8;
    private const uint Renderer = 0x1F01;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    private readonly uint[] before = new uint[Side * Side];
    private readonly uint[] drawn = new uint[Side * Side];
    private readonly uint[] after = new uint[Side * Side];
    private (int X, int Y)? block;
    private (int Width, int Height) drawnWindow;
    private bool hasChanged;
    private int confirmed;
    private int failures;
    private bool isRuledOut = !IsSoftwareRenderer();

    /// <summary>The last frames all came through their swaps unchanged.</summary>
    public bool IsTrusted => !isRuledOut && confirmed >= Confirmations;

    /// <summary>Before a frame is drawn: whether the last one survived its swap, and what lies where this one changes.</summary>
    /// <param name="change">A point of the window's pixels that this frame draws anew, if it knows one.</param>
    public void BeginFrame((int X, int Y)? change, (int Width, int Height) window)
    {
        if (isRuledOut)
        {
            return;
        }

        // A window of another size has a new back buffer, which holds nothing yet.
        if (window != drawnWindow)
        {
            (drawnWindow, block, confirmed) = (window, null, 0);
        }

        if (block is { } last)
        {
            Read(last, after);
            if (!after.AsSpan().SequenceEqual(drawn))
            {
                (confirmed, isRuledOut) = (0, ++failures >= MostFailures);
            }
            else
            {
                confirmed += hasChanged ? 1 : 0;
            }
        }

        block = change is var (x, y) ? (Math.Clamp(x - (Side / 2), 0, Math.Max(0, window.Width - Side)), Math.Clamp(y - (Side / 2), 0, Math.Max(0, window.Height - Side))) : null;
        if (block is { } next)
        {
            Read(next, before);
        }
    }

    /// <summary>After the frame is drawn, right before its swap.</summary>
    public void EndFrame()
    {
        if (!isRuledOut && block is { } drawnBlock)
        {
            Read(drawnBlock, drawn);

            // A block the frame left as it was proves nothing: two buffers in turn would both hold it.
            hasChanged = !drawn.AsSpan().SequenceEqual(before);
        }
    }

    private static bool IsSoftwareRenderer()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            var renderer = Marshal.PtrToStringAnsi(GetString(Renderer)) ?? "";
            return renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // OpenGL by another name: a renderer of its own, drawn whole each frame.
            return false;
        }
    }

    private static void Read((int X, int Y) at, uint[] pixels)
    {
        fixed (uint* data = pixels)
        {
            ReadPixels(at.X, at.Y, Side, Side, Rgba, UnsignedByte, data);
        }
    }

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern nint GetString(uint name);

    [DllImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static extern void ReadPixels(int x, int y, int width, int height, uint format, uint type, uint* pixels);
}
