namespace Engine;

/// <summary>How something is drawn, shared by all that use it. There are no shaders: its few effects are these.</summary>
public sealed class Material : Asset
{
    private readonly Dictionary<string, float> values = [];

    /// <summary>Adds light in place of covering what is behind.</summary>
    public bool IsAdditive { get; init; }

    /// <summary>The name of the value that multiplies the opacity, if any.</summary>
    public string? OpacityValue { get; init; }

    /// <summary>The name of a global texture to show, lined up with the screen, in place of the picture.</summary>
    public string? ScreenTexture { get; init; }

    public static RenderTexture? GetGlobalTexture(string name) => Host.Current.Composer.GlobalTextures.GetValueOrDefault(name);

    public static void SetGlobalTexture(string name, RenderTexture texture) => Host.Current.Composer.GlobalTextures[name] = texture;

    public float GetFloat(string name) => values.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => values[name] = value;
}
