namespace Game;

/// <summary>The marker of a tile where collectables leave the board.</summary>
public sealed class CollectableVisual : Component
{
    public void Init(BackgroundTile grid)
    {
        Transform.SetParent(grid.Transform);
        Transform.LocalPosition = Vector3.Zero;
        Transform.Rotation = grid.currentGridDirection.ToAngle();
    }
}
