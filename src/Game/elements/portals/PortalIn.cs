namespace Game;

public sealed class PortalIn : Component
{
    public BackgroundTile grid = null!;

    public void Init(BackgroundTile grid)
    {
        this.grid = grid;
        Transform.Rotation = grid.currentGridDirection.ToAngle();
    }
}
