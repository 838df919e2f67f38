using System.Buffers.Binary;
using System.Formats.Tar;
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
    internal static void Add(byte[] package, UInt128 hash)
    {
        if (HashOf(package) != hash)
        {
            throw new InvalidDataException("Its bytes do not match its hash.");
        }

        var files = Unpack(package);
        var unfinished = Directory.CreateDirectory(FolderOf(hash) + ".partial").FullName;
        foreach (var (name, bytes) in files)
        {
            AtomicFile.WriteBytes(Path.Combine(unfinished, name), bytes);
        }

        Directory.Move(unfinished, FolderOf(hash));
    }

    private static string FolderOf(UInt128 hash) => Path.Combine(Application.PersistentDataPath, "Packages", hash.ToString("x32"));

    private static Dictionary<string, byte[]> Unpack(byte[] package)
    {
        var files = new Dictionary<string, byte[]>();
        using var reader = new TarReader(new MemoryStream(package));
        while (reader.GetNextEntry() is { } entry)
        {
            if (entry.EntryType != TarEntryType.RegularFile || !IsPlainName(entry.Name))
            {
                throw new InvalidDataException($"Its entry \"{entry.Name}\" is not a plain file of the package's own folder.");
            }

            using var bytes = new MemoryStream();
            entry.DataStream?.CopyTo(bytes);
            files[entry.Name] = bytes.ToArray();
        }

        return files;
    }

    private static bool IsPlainName(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-');
}
