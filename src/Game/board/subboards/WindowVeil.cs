namespace Game;

/// <summary>
/// The mask of a large level. It paints the backdrop again over the rows above and below the window in play and,
/// as far as its material asks, over the window too. It belongs on the backdrop's own spot.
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
        var height = sprite.Size.Y * Transform.WorldScale.Y;
        DrawBand(list, sprite, -ClearReach / height, ClearReach / height, hidden);
        for (var step = 0; step <= FadeSteps; step++)
        {
            var near = (ClearReach + (FadeLength * step / FadeSteps)) / height;
            var far = step == FadeSteps ? 0.5f : (ClearReach + (FadeLength * (step + 1) / FadeSteps)) / height;
            var opacity = float.Lerp(Ease.OutQuad.Evaluate((float)step / FadeSteps), 1, hidden);
            DrawBand(list, sprite, near, far, opacity);
            DrawBand(list, sprite, -far, -near, opacity);
        }
    }

    /// <summary>The band's edges are fractions of the backdrop's height, from its middle.</summary>
    private void DrawBand(DrawList list, Sprite sprite, float bottom, float top, float opacity)
    {
        var band = new Rect(new Vector2(-0.5f, bottom) * sprite.Size, new Vector2(1, top - bottom) * sprite.Size);
        list.Quad(sprite.Texture, band, new Rect(0, bottom + 0.5f, 1, top - bottom), Transform.LocalToWorld, Color.White.WithAlpha(opacity), Material);
    }
}
