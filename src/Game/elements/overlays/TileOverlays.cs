namespace Game;

/// <summary>Shows the paint of the tile it is on.</summary>
public sealed class TileOverlays : Component
{
    public SpriteRenderer paint = null!;

    protected override void Awake() => RequireComponent<BackgroundTile>().OnPaintActivatedEvent += ShowPaint;

    private void ShowPaint(PaintType type)
    {
        paint.Enabled = true;
        paint.Color = ((ColoredBoxType)type).ToColor();
    }
}
