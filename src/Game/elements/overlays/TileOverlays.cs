namespace Game;

/// <summary>Shows the carpet and the paint of the tile it is on.</summary>
public sealed class TileOverlays : Component
{
    public SpriteRenderer carpet = null!;
    public SpriteRenderer paint = null!;

    protected override void Awake()
    {
        var tile = RequireComponent<BackgroundTile>();
        tile.OnCarpetActivatedEvent += ShowCarpet;
        tile.OnPaintActivatedEvent += ShowPaint;
    }

    private void ShowCarpet(bool shouldReflectTarget)
    {
        carpet.Enabled = true;
        carpet.Transform.LocalScale = Vector3.Zero;
        carpet.Transform.ScaleTo(1, 0.3f);
    }

    private void ShowPaint(PaintType type)
    {
        paint.Enabled = true;
        paint.Color = ((ColoredBoxType)type).ToColor();
    }
}
