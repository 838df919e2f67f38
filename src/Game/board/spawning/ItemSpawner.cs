namespace Game;

/// <summary>Stands just before a tile that it feeds.</summary>
public class ItemSpawner : Component
{
    public Direction currentSpawnDirection = Direction.RIGHT;
    public Transform? portalTransform;

    public virtual void Init(CustomSpawningItemType? entry, BackgroundTile? tile)
    {
    }
}
