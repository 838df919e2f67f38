using System.Buffers.Binary;
using System.Formats.Tar;
using System.Globalization;
using System.Security.Cryptography;

namespace Engine;

/// <summary>Content packages on disk, each in a folder named after its hash. A package is a tar archive of plain files.</summary>
public static class PackageCache
{
    /// <summary>The first half of the bytes' SHA-256.</summary>
    public static UInt128 HashOf(byte[] package) => BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(package));

    public static bool Contains(UInt128 hash) => Directory.Exists(FolderOf(hash));

    internal static ContentPackage Open(UInt128 hash) => new(FolderOf(hash));

    /// <summary>Keeps the whole package or, throwing, none of it.</summary>
    /// <param name="largestEntries">The most entries it may have.</param>
    internal static void Add(Stream package, UInt128 hash, int largestEntries)
    {
        package.Position = 0;
        if (BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(package)) != hash)
        {
            throw new InvalidDataException("Its bytes do not match its hash.");
        }

        // Damage shows before anything is written, which leaves only the disk's own failures to clean up after; the
        // headers are walked before the archive reader, which believes the sizes they claim.
        PackageArchive.Check(package, largestEntries);
        package.Position = 0;
        ForEachFile(package, static _ => { });

        var folder = FolderOf(hash);
        var unfinished = folder + ".partial";

        // One that a run left when it was killed half-way.
        Delete(unfinished);
        try
        {
            package.Position = 0;
            var into = Directory.CreateDirectory(unfinished).FullName;
            ForEachFile(package, entry => Write(entry, Path.Combine(into, entry.Name), package.Length));
            Directory.Move(unfinished, folder);
        }
        catch
        {
            // The reason for the refusal matters more than a folder that will not go.
            _ = FileErrors.Of(() => Delete(unfinished));
            throw;
        }
    }

    private static string FolderOf(UInt128 hash) => Path.Combine(Application.PersistentDataPath, "Packages", hash.ToString("x32", CultureInfo.InvariantCulture));

    private static void Delete(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void ForEachFile(Stream package, Action<TarEntry> use)
    {
        using var reader = new TarReader(package, leaveOpen: true);
        while (reader.GetNextEntry() is { } entry)
        {
            if (entry.EntryType != TarEntryType.RegularFile || !IsPlainName(entry.Name))
            {
                throw new InvalidDataException($"Its entry \"{entry.Name}\" is not a plain file of the package's own folder.");
            }

            use(entry);
        }
    }

    /// <param name="most">No entry is longer than its archive: the walk of the headers has seen to that.</param>
    private static void Write(TarEntry entry, string file, long most)
    {
        using var bytes = new MemoryStream((int)Math.Clamp(entry.Length, 0, Math.Min(most, Array.MaxLength)));
        entry.DataStream?.CopyTo(bytes);
        AtomicFile.WriteBytes(file, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
    }

    private static bool IsPlainName(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-');
}
