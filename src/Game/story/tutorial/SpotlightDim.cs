namespace Game;

/// <summary>
/// The tutorial's dim, with one hole over the spotlights that are on, so that what a step points at shows through it
/// untouched. A lone round spotlight gets a round hole; a card, a button or a row of targets a rounded one around them all.
/// </summary>
public sealed class SpotlightDim : Component
{
    /// <summary>How far the sheets reach past the hole, in the dim's units: past any screen's edge.</summary>
    public const float Far = 6000;

    public List<MaskShape> masks = [];

    /// <summary>Above, below, left of and right of the hole.</summary>
    public Image[] sheets = [];

    public Image roundHole = null!;
    public Image roundedHole = null!;

    /// <summary>The hole's rectangle in the dim's own space, as last fitted.</summary>
    public Rect Hole { get; private set; }

    public void Fit()
    {
        var (hole, shown, round) = (default(Rect), 0, false);
        foreach (var mask in masks)
        {
            if (mask.GetMaskData() is not { } shape || shape.parent.Transform is not RectTransform rect)
            {
                continue;
            }

            var world = rect.WorldRect;
            var local = Rect.FromCorners(Transform.InverseTransformPoint(world.Min.ToVector3()).ToVector2(), Transform.InverseTransformPoint(world.Max.ToVector3()).ToVector2());
            hole = shown++ == 0 ? local : Rect.FromCorners(Vector2.Min(hole.Min, local.Min), Vector2.Max(hole.Max, local.Max));
            round = shape.type is MaskType.Round or MaskType.Star or MaskType.Replay;
        }

        round &= shown == 1;
        Hole = hole;
        Place(roundHole, hole, round);
        Place(roundedHole, hole, !round);
        var (min, max) = (hole.Min, hole.Max);
        Place(sheets[0], Rect.FromCorners(new Vector2(min.X - Far, max.Y), new Vector2(max.X + Far, max.Y + Far)), true);
        Place(sheets[1], Rect.FromCorners(new Vector2(min.X - Far, min.Y - Far), new Vector2(max.X + Far, min.Y)), true);
        Place(sheets[2], Rect.FromCorners(new Vector2(min.X - Far, min.Y), new Vector2(min.X, max.Y)), true);
        Place(sheets[3], Rect.FromCorners(new Vector2(max.X, min.Y), new Vector2(max.X + Far, max.Y)), true);
    }

    protected override void LateUpdate() => Fit();

    private static void Place(Image image, Rect rect, bool shown)
    {
        image.Enabled = shown;
        if (shown)
        {
            var transform = image.RectTransform;
            (transform.AnchorMin, transform.AnchorMax, transform.Pivot) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
            (transform.Size, transform.LocalPosition) = (rect.Size, rect.Center.ToVector3());
        }
    }
}
