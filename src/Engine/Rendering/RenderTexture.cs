namespace Engine;

/// <summary>A texture that cameras draw into and the screen is copied into. Headless, it is only a size.</summary>
public sealed class RenderTexture(int width, int height) : Texture(Math.Max(1, width), Math.Max(1, height));
