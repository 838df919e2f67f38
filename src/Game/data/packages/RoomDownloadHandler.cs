/*
 * Turns a season and room into a loaded package and reports through the callbacks of
 * RoomDownloadInfo. DownloadRoom gets the manifest, OnManifest compares its hash with that of the
 * stored manifest, and RequestPackage fetches the package by hash. When the newest manifest or its
 * package can't be had, UseStoredManifest goes back to the stored one. Initialize comes first:
 * without it the list is empty, and the first AddManifest would save that list over the stored
 * one.
 */
using System.Globalization;

namespace Game;

/// <summary>Obtains a room's package: first its manifest, then the package with the hash that the manifest names.</summary>
public sealed class RoomDownloadHandler
{
    public const string ManifestExtension = ".manifest";

    /// <summary>
    /// Counted from zero, so the sixth line; the hash is what follows its first colon, trimmed.
    /// </summary>
    private const int HashLine = 5;
    /// <summary>
    /// Four bits a digit make the full 128; a shorter number would parse too, so the length is
    /// checked first.
    /// </summary>
    private const int HashDigits = 32;

    private readonly AssetDownloadHandler assetDownloadHandler = new();
    private RoomManifestsList roomManifestsList = new();

    /// <summary>None when the text is no manifest.</summary>
    public static UInt128? GetRoomHashValue(string? manifestText) =>
        manifestText?.Split('\n').ElementAtOrDefault(HashLine)?.Split(':').ElementAtOrDefault(1)?.Trim() is { Length: HashDigits } digits
        && UInt128.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hash)
            ? hash
            : null;

    public void Initialize()
    {
        var store = LocalDataHandler.Api;
        // A missing or unreadable list becomes an empty one, which leaves no manifests to go back
        // to until new ones arrive.
        roomManifestsList = (store.Exists<RoomManifestsList>() ? store.Load<RoomManifestsList>() : null) ?? new RoomManifestsList();
    }

    public void DownloadRoom(RoomDownloadInfo roomDownloadInfo)
    {
        var url = GlobalConstantAssetBundle.GetUrl(roomDownloadInfo.seasonIndex, roomDownloadInfo.roomIndex);
        assetDownloadHandler.DownloadText(
            url + ManifestExtension,
            text => OnManifest(url, text, roomDownloadInfo),
            error => UseStoredManifest(url, error, roomDownloadInfo));
    }

    /// <summary>
    /// Null means that no request was made: either the package was in memory and onSuccess has
    /// already run, or the manifest holds no hash and onFailure has.
    /// </summary>
    public AssetWebRequest? ParseManifestAndDownloadRoom(string url, string manifestText, Action<ContentPackage>? onSuccess, Action<string>? onFailure)
    {
        if (GetRoomHashValue(manifestText) is { } hash)
        {
            return assetDownloadHandler.DownloadAssetBundle(url, hash, onSuccess, onFailure);
        }

        onFailure?.Invoke(NoHashError(url));
        return null;
    }

    private static string NoHashError(string url) => $"The manifest of {Log.AddressOf(url)} holds no hash.";

    private void OnManifest(string url, string text, RoomDownloadInfo info)
    {
        if (GetRoomHashValue(text) is not { } hash)
        {
            // The text is already kept in memory by now, and would be served again for the rest of
            // the process.
            AssetDownloadHandler.ForgetText(url + ManifestExtension);
            UseStoredManifest(url, NoHashError(url), info);
        }
        else if (GetRoomHashValue(roomManifestsList.GetManifestText(url)) is { } held && held != hash && PackageCache.Contains(held))
        {
            ReplacePackage(url, text, info);
        }
        else
        {
            // Here the stored hash is the same, absent, or of a package that the cache lacks, so
            // overwriting it loses no way to a package on the device.
            roomManifestsList.AddManifest(url, text);
            RequestPackage(url, text, info);
        }
    }

    /// <summary>The stored manifest is the only way to the package on the device, so it stays until the newer package is here.</summary>
    private void ReplacePackage(string url, string text, RoomDownloadInfo info) => RequestPackage(url, text, info with
    {
        onDownloadFinished = package =>
        {
            // Memory may still be serving the older package.
            if (PackageCache.Contains(GetRoomHashValue(text)!.Value))
            {
                // Packages in memory go by address, not hash, so success alone doesn't prove that
                // the new one came.
                roomManifestsList.AddManifest(url, text);
            }

            info.onDownloadFinished?.Invoke(package);
        },
        onDownloadFailed = error => UseStoredManifest(url, error, info),
    });

    /// <summary>
    /// Takes the caller's own callbacks, not those of ReplacePackage, so a second failure goes to
    /// the caller instead of coming round here again.
    /// </summary>
    private void UseStoredManifest(string url, string error, RoomDownloadInfo info)
    {
        Log.Warning($"The latest {Log.AddressOf(url)} is not to be had: {error}");
        if (roomManifestsList.GetManifestText(url) is { } stored)
        {
            RequestPackage(url, stored, info);
        }
        else
        {
            info.onDownloadFailed?.Invoke(error);
        }
    }

    private void RequestPackage(string url, string manifestText, RoomDownloadInfo info)
    {
        var request = ParseManifestAndDownloadRoom(url, manifestText, info.onDownloadFinished, info.onDownloadFailed);
        // Runs after the finish or failure callback when no request was needed, and then passes
        // null. It runs twice when a replacement fails and the stored package is requested next.
        info.onDownloadStarted?.Invoke(request?.webRequest, request?.isLoadedFromCache ?? false);
    }
}
