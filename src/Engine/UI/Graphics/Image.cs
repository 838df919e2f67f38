namespace Engine;

public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, from the top.</summary>
    Clockwise,
}

/// <summary>A sprite stretched over the rectangle, nine-sliced when it has a border. Without a sprite, a plain colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units for each pixel of the sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>How much is shown, from 0 to 1. A sliced sprite shrinks and keeps its ends; any other is cut.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    private Rect FilledPart => FillMethod switch
    {
        FillMethod.FromRight => new Rect(1 - FillAmount, 0, FillAmount, 1),
        FillMethod.FromBottom => new Rect(0, 0, 1, FillAmount),
        FillMethod.FromTop => new Rect(0, 1 - FillAmount, 1, FillAmount),
        _ => new Rect(0, 0, FillAmount, 1),
    };

    protected override void Draw(DrawList list, Color tint)
    {
        var sprite = Sprite ?? Sprite.White;
        var rect = RectTransform.Rect;
        if (rect.IsEmpty || FillAmount == 0)
        {
            return;
        }

        if (PreserveAspect)
        {
            var room = rect.Size / sprite.Region.Size;
            rect = Rect.Around(rect.Center, sprite.Region.Size * MathF.Min(room.X, room.Y));
        }

        var part = FilledPart;
        if (FillMethod == FillMethod.Clockwise && FillAmount < 1)
        {
            DrawSector(list, sprite, rect, Color * tint);
        }
        else if (sprite.Border != Vector4.Zero)
        {
            list.Sliced(sprite, Within(rect, part), BorderScale, Transform.LocalToWorld, Color * tint, Material);
        }
        else
        {
            list.Quad(sprite.Texture, Within(rect, part), Within(sprite.Uv, part), Transform.LocalToWorld, Color * tint, Material);
        }
    }

    private static Rect Within(Rect whole, Rect part) => new(whole.Min + (part.Min * whole.Size), part.Size * whole.Size);

    /// <summary>Where a hand at that fraction of a turn meets the edge of the unit square.</summary>
    private static Vector2 Rim(float turn)
    {
        var hand = Maths.Direction(90 - (360 * turn));
        return new Vector2(0.5f) + (hand / (2 * MathF.Max(MathF.Abs(hand.X), MathF.Abs(hand.Y))));
    }

    private void DrawSector(DrawList list, Sprite sprite, Rect rect, Color color)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        for (var turn = 0f; turn < FillAmount; turn += 0.25f)
        {
            for (var i = 0; i < 4; i++)
            {
                var point = i == 3 ? new Vector2(0.5f) : Rim(MathF.Min(turn + (i / 8f), FillAmount));
                corners[i] = rect.Min + (point * rect.Size);
                uvs[i] = sprite.Uv.Min + (point * sprite.Uv.Size);
            }

            list.Quad(sprite.Texture, corners, uvs, Transform.LocalToWorld, color, Material);
        }
    }
}
