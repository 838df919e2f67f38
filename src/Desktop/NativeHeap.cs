using System.Runtime.InteropServices;

namespace Desktop;

internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Left to itself, Linux's C library keeps the buffers that pictures were decoded in: some 20 MB.</summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (OperatingSystem.IsLinux())
        {
            // A room's furniture pieces are a few hundred kilobytes each once decoded.
            _ = SetOption(MmapThreshold, 256 << 10);

            // Each thread that decodes would have a heap of its own, each keeping what it freed.
            _ = SetOption(ArenaMax, 2);

            // Small blocks stay, or a software renderer would fetch its scratch memory anew every frame.
            _ = SetOption(TrimThreshold, 8 << 20);
        }
    }

    /// <summary>Gives back the pages wholly free inside the C library's heaps, which a scene's building leaves scattered.</summary>
    public static void GiveBackFreePages()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = Trim(0);
        }
    }

    /// <summary>What the C library's heaps hold, for the run report.</summary>
    public static string Figures()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "";
        }

        var info = Info();
        return $"C heap {(long)info.InUse >> 20} MB in use, {(long)info.Free >> 20} MB free in it, {(long)info.Mapped >> 20} MB in blocks of their own";
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern HeapInfo Info();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedCount;
        public readonly nuint Mapped;
        public readonly nuint Unused;
        public readonly nuint FastFree;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint TopFree;
    }
}
