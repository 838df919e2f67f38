namespace Game;

/// <summary>
/// The mask of a large level. It paints the backdrop again over the rows above and below the window in play and,
/// as far as its material asks, over the window too. A screen wider than the window, as a landscape one is, has the
/// columns beside the window veiled as well, where a portrait screen ends. It belongs on the backdrop's own spot.
/// </summary>
public sealed class WindowVeil : Renderer
{
    /// <summary>From the middle of the window to the outside of its frame, in tiles.</summary>
    private const float ClearReach = ((ActiveIndicesHolder.MAX_ROW_INDEX + 1) / 2f) + 0.14f;

    /// <summary>Short: <see cref="WindowFrame"/> draws the edge where the board goes on.</summary>
    private const float FadeLength = 0.06f;
    private const int FadeSteps = 4;

    public SpriteRenderer backdrop = null!;

    protected override void Draw(DrawList list)
    {
        if (backdrop.Sprite is not { } sprite)
        {
            return;
        }

        var hidden = Material!.GetFloat(MaskController.AnimatedValue);
        var size = sprite.Size * Transform.WorldScale.ToVector2();
        var (clearX, clearY) = (Board.Instance ? BoardCameraFit.WindowWidth(Board.Instance.levelData.width) / 2 / size.X : 0.5f, ClearReach / size.Y);
        var isNarrower = clearX < 0.5f;
        DrawPart(list, sprite, new Rect(-clearX, -clearY, 2 * clearX, 2 * clearY), hidden);
        for (var step = 0; step <= FadeSteps; step++)
        {
            var opacity = float.Lerp(Ease.OutQuad.Evaluate((float)step / FadeSteps), 1, hidden);
            var (near, far) = (Reach(step, size.Y), step == FadeSteps ? 0.5f : Reach(step + 1, size.Y));
            DrawPart(list, sprite, new Rect(-0.5f, near, 1, far - near), opacity);
            DrawPart(list, sprite, new Rect(-0.5f, -far, 1, far - near), opacity);
            if (isNarrower)
            {
                (near, far) = (clearX + ((near - clearY) * size.Y / size.X), step == FadeSteps ? 0.5f : clearX + ((far - clearY) * size.Y / size.X));
                // Whole height, so that the rows' fade above and below the window leaves no gap at its ends.
                DrawPart(list, sprite, new Rect(near, -0.5f, far - near, 1), opacity);
                DrawPart(list, sprite, new Rect(-far, -0.5f, far - near, 1), opacity);
            }
        }
    }

    /// <summary>From the middle of the window to a step of the fade, as a fraction of the backdrop's height.</summary>
    private static float Reach(int step, float height) => (ClearReach + (FadeLength * step / FadeSteps)) / height;

    /// <summary>A part of the backdrop, in fractions of its size from its middle.</summary>
    private void DrawPart(DrawList list, Sprite sprite, Rect part, float opacity)
    {
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }

        list.Quad(sprite.Texture, new Rect(part.Min * sprite.Size, part.Size * sprite.Size), new Rect(part.Min + new Vector2(0.5f), part.Size), Transform.LocalToWorld, Color.White.WithAlpha(opacity), Material);
    }
}
