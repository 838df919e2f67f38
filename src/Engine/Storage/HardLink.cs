using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A second name for a file: a copy that costs no writing.</summary>
internal static partial class HardLink
{
    /// <returns>False where the system or the file system has none; the caller copies instead.</returns>
    public static bool TryCreate(string existing, string newName) => !OperatingSystem.IsWindows() && Link(existing, newName) == 0;

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Link(string existing, string newName);
}
