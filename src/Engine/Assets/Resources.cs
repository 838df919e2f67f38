namespace Engine;

/// <summary>Built-in assets by their path under content/, written with slashes and without the extension.</summary>
public static class Resources
{
    private const string SpriteSettingsPath = "Art/sprites";

    private static readonly string[] TextExtensions = [".json", ".txt", ".csv"];

    [ThreadStatic]
    private static bool quietly;

    /// <summary>None when there is no such file.</summary>
    public static string? LoadText(string path) => FindFile(path, TextExtensions) is { } file ? File.ReadAllText(file) : null;

    /// <summary>A new record on every call. None when there is no such file, or when it is malformed, which is logged.</summary>
    public static T? LoadJson<T>(string path)
        where T : class => Json.FromJson<T>(LoadText(path));

    /// <summary>A picture with its settings from Art/sprites.json. A missing one is logged, once, and gives none.</summary>
    public static Sprite? LoadSprite(string path) => Load(path, ReadSprite);

    /// <summary>
    /// A picture a scene may or may not show, opened without the window decoding it ahead: <see cref="Texture.Prepare"/>
    /// asks for it once it will be shown, and one drawn without that is decoded as it is first drawn.
    /// </summary>
    public static Sprite? OpenSprite(string path)
    {
        quietly = true;
        try
        {
            return LoadSprite(path);
        }
        finally
        {
            quietly = false;
        }
    }

    /// <summary>Every picture of a folder, by name.</summary>
    public static Sprite[] LoadSprites(string folder) =>
        Resolve(folder) is { } directory && Directory.Exists(directory)
            ? [.. Directory.GetFiles(directory, "*.png").Order(StringComparer.Ordinal)
                .Select(file => LoadSprite($"{folder}/{Path.GetFileNameWithoutExtension(file)}")).OfType<Sprite>()]
            : [];

    /// <summary>A 16-bit mono WAV file. A missing one is logged, once, and gives none.</summary>
    public static AudioClip? LoadClip(string path) => Load(path, ReadClip);

    /// <summary>
    /// Reads an asset once per run; later calls get the same object. A picture asked for again is announced again, as
    /// when it was opened: the window may have let it go since, and decodes it ahead once more.
    /// </summary>
    public static T? Load<T>(string path, Func<string, T?> read)
        where T : class
    {
        var loaded = Host.Current.LoadedAssets;
        if (!loaded.TryGetValue((typeof(T), path), out var asset))
        {
            loaded[(typeof(T), path)] = asset = read(path);
        }
        else if (asset is Sprite sprite && !quietly)
        {
            sprite.Texture.Prepare();
        }

        return (T?)asset;
    }

    /// <summary>The file behind a resource path, with the first of the extensions that exists.</summary>
    public static string? FindFile(string path, params string[] extensions) =>
        extensions.Select(extension => Resolve(path + extension)).FirstOrDefault(File.Exists);

    private static string? Resolve(string path) =>
        Path.IsPathRooted(path) || path.Split('/', '\\').Contains("..") ? null : Path.Combine(Host.Current.Options.ContentDirectory, path);

    private static AudioClip? ReadClip(string path)
    {
        var clip = FindFile(path, ".wav") is { } file ? AudioClip.FromFile(file) : null;
        if (clip is null)
        {
            Log.Error($"There is no sound at {path}.");
        }

        return clip;
    }

    private static Sprite? ReadSprite(string path)
    {
        if (FindFile(path, ".png") is not { } file)
        {
            Log.Error($"There is no picture at {path}.");
            return null;
        }

        if (Texture.FromFile(file, announce: !quietly) is not { } texture)
        {
            return null;
        }

        var table = Load(SpriteSettingsPath, LoadJson<Dictionary<string, SpriteSettings>>);
        var settings = table?.GetValueOrDefault(path) ?? new SpriteSettings();
        return new Sprite(texture)
        {
            Name = Path.GetFileName(path),
            PixelsPerUnit = settings.pixelsPerUnit,
            Pivot = new Vector2(settings.pivot),
            Border = new Vector4(settings.border),
        };
    }

    private sealed class SpriteSettings
    {
        public float pixelsPerUnit = Sprite.DefaultPixelsPerUnit;
        public float[] pivot = [0.5f, 0.5f];
        public float[] border = [0, 0, 0, 0];
    }
}
