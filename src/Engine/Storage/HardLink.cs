using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A second name for a file: a copy that costs no writing.</summary>
internal static class HardLink
{
    /// <returns>False where the system or the file system has none; the caller copies instead.</returns>
    public static bool TryCreate(string existing, string newName) => !OperatingSystem.IsWindows() && Link(existing, newName) == 0;

    [DllImport("libc", EntryPoint = "link")]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string newName);
}
