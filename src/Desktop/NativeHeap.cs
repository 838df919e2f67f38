using System.Runtime.InteropServices;

namespace Desktop;

internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>Left to itself, Linux's C library keeps the buffers that pictures were decoded in: some 20 MB.</summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = SetOption(MmapThreshold, 1 << 20);

            // Small blocks stay, or a software renderer would fetch its scratch memory anew every frame.
            _ = SetOption(TrimThreshold, 8 << 20);
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
