namespace Engine;

/// <summary>Takes a content package from the cache, or downloads, checks and caches it.</summary>
public sealed class PackageRequest(string url, UInt128 hash) : WebRequest(url)
{
    /// <summary>None until the request has succeeded.</summary>
    public ContentPackage? Package { get; private set; }

    /// <summary>The most entries a package may have; one with more is refused before it is unpacked.</summary>
    public int LargestEntries { get; init; } = 256;

    internal override WebResponse? FromCache() => PackageCache.Contains(hash) ? WebResponse.Ok(null) : null;

    /// <summary>A package may run to megabytes, so it arrives in a file of its own, which goes when it is closed.</summary>
    internal override Stream OpenBody(long expectedLength) => new FileStream(
        Path.Combine(Path.GetTempPath(), Path.GetRandomFileName()), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, 16 << 10, FileOptions.DeleteOnClose);

    private protected override string? Accept(Stream? body)
    {
        try
        {
            if (!PackageCache.Contains(hash))
            {
                PackageCache.Add(body ?? throw new InvalidDataException("It was never downloaded."), hash, LargestEntries);
            }

            Package = PackageCache.Open(hash);
            return null;
        }
        catch (Exception exception)
        {
            // The archive reader reports damage with exceptions of many kinds.
            return $"The package {Log.AddressOf(Url)} was refused. {exception.Message}";
        }
    }
}
