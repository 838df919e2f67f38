namespace Game;

/// <summary>The flight of something released by a surprise box. It keeps its tile reserved on the way.</summary>
public sealed class SurpriseMovingTrails : Component
{
    public float speed = 8;

    public void MoveTowardsGrid<T>(Action<BackgroundTile, T> callback, BackgroundTile grid, T payload)
    {
        var target = grid.Transform.Position;
        Transform.MoveTo(target, Vector3.Distance(Transform.Position, target) / speed).OnUpdate(() => grid.IsOccupied = true).OnComplete(() =>
        {
            callback(grid, payload);
            Destroy(SceneObject);
        });
    }
}
