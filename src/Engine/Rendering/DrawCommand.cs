namespace Engine;

public enum DrawCommandKind
{
    /// <summary>Draw <c>Count</c> quads from the vertex <c>First</c> on, with <c>Texture</c>, inside <c>Clip</c>.</summary>
    Quads,

    /// <summary>Send what follows to the render texture <c>Texture</c>, or to the screen when there is none.</summary>
    SetTarget,

    /// <summary>Replace everything inside <c>Clip</c> with <c>Color</c>.</summary>
    Clear,

    /// <summary>Stretch the current target into the render texture <c>Texture</c>.</summary>
    CopyTarget,
}

public record struct DrawCommand(DrawCommandKind Kind, Texture? Texture, Rect Clip = default, int First = 0, int Count = 0, Color Color = default);

/// <param name="Position">In pixels from the target's lower left corner.</param>
/// <param name="Uv">From the texture's lower left corner.</param>
/// <param name="Color">Bytes with red lowest, premultiplied by alpha; an alpha of zero adds light.</param>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Color);
