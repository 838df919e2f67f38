namespace Engine;

/// <summary>A region of a texture with a pivot and a size in the world.</summary>
public sealed class Sprite(Texture texture) : Asset
{
    public const float DefaultPixelsPerUnit = 128;

    /// <summary>A plain square of one unit, to be tinted.</summary>
    public static Sprite White { get; } = new(Texture.White) { Name = "White", PixelsPerUnit = 1 };

    public Texture Texture => texture;

    /// <summary>In pixels from the texture's lower left corner.</summary>
    public Rect Region { get; init; } = new(Vector2.Zero, texture.Size);

    /// <summary>From (0, 0), the lower left corner, to (1, 1).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The left, bottom, right and top margins, in pixels, that nine-slicing does not stretch.</summary>
    public Vector4 Border { get; init; }

    /// <summary>In world units.</summary>
    public Vector2 Size => Region.Size / PixelsPerUnit;

    /// <summary>The region as fractions of the texture.</summary>
    public Rect Uv => new(Region.Min / texture.Size, Region.Size / texture.Size);
}
