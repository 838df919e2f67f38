/*
 * Redraws a sprite as added light through a moving vertical clip, taking width, strength, colour
 * and progress from the material on each draw. LateUpdate copies the sprite's sorting, and Draw
 * lays one clipped copy per band. Draw keeps no progress itself, so the sweep moves as the
 * material's values change.
 */
namespace PrimaryMeta;

/// <summary>Draws the sweep of the shine material over its sprite while the sprite wears it.</summary>
public sealed class ShineHighlight : Renderer
{
    /// <summary>Nested bands, widest first, so that the sweep has a bright core and soft sides.</summary>
    private static readonly float[] Bands = [1, 0.75f, 0.5f, 0.3f, 0.15f];

    private static readonly Material Light = new() { Name = "Shine light", IsAdditive = true };

    public SpriteRenderer? source;
    public Material? shineMaterial;

    protected override void LateUpdate()
    {
        if (source)
        {
            (SortingLayer, SortingOrder) = (source.SortingLayer, source.SortingOrder);
        }
    }

    protected override void Draw(DrawList list)
    {
        if (!source || !source.Enabled || source.Sprite is not { } sprite || shineMaterial is null || source.Material != shineMaterial)
        {
            return;
        }

        var width = shineMaterial.GetFloat(ShineMaterial.Width);
        var intensity = shineMaterial.GetFloat(ShineMaterial.Intensity);
        if (width <= 0 || intensity <= 0)
        {
            return;
        }

        var size = source.Size ?? sprite.Size;
        var rect = new Rect(-sprite.Pivot * size, size);
        var toWorld = source.Transform.LocalToWorld;
        var across = width * size.X;
        // Runs from one band width outside the sprite to the other side, so 0 and 1 show nothing:
        // edges at -1 and 1 with across 0.5 give -1.5 to 1.5.
        var center = float.Lerp(rect.Min.X - across, rect.Max.X + across, shineMaterial.GetFloat(ShineMaterial.TimeController));
        // The bands overlap and add up, so the core gets five shares, the full intensity, and the
        // rim one.
        var color = ShineMaterial.GetColor(shineMaterial).WithAlpha(intensity / Bands.Length);
        var clip = list.Clip;
        foreach (var band in Bands)
        {
            var half = across * band / 2;
            var a = Vector2.Transform(new Vector2(center - half, rect.Min.Y), toWorld * list.View);
            var b = Vector2.Transform(new Vector2(center + half, rect.Max.Y), toWorld * list.View);
            list.Clip = clip.Intersect(Rect.FromCorners(a, b));
            if (list.Clip is { Width: > 0, Height: > 0 })
            {
                list.Quad(sprite.Texture, rect, sprite.Uv, toWorld, color, Light);
            }
        }

        // Later drawing in this list needs the caller's clip back.
        list.Clip = clip;
    }
}
