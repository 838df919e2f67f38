namespace Engine;

/// <summary>A downloaded set of texts and pictures, unpacked in the cache. It is data only: nothing in it is ever run.</summary>
public sealed class ContentPackage : Asset
{
    private readonly string folder;
    private readonly HashSet<string> names;

    internal ContentPackage(string folder)
    {
        this.folder = folder;
        AssetNames = [.. Directory.GetFiles(folder).Select(file => Path.GetFileName(file)).Order(StringComparer.Ordinal)];
        names = new HashSet<string>(AssetNames, StringComparer.Ordinal);
    }

    /// <summary>File names with their extensions.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    /// <summary>The asset's size in bytes, so that a caller can refuse one too large before it reads it; none when the package has no such asset.</summary>
    public long? LengthOf(string assetName) => Find(assetName) is { } file ? new FileInfo(file).Length : null;

    /// <summary>None when the package has no such asset.</summary>
    public string? LoadText(string assetName) => Find(assetName) is { } file ? File.ReadAllText(file) : null;

    /// <summary>None when the package has no such picture.</summary>
    public Sprite? LoadSprite(string assetName) => Find(assetName) is { } file
        ? Resources.Load(file, static file => Texture.FromFile(file) is { } texture ? new Sprite(texture) { Name = texture.Name } : null)
        : null;

    private string? Find(string assetName) => names.Contains(assetName) ? Path.Combine(folder, assetName) : null;
}
