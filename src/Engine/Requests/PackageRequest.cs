namespace Engine;

/// <summary>Takes a content package from the cache, or downloads, checks and caches it.</summary>
public sealed class PackageRequest(string url, UInt128 hash) : WebRequest(url)
{
    /// <summary>None until the request has succeeded.</summary>
    public ContentPackage? Package { get; private set; }

    internal override WebResponse? FromCache() => PackageCache.Contains(hash) ? WebResponse.Ok([]) : null;

    private protected override string? Accept()
    {
        try
        {
            if (!PackageCache.Contains(hash))
            {
                PackageCache.Add(Bytes, hash);
            }

            Package = PackageCache.Open(hash);
            return null;
        }
        catch (Exception exception)
        {
            // The archive reader reports damage with exceptions of many kinds.
            return $"The package {Url} was refused. {exception.Message}";
        }
    }
}
