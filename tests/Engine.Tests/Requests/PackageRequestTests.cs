/*
 * Checks that a tar archive is fetched, compared with its hash, unpacked into a cache, and refused
 * without leftovers when anything is wrong. Publish writes the archive to the single Source file
 * and returns its hash; Fetch then requests that hash through a file address and steps the host
 * once, which completes the request. Publish must therefore come first, and each call replaces the
 * archive before it. Refusals are read from the request's Error, usually along with a look at the
 * Packages folder.
 */
using System.Formats.Tar;
using System.Text;

namespace Engine.Tests;

public sealed class PackageRequestTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private static string Source => Path.Combine(Application.PersistentDataPath, "source");

    /// <summary>
    /// Reading this creates the folder if needed, so listing it does not throw when no package has
    /// been stored.
    /// </summary>
    private static string Packages => Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, "Packages")).FullName;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ACachedPackageNeedsNoSource()
    {
        var hash = Publish(PlainFile("note.txt"));
        Fetch(hash);
        // With the source gone, the second fetch can only succeed from the cache. The hash one
        // higher is not cached and has to end in an error.
        File.Delete(Source);

        var package = Fetch(hash).Package!;

        Assert.Equal(["note.txt"], package.AssetNames);
        Assert.Equal("hello", package.LoadText("note.txt"));
        Assert.Null(package.LoadText("../../source"));
        Assert.NotNull(Fetch(hash + 1).Error);
    }

    /// <summary>
    /// Rows without a case of their own in the switch are used as the name of an entry.
    /// </summary>
    [Theory]
    [InlineData("wrong hash")]
    [InlineData("not an archive")]
    [InlineData("link")]
    [InlineData("../../escape.txt")]
    [InlineData("..\\escape.txt")]
    [InlineData("/tmp/escape.txt")]
    [InlineData("..")]
    [InlineData("a name too long for the disk")]
    public void ABadPackageLeavesNothingOnDisk(string fault)
    {
        // Where a bad entry follows good.txt, a valid file has come first, so the check for
        // leftovers has something to catch. The name of 300 letters needs the pax format, as ustar
        // fields cannot hold it, and exceeds the 255 bytes common file systems allow.
        var hash = fault switch
        {
            "wrong hash" => Publish(PlainFile("note.txt")) + 1,
            "not an archive" => Publish([.. Enumerable.Repeat((byte)'x', 2000)]),
            "link" => Publish(new UstarTarEntry(TarEntryType.SymbolicLink, "note.txt") { LinkName = "/etc/hosts" }),
            "a name too long for the disk" => Publish(PlainFile("good.txt"), new PaxTarEntry(TarEntryType.RegularFile, new string('n', 300))),
            _ => Publish(PlainFile("good.txt"), PlainFile(fault)),
        };

        Assert.Contains("refused", Fetch(hash).Error);
        // Searches the whole data folder, because "../../escape.txt" would climb out of a
        // package's folder and land beside Source.
        Assert.Equal([Source], Directory.GetFiles(Application.PersistentDataPath, "*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetDirectories(Packages));
    }

    /// <summary>Headers that claim more than the archive holds, written by hand as no archive writer would.</summary>
    [Theory]
    [InlineData('x', 1_800_000_000, "claims 1800000000 bytes")]
    [InlineData('x', 9000, "A header entry of 9000 bytes")]
    [InlineData('L', 1_800_000_000, "claims 1800000000 bytes")]
    [InlineData('0', 1 << 20, "claims 1048576 bytes")]
    public void AHeaderThatClaimsMoreThanTheArchiveHoldsIsRefusedBeforeAnythingIsRead(char type, long size, string reason)
    {
        // The 9216 bytes after the header are enough for the entry of 9000, so that row is refused
        // for the size of a header entry, while the others claim more than is there.
        var hash = Publish([.. Header("note.txt", type, size), .. new byte[9 * 1024]]);
        // Read after Publish, so that the archive's own arrays are not counted. Fetch may then
        // allocate 1 MiB at most, far below the 1.8 GB claimed, which shows that no buffer of the
        // claimed size was made.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Fetch(hash).Error;

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Contains(reason, error);
        Assert.Empty(Directory.GetDirectories(Packages));
    }

    [Fact]
    public void ExtendedAttributesThatGiveTheNextEntryMoreThanTheArchiveHoldsAreRefused()
    {
        // A pax record starts with its own length, counting that number and the line break: 8 + 13
        // + 1 = 22.
        var attributes = "22 size=1800000000000\n"u8.ToArray();
        // The attributes are padded to a full block of 512. The file's own header claims 0 bytes,
        // so the excess comes from the attribute alone; two empty blocks end the archive.
        var hash = Publish([.. Header("PaxHeader", 'x', attributes.Length), .. attributes, .. new byte[512 - attributes.Length], .. Header("note.txt", '0', 0), .. new byte[1024]]);

        Assert.Contains("claims 1800000000000 bytes", Fetch(hash).Error);
    }

    [Fact]
    public void APackageOfMoreEntriesThanAllowedIsRefusedAndNamesAreFoundByKey()
    {
        var hash = Publish([.. Enumerable.Range(0, 30_000).Select(i => new UstarTarEntry(TarEntryType.RegularFile, $"empty{i}.txt"))]);
        // 30,000 headers of 512 bytes are 15,360,000 bytes, below this limit of 16,777,216, so the
        // number of entries is the reason for the refusal and not the size.
        var request = new PackageRequest(new Uri(Source).AbsoluteUri, hash) { LargestBody = 16 << 20 };
        request.Send();
        host.Step();

        Assert.Contains("more than 256 entries", request.Error);
        Assert.Empty(Directory.GetDirectories(Packages));

        // Exactly 256 entries are still allowed, numbered 0 to 255, so note256.txt does not exist
        // and loads as null.
        var allowed = Publish([.. Enumerable.Range(0, 256).Select(i => PlainFile($"note{i}.txt"))]);
        var package = Fetch(allowed).Package!;
        Assert.Equal(("hello", null), (package.LoadText("note255.txt"), package.LoadText("note256.txt")));
    }

    [Fact]
    public void WhatARunThatWasKilledLeftIsNotTakenIntoThePackage()
    {
        var hash = Publish(PlainFile("note.txt"));
        // Takes the name used while this package is being unpacked: its hash as 32 hex digits and
        // ".partial". A stale file in there must not end up among the assets.
        var unfinished = Directory.CreateDirectory(Path.Combine(Packages, $"{hash:x32}.partial"));
        File.WriteAllText(Path.Combine(unfinished.FullName, "stale.txt"), "from before");

        Assert.Equal(["note.txt"], Fetch(hash).Package!.AssetNames);
        Assert.False(Directory.Exists(unfinished.FullName));
    }

    /// <summary>A ustar header with its checksum, claiming whatever size it is told.</summary>
    private static byte[] Header(string name, char type, long size)
    {
        var header = new byte[512];
        Encoding.ASCII.GetBytes(name).CopyTo(header, 0);
        "0000644\0"u8.CopyTo(header.AsSpan(100));
        // Sizes are 11 octal digits and a zero byte: 9000 becomes 00000021450.
        Encoding.ASCII.GetBytes(Convert.ToString(size, 8).PadLeft(11, '0') + "\0").CopyTo(header, 124);
        header[156] = (byte)type;
        "ustar\000"u8.CopyTo(header.AsSpan(257));
        "        "u8.CopyTo(header.AsSpan(148));
        // The checksum is taken with its own field filled with spaces, so all other fields must be
        // set before this, and the real digits written after it.
        var sum = header.Sum(letter => letter);
        Encoding.ASCII.GetBytes(Convert.ToString(sum, 8).PadLeft(6, '0') + "\0 ").CopyTo(header, 148);
        return header;
    }

    private static UstarTarEntry PlainFile(string name) => new(TarEntryType.RegularFile, name) { DataStream = new MemoryStream("hello"u8.ToArray()) };

    private static UInt128 Publish(params TarEntry[] entries)
    {
        using var archive = new MemoryStream();
        // Disposing the writer adds the blocks that end the archive, so it has to happen before
        // the bytes are taken.
        using (var writer = new TarWriter(archive))
        {
            Array.ForEach(entries, writer.WriteEntry);
        }

        return Publish(archive.ToArray());
    }

    private static UInt128 Publish(byte[] bytes)
    {
        File.WriteAllBytes(Source, bytes);
        return PackageCache.HashOf(bytes);
    }

    /// <summary>
    /// Returns the request whether it succeeded or failed; the caller looks at Package or Error.
    /// </summary>
    private PackageRequest Fetch(UInt128 hash)
    {
        var request = new PackageRequest(new Uri(Source).AbsoluteUri, hash);
        request.Send();
        host.Step();
        return request;
    }
}
