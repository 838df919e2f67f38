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
    public IngameElement? GenerateNewItemOf(NextItemData nextItemData)
    {
        if (GenerateAndDestroyNewItemOf(nextItemData) is not { } item)
        {
            return null;
        }

        nextItemData.centeredGrid.Hold(item);
        if (nextItemData.nextItemType == ItemType.EXTRAMOVES)
        {
            item.extraMoves = ExtraMovesOfNewToken;
        }

        item.Init(null);
        return item;
    }

    /// <summary>Creates a special at the tile, unbound and uninitialised, for a caller that fires it at once.</summary>
    public IngameElement? GenerateAndDestroyNewItemOf(NextItemData nextItemData)
    {
        if (Board.Instance.itemtypeToPrefabData.GetItemPrefab(nextItemData.nextItemType) is not { } template)
        {
            return null;
        }

        var place = nextItemData.centeredGrid.Transform;
        var item = ObjectPool.Spawn(template, place.Position, 0, place);
        item.isRocketHorizontal = nextItemData.isRocketHorizontal;
        return item;
    }
}
