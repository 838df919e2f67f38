namespace Game;

/// <summary>Shows the carpet and the paint of the tile it is on, and reports carpet that counts.</summary>
public sealed class TileOverlays : Component
{
    private const float GrowTime = 0.3f;

    public SpriteRenderer carpet = null!;
    public SpriteRenderer paint = null!;
    public SpecialElement? carpetElement;
    private Tween nudge;

    protected override void Awake()
    {
        var tile = RequireComponent<BackgroundTile>();
        tile.OnCarpetActivatedEvent += ShowCarpet;
        tile.OnPaintActivatedEvent += ShowPaint;
        tile.OnAdjacentCarpetActivatedEvent += NudgeCarpet;
    }

    private void ShowCarpet(bool shouldReflectTarget)
    {
        carpet.Enabled = true;
        carpet.Transform.LocalScale = Vector3.Zero;
        carpet.Transform.ScaleTo(1, GrowTime);
        if (shouldReflectTarget)
        {
            carpetElement?.ReflectTarget();
        }
    }

    /// <summary>Covered neighbours ripple as carpet reaches them.</summary>
    private void NudgeCarpet()
    {
        if (carpet.Enabled && !nudge.IsActive && carpet.Transform.LocalScale == Vector3.One)
        {
            nudge = carpet.Transform.PunchScale(new Vector3(0.06f), GrowTime);
        }
    }

    private void ShowPaint(PaintType type)
    {
        paint.Enabled = true;
        paint.Color = ((ColoredBoxType)type).ToColor();
    }
}
