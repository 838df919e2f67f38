namespace Game;

public sealed class PortalOut : Component
{
    public BackgroundTile grid = null!;
    public PortalIn portalIn = null!;
    public bool isInvisible;

    public void Init(BackgroundTile grid)
    {
        this.grid = grid;
        Transform.Rotation = grid.currentGridDirection.ToAngle();
        GetComponentInChildren<SpriteRenderer>()?.Enabled = !isInvisible;
        portalIn.GetComponentInChildren<SpriteRenderer>()?.Enabled = !isInvisible;
    }
}
