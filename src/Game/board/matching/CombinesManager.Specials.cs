namespace Game;

// A record whose type has no template creates nothing.
public sealed partial class CombinesManager
{
    private const int ExtraMovesOfNewToken = 3;

    /// <summary>Creates the special on its tile, with its appearance animation.</summary>
    public void GenerateNewItem(NextItemData nextItemData)
    {
        if (GenerateNewItemOf(nextItemData) is { } special)
        {
            nextItemData.boosterParticleSpawnGo?.Transform.SetParent(special.Transform);
            special.SpawnIn(combineOnFinish: false);
        }
    }

    /// <summary>Creates the item on its tile, without animation.</summary>
    public IngameElement? GenerateNewItemOf(NextItemData nextItemData) =>
        GenerateNewItemOf(nextItemData.centeredGrid, nextItemData.nextItemType, nextItemData.isRocketHorizontal);

    /// <summary>As the other, for a caller with no record to hand, so that creating one costs nothing.</summary>
    public IngameElement? GenerateNewItemOf(BackgroundTile tile, ItemType type, bool isRocketHorizontal)
    {
        if (Spawn(tile, type, isRocketHorizontal) is not { } item)
        {
            return null;
        }

        tile.Hold(item);
        if (type == ItemType.EXTRAMOVES)
        {
            item.extraMoves = ExtraMovesOfNewToken;
        }

        item.Init(null);
        return item;
    }

    /// <summary>Creates a special at the tile, unbound and uninitialised, for a caller that fires it at once.</summary>
    public IngameElement? GenerateAndDestroyNewItemOf(NextItemData nextItemData) =>
        GenerateAndDestroyNewItemOf(nextItemData.centeredGrid, nextItemData.nextItemType, nextItemData.isRocketHorizontal);

    /// <returns>None on a tile outside the window, where it could not fire and would stay on the board for good.</returns>
    public IngameElement? GenerateAndDestroyNewItemOf(BackgroundTile tile, ItemType type, bool isRocketHorizontal) =>
        tile.IsActive ? Spawn(tile, type, isRocketHorizontal) : null;

    private static IngameElement? Spawn(BackgroundTile tile, ItemType type, bool isRocketHorizontal)
    {
        if (Board.Instance.itemtypeToPrefabData.GetItemPrefab(type) is not { } template)
        {
            return null;
        }

        var place = tile.Transform;
        var item = ObjectPool.Spawn(template, place.Position, 0, place);
        item.isRocketHorizontal = isRocketHorizontal;
        return item;
    }
}
