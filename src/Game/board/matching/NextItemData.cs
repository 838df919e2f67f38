namespace Game;

/// <summary>Carries the choice of a special through the merge animation. Without a type, it only marks the centre of a blast.</summary>
public sealed class NextItemData(
    BackgroundTile centeredGrid, ItemType nextItemType, bool isRocketHorizontal, Action<NextItemData>? OnItemDestroy, int combineItemCount)
{
    public BackgroundTile centeredGrid = centeredGrid;
    public ItemType nextItemType = nextItemType;
    public bool isRocketHorizontal = isRocketHorizontal;

    /// <summary>Called by the item on <see cref="centeredGrid"/> when its animation ends.</summary>
    public Action<NextItemData>? OnItemDestroy = OnItemDestroy;

    /// <summary>An effect that the new special adopts.</summary>
    public SceneObject? boosterParticleSpawnGo;
    public int combineItemCount = combineItemCount;
}
