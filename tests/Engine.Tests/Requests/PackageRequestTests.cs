using System.Formats.Tar;

namespace Engine.Tests;

public sealed class PackageRequestTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private static string Source => Path.Combine(Application.PersistentDataPath, "source");

    private static string Packages => Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, "Packages")).FullName;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ACachedPackageNeedsNoSource()
    {
        var hash = Publish(PlainFile("note.txt"));
        Fetch(hash);
        File.Delete(Source);

        var package = Fetch(hash).Package!;

        Assert.Equal(["note.txt"], package.AssetNames);
        Assert.Equal("hello", package.LoadText("note.txt"));
        Assert.Null(package.LoadText("../../source"));
        Assert.NotNull(Fetch(hash + 1).Error);
    }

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
        var hash = fault switch
        {
            "wrong hash" => Publish(PlainFile("note.txt")) + 1,
            "not an archive" => Publish([.. Enumerable.Repeat((byte)'x', 2000)]),
            "link" => Publish(new UstarTarEntry(TarEntryType.SymbolicLink, "note.txt") { LinkName = "/etc/hosts" }),
            "a name too long for the disk" => Publish(PlainFile("good.txt"), new PaxTarEntry(TarEntryType.RegularFile, new string('n', 300))),
            _ => Publish(PlainFile("good.txt"), PlainFile(fault)),
        };

        Assert.Contains("refused", Fetch(hash).Error);
        Assert.Equal([Source], Directory.GetFiles(Application.PersistentDataPath, "*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetDirectories(Packages));
    }

    [Fact]
    public void WhatARunThatWasKilledLeftIsNotTakenIntoThePackage()
    {
        var hash = Publish(PlainFile("note.txt"));
        var unfinished = Directory.CreateDirectory(Path.Combine(Packages, $"{hash:x32}.partial"));
        File.WriteAllText(Path.Combine(unfinished.FullName, "stale.txt"), "from before");

        Assert.Equal(["note.txt"], Fetch(hash).Package!.AssetNames);
        Assert.False(Directory.Exists(unfinished.FullName));
    }

    private static UstarTarEntry PlainFile(string name) => new(TarEntryType.RegularFile, name) { DataStream = new MemoryStream("hello"u8.ToArray()) };

    private static UInt128 Publish(params TarEntry[] entries)
    {
        using var archive = new MemoryStream();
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

    private PackageRequest Fetch(UInt128 hash)
    {
        var request = new PackageRequest(new Uri(Source).AbsoluteUri, hash);
        request.Send();
        host.Step();
        return request;
    }
}
