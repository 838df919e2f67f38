namespace Game;

/// <summary>Fetches texts and packages, each once in a process. What comes from memory is handed over at once, without a request.</summary>
public sealed class AssetDownloadHandler
{
    /// <summary>A room's package is its description and one picture: a few megabytes at most, where the largest that ships has 92 KB.</summary>
    public const long LargestPackage = 16 << 20;

    private static readonly Dictionary<string, string> Texts = [];
    private static readonly Dictionary<string, ContentPackage> Packages = [];

    public bool IsAssetExists(string url) => Texts.ContainsKey(url) && Packages.ContainsKey(url);

    /// <summary>For a text that turned out to be useless, so that the next try asks the server again.</summary>
    public static void ForgetText(string url) => Texts.Remove(url);

    public AssetWebRequest? DownloadText(string url, Action<string>? onSuccess, Action<string>? onFailure)
    {
        if (Texts.TryGetValue(url, out var known))
        {
            onSuccess?.Invoke(known);
            return null;
        }

        var request = new WebRequest(url).Send(done =>
        {
            if (done is { Error: null, Text: { } text })
            {
                Texts.TryAdd(url, text);
                onSuccess?.Invoke(text);
            }
            else
            {
                onFailure?.Invoke(done.Error ?? $"{Log.AddressOf(url)} is not text.");
            }
        });
        return new AssetWebRequest(request, false);
    }

    public AssetWebRequest? DownloadAssetBundle(string url, UInt128 hash, Action<ContentPackage>? onSuccess, Action<string>? onFailure)
    {
        if (Packages.TryGetValue(url, out var known))
        {
            onSuccess?.Invoke(known);
            return null;
        }

        var request = new PackageRequest(url, hash) { LargestBody = LargestPackage };
        request.Send(_ =>
        {
            if (request.Package is { } package)
            {
                Packages.TryAdd(url, package);
                onSuccess?.Invoke(Packages[url]);
            }
            else
            {
                onFailure?.Invoke(request.Error!);
            }
        });
        return new AssetWebRequest(request, PackageCache.Contains(hash));
    }
}
