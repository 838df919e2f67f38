using System.Text;

namespace Engine;

/// <summary>
/// File writes that a kill or a power cut at any moment leaves as the old file or the new one. Failures throw. A host
/// without <see cref="HostOptions.FlushesFiles"/> is safe only from kills.
/// </summary>
public static class AtomicFile
{
    /// <summary>What follows the file's name in the name of a write under way.</summary>
    public const string TemporaryPattern = ".*.tmp";

    /// <summary>A name of its own, so that two writers of one file never write into each other's.</summary>
    public static string TemporaryPathOf(string path) => $"{path}.{Guid.NewGuid():N}.tmp";

    public static void WriteText(string path, string text)
    {
        var bytes = System.Buffers.ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            WriteBytes(path, bytes.AsSpan(0, Encoding.UTF8.GetBytes(text, bytes)));
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var flushes = Host.FlushesFiles;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        var temporary = TemporaryPathOf(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: flushes);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A full disk would otherwise fill up with halves.
            FileErrors.Of(() => File.Delete(temporary));
            throw;
        }

        if (flushes)
        {
            FolderFlush.Flush(folder);
        }
    }
}
