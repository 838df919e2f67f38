namespace Game;

/// <summary>Every manifest seen so far, so that a package on the device can be opened offline.</summary>
[Serializable]
public sealed class RoomManifestsList
{
    public List<RoomManifest> data = [];

    public bool IsExists(string url) => GetManifestText(url) is not null;

    public string? GetManifestText(string url) => data.Find(manifest => manifest.url == url)?.text;

    public void AddManifest(string url, string text)
    {
        if (data.Find(manifest => manifest.url == url) is { } known)
        {
            known.text = text;
        }
        else
        {
            data.Add(new RoomManifest { url = url, text = text });
        }

        LocalDataHandler.Api.Save(this);
    }
}

[Serializable]
public sealed class RoomManifest
{
    /// <summary>The package's address, not the manifest's own.</summary>
    public string url = "";
    public string text = "";
}
