namespace PrimaryMeta;

/// <summary>The framing of the room behind the home's menus.</summary>
public static class PanoramaCamera
{
    /// <summary>The room seen whole, as the menus and the title show it.</summary>
    public const float OrthoDefaultSize = 5;
}
