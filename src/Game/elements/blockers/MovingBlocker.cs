namespace Game;

/// <summary>An obstacle that falls like an item and loses a layer to every match beside it.</summary>
public class MovingBlocker : IngameElement
{
    public int currentLayeredIndex;

    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        currentLayeredIndex = cellInfo?.movingBlocker.itemLayerCount ?? 0;
    }

    public override void DestroyItem(DestroyInfo? destroyInfo)
    {
        if (!CanBeHit || TryHitBlocker(destroyInfo ?? new DestroyInfo()))
        {
            return;
        }

        if (--currentLayeredIndex < 0)
        {
            DestroyItemWithAnimation(new DestroyInfo());
            return;
        }

        SpawnDestroyParticleEffect();
        if (ItemState == ItemState.OCCUPIED)
        {
            ItemState = ItemState.STABLE;
        }
    }
}
