namespace Engine;

public sealed class SpriteRenderer : Renderer, IColored
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Stretches the sprite to this size in local units, nine-sliced when it has a border.</summary>
    public Vector2? Size { get; set; }

    /// <summary>An upright rectangle of the world outside which nothing of the sprite is drawn.</summary>
    public Rect? ClipRect { get; set; }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var size = Size ?? sprite.Size;
        var rect = new Rect(-sprite.Pivot * size, size);
        var toWorld = FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * Transform.LocalToWorld : Transform.LocalToWorld;
        var clip = list.Clip;
        if (ClipRect is { } world)
        {
            list.Clip = clip.Intersect(world.Transformed(list.View));
        }

        if (Size is null)
        {
            list.Quad(sprite.Texture, rect, sprite.Uv, toWorld, Color, Material);
        }
        else
        {
            list.Sliced(sprite, rect, 1 / sprite.PixelsPerUnit, toWorld, Color, Material);
        }

        list.Clip = clip;
    }
}
