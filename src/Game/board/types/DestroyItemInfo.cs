namespace Game;

/// <param name="position">Where the item was, or the tile it merged into.</param>
/// <param name="ingameElement">The destroyed item.</param>
/// <param name="numberOfItemDestroyedToConsider">What it counts for in goals; 0 for an item that only made room.</param>
/// <param name="noOfTargetItemSpawnerToConsider">Icons to fly to the goal. In a merge the centre item sends them all.</param>
public readonly record struct DestroyItemInfo(
    Vector3 position, IngameElement ingameElement, int numberOfItemDestroyedToConsider, int noOfTargetItemSpawnerToConsider);
